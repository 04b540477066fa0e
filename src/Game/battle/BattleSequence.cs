using Ginsa.Engine;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The end of a battle and what follows it: the attack on the castle follows the defense only when
/// someone active serves in the attack unit; after the attack the guild goes home.</summary>
public static class BattleSequence
{
    /// <summary>The scene to load and the battle fought next there.</summary>
    public readonly record struct Next(string Scene, BattleKind Kind);

    public static Next After(BattleKind kind, MemberState roster)
    {
        if (kind == BattleKind.Attack) return new("Main", BattleKind.Defense);
        return RosterEntry.All(roster).Any(a => a.Active && a.FightsIn(BattleKind.Attack))
            ? new("Battle", BattleKind.Attack) : new("Main", BattleKind.Defense);
    }

    /// <summary>The battle's exit: its results go into the save store's cache (the file gets them with the
    /// next full save of "Main") through <paramref name="saveExit"/>; then the unit that fights next is chosen,
    /// and the scene to load named.</summary>
    public static Next Leave(GameState state, SaveStore store, Action<GameState, SaveStore> saveExit)
    {
        state.Home.RebuildStrip = false;
        saveExit(state, store);
        store.CacheFile();
        var battle = state.Battle;
        BattleSave.Kind(battle).Load(store, []);
        var next = After(battle.Kind, state.Member);
        battle.Kind = next.Kind;
        return next;
    }
}
