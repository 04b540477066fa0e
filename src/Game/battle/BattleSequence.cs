using Ginsa.Game.Roster;

namespace Ginsa.Game.Battle;

/// <summary>What follows a battle: the attack on the castle follows the defense only when someone active
/// serves in the attack unit; after the attack the guild goes home.</summary>
public static class BattleSequence
{
    /// <summary>The scene to load and the unit that fights next (0 defense, 1 attack).</summary>
    public readonly record struct Next(string Scene, int Unit);

    public static Next After(int unit, MemberState roster)
    {
        if (unit == 1) return new("Main", 0);
        return RosterEntry.All(roster).Any(a => a.Active && a.Unit == 1) ? new("Battle", 1) : new("Main", 0);
    }
}
