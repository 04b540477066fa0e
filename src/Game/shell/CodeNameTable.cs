using System.Collections;
using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>What a code name is resolved against: the current scene (its controllers hold the per-scene
/// values and carry out the operations) and the run's class-wide state.</summary>
public readonly record struct CodeNameContext(Scene? Scene, GameState State);

/// <summary>A code name that cannot be resolved here (its controller is not in the scene, it is read-only);
/// the message says why.</summary>
public sealed class CodeNameException(string message) : Exception(message);

/// <summary>
/// The names one owner ("CalenderScript") answers to in the automation console: values it may read and
/// write and operations it may call, each bound to where it lives now. The name is the contract; what it
/// is bound to may change with the code behind it. Declared once per owner, beside its state, in the
/// owning subsystem's CodeNames file; read only by tools.
/// </summary>
public abstract class CodeNameTable(string owner)
{
    private readonly Dictionary<string, CodeValue> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CodeOperation> _operations = new(StringComparer.Ordinal);

    public string Owner { get; } = owner;

    /// <summary>The controller whose scene instance carries the per-scene values and the operations.</summary>
    public abstract Type Controller { get; }

    public IEnumerable<CodeValue> Values => _values.Values;
    public IEnumerable<CodeOperation> Operations => _operations.Values;
    public IEnumerable<string> Names => _values.Keys.Concat(_operations.Keys);

    public CodeValue? Value(string name) => _values.GetValueOrDefault(name);
    public CodeOperation? Operation(string name) => _operations.GetValueOrDefault(name);

    /// <summary>Runs a controller's load and answers what it could not read (an empty list: all was read).</summary>
    public static List<string> Problems(Action<List<string>> load)
    {
        var problems = new List<string>();
        load(problems);
        return problems;
    }

    protected void Add(CodeValue value)
    {
        if (_operations.ContainsKey(value.Name) || !_values.TryAdd(value.Name, value)) throw Twice(value.Name);
    }

    protected void Add(CodeOperation operation)
    {
        if (_values.ContainsKey(operation.Name) || !_operations.TryAdd(operation.Name, operation)) throw Twice(operation.Name);
    }

    private InvalidOperationException Twice(string name) => new($"{Owner}.{name} is declared twice");
}

/// <summary>One value: its type (and its elements' type when it is a list whose elements may be written).</summary>
public sealed class CodeValue
{
    private readonly Func<CodeNameContext, object?> _read;
    private readonly Action<CodeNameContext, object?>? _write;
    private readonly Action<CodeNameContext, int, object?>? _writeAt;

    internal CodeValue(string owner, string name, Type type, Type? elementType,
        Func<CodeNameContext, object?> read, Action<CodeNameContext, object?>? write,
        Action<CodeNameContext, int, object?>? writeAt = null)
    {
        Owner = owner;
        Name = name;
        Type = type;
        ElementType = elementType;
        _read = read;
        _write = write;
        _writeAt = writeAt;
    }

    public string Owner { get; }
    public string Name { get; }
    public Type Type { get; }
    /// <summary>The type of a list's elements, which may be written one by one; null for a single value.</summary>
    public Type? ElementType { get; }
    public bool Writable => _write is not null;

    public object? Read(CodeNameContext at) => _read(at);

    public void Write(CodeNameContext at, object? value) =>
        (_write ?? throw new CodeNameException($"{Owner}.{Name} cannot be written"))(at, value);

    /// <summary>Element <paramref name="index"/> of the value, which must be a list (or an array).</summary>
    public object? ReadAt(CodeNameContext at, int index)
    {
        var list = Read(at) as IList ?? throw new CodeNameException($"\"{Owner}.{Name}[{index}]\": not a list");
        return list[InRange(list, index)];
    }

    /// <summary>Writes element <paramref name="index"/>, already of <see cref="ElementType"/>, of a declared list.</summary>
    public void WriteAt(CodeNameContext at, int index, object? element)
    {
        if (ElementType is null) throw new CodeNameException($"{Owner}.{Name} is not a list");
        var list = (IList)Read(at)!;
        int i = InRange(list, index);
        // A projected list is a copy: its element is written to the item it was read from.
        if (_writeAt is { } write) write(at, i, element);
        else list[i] = element;
    }

    private int InRange(IList list, int index) => index < list.Count
        ? index
        : throw new CodeNameException($"{Owner}.{Name}[{index}]: index {index} is outside the list of {list.Count}");
}

/// <summary>One operation: its parameter types, how many of them must be given, and the values of the
/// optional rest. A frame-paced task it returns is started on the scene, as the game's own callers do.</summary>
public sealed class CodeOperation
{
    private readonly Func<CodeNameContext, object?[], object?> _run;
    private readonly object?[] _fallbacks;

    internal CodeOperation(string owner, string name, Type[] parameters, object?[] fallbacks, Func<CodeNameContext, object?[], object?> run)
    {
        Owner = owner;
        Name = name;
        Parameters = parameters;
        _fallbacks = fallbacks;
        _run = run;
    }

    public string Owner { get; }
    public string Name { get; }
    public IReadOnlyList<Type> Parameters { get; }
    public int Required => Parameters.Count - _fallbacks.Length;

    public bool Accepts(int argumentCount) => argumentCount >= Required && argumentCount <= Parameters.Count;

    public string ArityError(int argumentCount) =>
        $"{Owner}.{Name} takes {(Required == Parameters.Count ? $"{Required}" : $"{Required} to {Parameters.Count}")} argument{(Parameters.Count == 1 ? "" : "s")}, not {argumentCount}";

    /// <summary>Runs the operation with <paramref name="args"/>, already of the parameters' types; the
    /// optional ones not given take their fallbacks.</summary>
    public object? Invoke(CodeNameContext at, IReadOnlyList<object?> args)
    {
        if (!Accepts(args.Count)) throw new CodeNameException(ArityError(args.Count));
        var all = new object?[Parameters.Count];
        for (int i = 0; i < all.Length; i++) all[i] = i < args.Count ? args[i] : _fallbacks[i - Required];
        var result = _run(at, all);
        if (result is IEnumerator task && at.Scene is { } scene) { scene.StartTask(task); return null; }
        return result;
    }
}

/// <summary>
/// The table of one controller <typeparamref name="TScript"/>: class-wide values live in its state group
/// <typeparamref name="TGroup"/> (found in the run's state at each use, since a fresh start replaces the
/// groups), per-scene values and operations on the controller of the current scene.
/// </summary>
public sealed class CodeNameTable<TScript, TGroup>(string owner, Func<GameState, TGroup> group) : CodeNameTable(owner)
    where TScript : Behaviour
{
    public override Type Controller => typeof(TScript);

    // ----- class-wide values -----

    public CodeNameTable<TScript, TGroup> Value<T>(string name, Func<TGroup, T> get, Action<TGroup, T>? set = null) =>
        Declare(name, typeof(T), null, at => get(group(at.State)), set is null ? null : (at, v) => set(group(at.State), (T)v!));

    public CodeNameTable<TScript, TGroup> List<T>(string name, Func<TGroup, List<T>> get, Action<TGroup, List<T>>? set = null) =>
        Declare(name, typeof(List<T>), typeof(T), at => get(group(at.State)), set is null ? null : (at, v) => set(group(at.State), (List<T>)v!));

    /// <summary>A class-wide value the console knows under this owner that lives in another owner's group.</summary>
    public CodeNameTable<TScript, TGroup> ValueIn<TOther, T>(string name, Func<GameState, TOther> other, Func<TOther, T> get, Action<TOther, T>? set = null) =>
        Declare(name, typeof(T), null, at => get(other(at.State)), set is null ? null : (at, v) => set(other(at.State), (T)v!));

    /// <summary>A list the console sees, projected from one field of the items of a class-wide list: read
    /// as a copy, written into the items element by element, or whole. Written whole at another length it
    /// does what a file holding it does when loaded: the load keeps only the items every list knows, so a
    /// shorter list cuts the items to its length and a longer one sets those there are.</summary>
    public CodeNameTable<TScript, TGroup> Column<TItem, T>(string name, Func<TGroup, List<TItem>> items,
        Func<TItem, T> get, Action<TItem, T> set)
    {
        Add(new CodeValue(Owner, name, typeof(List<T>), typeof(T), at => items(group(at.State)).Select(get).ToList(),
            (at, v) =>
            {
                var all = items(group(at.State));
                var list = (List<T>)v!;
                int whole = Math.Min(list.Count, all.Count);
                for (int i = 0; i < whole; i++) set(all[i], list[i]);
                all.RemoveRange(whole, all.Count - whole);
            },
            (at, i, v) => set(items(group(at.State))[i], (T)v!)));
        return this;
    }

    /// <summary>A list the console sees, projected from class-wide records that keep it: read as a copy,
    /// written whole by <paramref name="set"/> and element by element by <paramref name="setAt"/>.</summary>
    public CodeNameTable<TScript, TGroup> Projected<T>(string name, Func<TGroup, List<T>> get, Action<TGroup, List<T>> set,
        Action<TGroup, int, T> setAt)
    {
        Add(new CodeValue(Owner, name, typeof(List<T>), typeof(T), at => get(group(at.State)),
            (at, v) => set(group(at.State), (List<T>)v!), (at, i, v) => setAt(group(at.State), i, (T)v!)));
        return this;
    }

    // ----- per-scene values of the controller -----

    public CodeNameTable<TScript, TGroup> SceneValue<T>(string name, Func<TScript, T> get, Action<TScript, T>? set = null) =>
        Declare(name, typeof(T), null, at => get(Script(at, name)), set is null ? null : (at, v) => set(Script(at, name), (T)v!));

    public CodeNameTable<TScript, TGroup> SceneList<T>(string name, Func<TScript, List<T>> get, Action<TScript, List<T>>? set = null) =>
        Declare(name, typeof(List<T>), typeof(T), at => get(Script(at, name)), set is null ? null : (at, v) => set(Script(at, name), (List<T>)v!));

    /// <summary>A list the console sees, projected from one property of the items of a per-scene list:
    /// read as a copy, written element by element into the item.</summary>
    public CodeNameTable<TScript, TGroup> SceneColumn<TItem, T>(string name, Func<TScript, List<TItem>> items,
        Func<TItem, T> get, Action<TItem, T> set)
    {
        Add(new CodeValue(Owner, name, typeof(List<T>), typeof(T), at => items(Script(at, name)).Select(get).ToList(), null,
            (at, i, v) => set(items(Script(at, name))[i], (T)v!)));
        return this;
    }

    // ----- operations of the controller -----

    public CodeNameTable<TScript, TGroup> Call(string name, Action<TScript> run) =>
        Operation(name, [], [], (s, _) => { run(s); return null; });

    public CodeNameTable<TScript, TGroup> Call<A>(string name, Action<TScript, A> run) =>
        Operation(name, [typeof(A)], [], (s, a) => { run(s, (A)a[0]!); return null; });

    /// <summary>An operation whose one argument may be left out: it is then <paramref name="fallback"/>.</summary>
    public CodeNameTable<TScript, TGroup> Call<A>(string name, Action<TScript, A> run, A fallback) =>
        Operation(name, [typeof(A)], [fallback], (s, a) => { run(s, (A)a[0]!); return null; });

    public CodeNameTable<TScript, TGroup> Call<A, B>(string name, Action<TScript, A, B> run) =>
        Operation(name, [typeof(A), typeof(B)], [], (s, a) => { run(s, (A)a[0]!, (B)a[1]!); return null; });

    /// <summary>An operation whose second argument may be left out: it is then <paramref name="fallback"/>.</summary>
    public CodeNameTable<TScript, TGroup> Call<A, B>(string name, Action<TScript, A, B> run, B fallback) =>
        Operation(name, [typeof(A), typeof(B)], [fallback], (s, a) => { run(s, (A)a[0]!, (B)a[1]!); return null; });

    public CodeNameTable<TScript, TGroup> Call<A, B, C, D, E>(string name, Action<TScript, A, B, C, D, E> run) =>
        Operation(name, [typeof(A), typeof(B), typeof(C), typeof(D), typeof(E)], [],
            (s, a) => { run(s, (A)a[0]!, (B)a[1]!, (C)a[2]!, (D)a[3]!, (E)a[4]!); return null; });

    /// <summary>A class-wide operation: it works on the run's state and the engine of the scene, so it needs
    /// no controller in the scene (the battle's history load answers in the home scene too).</summary>
    public CodeNameTable<TScript, TGroup> ClassWide<R>(string name, Func<GameState, GameEngine, R> run)
    {
        Add(new CodeOperation(Owner, name, [], [], (at, _) => run(at.State,
            (at.Scene ?? throw new CodeNameException($"{Owner}.{name} needs a loaded scene")).Engine)));
        return this;
    }

    /// <summary>An operation that answers a value (or returns a frame-paced task, started on the scene).</summary>
    public CodeNameTable<TScript, TGroup> Ask<R>(string name, Func<TScript, R> run) =>
        Operation(name, [], [], (s, _) => run(s));

    public CodeNameTable<TScript, TGroup> Ask<A, R>(string name, Func<TScript, A, R> run) =>
        Operation(name, [typeof(A)], [], (s, a) => run(s, (A)a[0]!));

    public CodeNameTable<TScript, TGroup> Ask<A, B, R>(string name, Func<TScript, A, B, R> run) =>
        Operation(name, [typeof(A), typeof(B)], [], (s, a) => run(s, (A)a[0]!, (B)a[1]!));

    private CodeNameTable<TScript, TGroup> Declare(string name, Type type, Type? element,
        Func<CodeNameContext, object?> read, Action<CodeNameContext, object?>? write)
    {
        Add(new CodeValue(Owner, name, type, element, read, write));
        return this;
    }

    private CodeNameTable<TScript, TGroup> Operation(string name, Type[] parameters, object?[] fallbacks, Func<TScript, object?[], object?> run)
    {
        Add(new CodeOperation(Owner, name, parameters, fallbacks, (at, args) => run(Script(at, name), args)));
        return this;
    }

    /// <summary>The controller of the current scene that the per-scene name lives on.</summary>
    private TScript Script(CodeNameContext at, string name)
    {
        if (at.Scene is null) throw new CodeNameException($"{Owner}.{name} belongs to a scene's {Owner}, and no scene is loaded");
        foreach (var b in at.Scene.Behaviours)
            if (b is TScript s) return s;
        throw new CodeNameException($"{Owner}.{name} belongs to a scene's {Owner}, and scene \"{at.Scene.Name}\" has none");
    }
}
