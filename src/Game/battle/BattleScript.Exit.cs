using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// The end of a battle: its results go into the save store's cache (the file gets them with the next full
// save of "Main"), then the attack battle follows or the guild goes home.
public sealed partial class BattleScript
{
    private bool _left;

    /// <summary>Ends the battle once: completes the history row if no outcome did, writes the cache and
    /// loads the next scene. Later calls in the same scene do nothing.</summary>
    public void EndNow() => Fight.EndBattle();

    public void SaveAndLeave()
    {
        if (_left) return;
        _left = true;
        State.Calender.BattleQuestStart_F = 0;
        State.Home.loadGame = 0;
        SavePlan.Write(SavePlan.BattleExit(State), Store);
        Store.CacheFile();
        S.turnATKDEF = Store.Load("turnATKDEF", 0);
        var next = BattleSequence.After(S.turnATKDEF, State.Member);
        S.turnATKDEF = next.Unit;
        // While resolving, the scene changes once the run is over, not from inside its last step.
        if (_resolving) _sceneAfterResolve = next.Scene;
        else Engine.LoadScene(next.Scene);
    }
}
