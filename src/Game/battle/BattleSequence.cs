using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The end of a battle and what follows it: the attack on the castle follows the defense only when
/// someone active serves in the attack unit; after the attack the guild goes home.</summary>
public static class BattleSequence
{
    /// <summary>The scene to load and the unit that fights next (0 defense, 1 attack).</summary>
    public readonly record struct Next(string Scene, int Unit);

    public static Next After(int unit, MemberState roster)
    {
        if (unit == 1) return new("Main", 0);
        return RosterEntry.All(roster).Any(a => a.Active && a.Unit == 1) ? new("Battle", 1) : new("Main", 0);
    }

    /// <summary>The battle's exit: its results go into the save store's cache (the file gets them with the
    /// next full save of "Main") through <paramref name="saveExit"/>; then the unit that fights next is chosen,
    /// and the scene to load named.</summary>
    public static Next Leave(GameState state, SaveStore store, Action<GameState, SaveStore> saveExit)
    {
        state.Home.loadGame = 0;
        saveExit(state, store);
        store.CacheFile();
        var battle = state.Battle;
        battle.turnATKDEF = store.Load("turnATKDEF", 0);
        var next = After(battle.turnATKDEF, state.Member);
        battle.turnATKDEF = next.Unit;
        return next;
    }
}
