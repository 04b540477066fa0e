using System.Collections;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>One list of the saved roster: one figure of every adventurer.</summary>
public abstract class RosterList(string key)
{
    public string Key { get; } = key;

    /// <summary>The figure of every adventurer, in order.</summary>
    public abstract IList Of(IReadOnlyList<Adventurer> roster);

    /// <summary>Declares the list in the console's table: read as a copy, written into the adventurers.</summary>
    public abstract void DeclareIn(CodeNameTable<MemberScreen, MemberState> table);

    /// <summary>Declares the key, read into slot <paramref name="slot"/> of <paramref name="lists"/>
    /// (when <paramref name="guard"/> is present, if given) and written from it.</summary>
    internal abstract void Declare(SaveKeys keys, string? guard, IList?[] lists, int slot);

    internal abstract IList NewList(int capacity);

    /// <summary>Appends <paramref name="a"/>'s figure to <paramref name="list"/>, one of <see cref="NewList"/>.</summary>
    internal abstract void Append(IList list, Adventurer a);

    /// <summary>Sets <paramref name="a"/>'s figure to element <paramref name="i"/> of the list read.</summary>
    internal abstract void Set(Adventurer a, IList list, int i);

    /// <summary>Raises every negative figure of a number list to 0, which the rules never go below; answers how many.</summary>
    public abstract int RaiseNegatives(IReadOnlyList<Adventurer> roster);
}

public sealed class RosterList<T>(string key, Func<Adventurer, T> get, Action<Adventurer, T> set) : RosterList(key)
{
    public override IList Of(IReadOnlyList<Adventurer> roster)
    {
        var list = new List<T>(roster.Count);
        foreach (var a in roster) list.Add(get(a));
        return list;
    }

    public override void DeclareIn(CodeNameTable<MemberScreen, MemberState> table) => table.Column(Key, m => m.Adventurers, get, set);

    internal override void Declare(SaveKeys keys, string? guard, IList?[] lists, int slot)
    {
        if (guard is null) keys.ListIfPresent(Key, () => (List<T>)lists[slot]!, v => lists[slot] = v);
        else keys.ListWhen(Key, guard, () => (List<T>)lists[slot]!, v => lists[slot] = v);
    }

    internal override IList NewList(int capacity) => new List<T>(capacity);

    internal override void Append(IList list, Adventurer a) => ((List<T>)list).Add(get(a));

    internal override void Set(Adventurer a, IList list, int i) => set(a, ((List<T>)list)[i]);

    public override int RaiseNegatives(IReadOnlyList<Adventurer> roster)
    {
        int raised = 0;
        foreach (var a in roster)
        {
            switch (get(a))
            {
                case int i when i < 0: set(a, (T)(object)0); raised++; break;
                case long l when l < 0: set(a, (T)(object)0L); raised++; break;
            }
        }
        return raised;
    }
}
