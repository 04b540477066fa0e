using System.Collections;
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Automation;

/// <summary>
/// Finds game values by their code names: "Owner.field", "Owner.field[i]", "Owner.Method". Only the names
/// the owners' tables declare are reached (<see cref="CodeNameTable"/>): a class-wide value in the run's
/// state, a per-scene value or an operation on the owner's controller in the current scene.
/// </summary>
public sealed class CodeNames
{
    private readonly Func<Scene?> _scene;
    private readonly GameState _state;
    private readonly Dictionary<string, CodeNameTable> _tables;

    public CodeNames(Func<Scene?> scene, GameState state, IEnumerable<CodeNameTable> tables)
    {
        _scene = scene;
        _state = state;
        // Owners are case-sensitive and must be unique: ToDictionary throws on a repeated owner,
        // so a clash shows at construction.
        _tables = tables.ToDictionary(t => t.Owner, StringComparer.Ordinal);
    }

    public readonly record struct Reference(string Owner, string Member, int? Index);

    /// <summary>
    /// Splits at the first dot, then cuts off an index: "Owner.list[3]" gives Owner, list and 3,
    /// and without brackets Index is null.
    /// </summary>
    public static Reference Parse(string text)
    {
        int dot = text.IndexOf('.');
        if (dot <= 0 || dot == text.Length - 1) throw new ConsoleException($"\"{text}\" is not Owner.name");
        var owner = text[..dot];
        var member = text[(dot + 1)..];
        int? index = null;
        int bracket = member.IndexOf('[');
        if (bracket >= 0)
        {
            // NumberStyles.None admits digits only, so "[-1]", "[ 1]" and "[]" are refused here;
            // the upper bound is left to the list access.
            if (!member.EndsWith(']') || !int.TryParse(member[(bracket + 1)..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var i))
                throw new ConsoleException($"\"{text}\" has a malformed index: use name[0]");
            index = i;
            member = member[..bracket];
        }
        // Checked after the index is cut off, which catches "Owner.[0]" with its empty member; a
        // second dot, as in "A.b.c", is refused too.
        if (member.Length == 0 || member.Contains('.')) throw new ConsoleException($"\"{text}\" is not Owner.name");
        return new Reference(owner, member, index);
    }

    /// <summary>
    /// Built anew at each use, so no context outlives a scene change.
    /// </summary>
    private CodeNameContext Here => new(_scene(), _state);

    public object? Get(string text)
    {
        var r = Parse(text);
        var value = ValueOf(r);
        return Resolving(() => r.Index is { } i ? value.ReadAt(Here, i) : value.Read(Here));
    }

    /// <summary>Writes a value; one that a load's repair pass would put back (funds below 0, month 13) is
    /// refused, the old value kept, and the answer says what the game would keep instead.</summary>
    public void Set(string text, string literal)
    {
        var r = Parse(text);
        var value = ValueOf(r);
        if (r.Index is { } i)
        {
            if (value.ElementType is not { } element) throw new ConsoleException($"{r.Owner}.{r.Member} is not a list");
            var e = JsonValues.Read(literal, element);
            var old = Resolving(() => value.ReadAt(Here, i));
            Resolving(() => { value.WriteAt(Here, i, e); return null; });
            RefuseIfRepaired(text, () => value.WriteAt(Here, i, old!));
            return;
        }
        if (!value.Writable) throw new ConsoleException($"{r.Owner}.{r.Member} cannot be written");
        var v = JsonValues.Read(literal, value.Type);
        var before = Resolving(() => value.Read(Here));
        // A whole list of another length cuts the records it does not reach, which no undo brings back: the
        // elements it keeps are checked first, one by one, so a refused write leaves every record.
        if (v is IList list && before is IList had && list.Count != had.Count && value.ElementType is not null)
        {
            int kept = Math.Min(list.Count, had.Count);
            Resolving(() => { for (int k = 0; k < kept; k++) value.WriteAt(Here, k, list[k]); return null; });
            RefuseIfRepaired(text, () => { for (int k = 0; k < kept; k++) value.WriteAt(Here, k, had[k]); });
        }
        Resolving(() => { value.Write(Here, v); return null; });
        RefuseIfRepaired(text, () => value.Write(Here, before!));
    }

    private void RefuseIfRepaired(string text, Action undo)
    {
        if (SaveRepair.Repair(_state, null) is not [_, ..] repairs) return;
        undo();
        throw new ConsoleException($"{text}: outside what the game keeps ({string.Join("; ", repairs)}); the value is unchanged");
    }

    public object? Call(string text, IReadOnlyList<string> args)
    {
        var r = Parse(text);
        if (r.Index is not null) throw new ConsoleException($"\"{text}\": a method takes no index");
        var table = TableOf(r);
        var op = table.Operation(r.Member) ?? throw NoMember(table, r);
        // Must come before the conversion below, which indexes op.Parameters by argument position.
        if (!op.Accepts(args.Count)) throw new ConsoleException(op.ArityError(args.Count));
        // ToList converts every argument now, so one bad literal ends the call before the
        // operation has run.
        var values = args.Select((a, i) => JsonValues.Read(a, op.Parameters[i])).ToList();
        try { return op.Invoke(Here, values); }
        catch (CodeNameException e) { throw new ConsoleException(e.Message); }
        catch (Exception e) when (e is not ConsoleException)
        {
            // A failure inside the operation is reported with the member's name; a
            // ConsoleException passes through unchanged.
            throw new ConsoleException($"{r.Owner}.{r.Member} failed: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>The owners whose names the console knows.</summary>
    public List<string> Owners() => [.. _tables.Keys.Order(StringComparer.Ordinal)];

    /// <summary>An owner's values ("Day: 32-bit integer", "(read-only)" when they cannot be written) and
    /// operations ("PlayCard(32-bit integer)", optional arguments in brackets).</summary>
    public List<string> Describe(string owner)
    {
        var table = TableOf(new Reference(owner, "", null));
        var values = table.Values.Select(v => $"{v.Name}: {JsonValues.FriendlyName(v.Type)}{(v.Writable ? "" : " (read-only)")}");
        var operations = table.Operations.Select(o => $"{o.Name}({string.Join(", ", o.Parameters.Select((p, i) =>
            i < o.Required ? JsonValues.FriendlyName(p) : $"[{JsonValues.FriendlyName(p)}]"))})");
        return [.. values.Order(StringComparer.Ordinal), .. operations.Order(StringComparer.Ordinal)];
    }

    private CodeNameTable TableOf(Reference r) =>
        _tables.GetValueOrDefault(r.Owner)
        ?? throw new ConsoleException($"no owner is named \"{r.Owner}\"{NearestNames.Phrase(r.Owner, _tables.Keys)}");

    private CodeValue ValueOf(Reference r)
    {
        var table = TableOf(r);
        return table.Value(r.Member) ?? throw NoMember(table, r);
    }

    /// <summary>
    /// Returned rather than thrown, so callers can write it after ?? throw; the phrase is built
    /// from the names in the owner's table.
    /// </summary>
    private static ConsoleException NoMember(CodeNameTable table, Reference r) =>
        new($"{r.Owner} has no \"{r.Member}\"{NearestNames.Phrase(r.Member, table.Names)}");

    /// <summary>What the tables refuse here (the controller is not in the scene, an index outside the list) is the answer's error.</summary>
    private static object? Resolving(Func<object?> resolve)
    {
        // Only CodeNameException is translated; anything else travels on to Run, which adds its
        // type name.
        try { return resolve(); }
        catch (CodeNameException e) { throw new ConsoleException(e.Message); }
    }
}
