namespace Ginsa.Game.Roster;

/// <summary>The roster: every adventurer recruited, in recruiting order. Positions never change and
/// adventurers are never removed; retired ones are only marked.</summary>
public sealed partial class MemberState
{
    /// <summary>Skill value at which a skill counts as mastered.</summary>
    public int SkillOver = Skills.SkillOverDefault;

    public List<Adventurer> Adventurers { get; } = new();

    /// <summary>Adventurers recruited so far.</summary>
    public int Recruited => Adventurers.Count;

    /// <summary>Adventurers who have not retired.</summary>
    public int ActiveCount()
    {
        int n = 0;
        foreach (var a in Adventurers)
            if (!a.Retired) n++;
        return n;
    }
}
