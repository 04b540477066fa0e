using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Battle;

/// <summary>Writes a roster into the save store the way the full save does, so that the "Battle" scene,
/// which reads the roster back from the store, finds it.</summary>
internal static class RosterInStore
{
    public static void Write(SaveStore store, MemberState m) => RosterSave.Roster(m).Save(store);

    public static GameFixture BattleDay(this GameFixture g, params AdventurerSheet[] fighters) => g.BattleDayAt(0.001f, fighters);

    /// <summary>A battle day whose last battle ended at <paramref name="speed"/>.</summary>
    public static GameFixture BattleDayAt(this GameFixture g, float speed, params AdventurerSheet[] fighters)
    {
        foreach (var f in fighters) FighterRoster.Add(g.State.Member, f);
        Write(g.Engine.Save, g.State.Member);
        g.Engine.Save.Save("LogSpeed", speed);
        g.State.Calendar.BattleBegun = true;
        g.Engine.LoadSceneNow("Battle");
        g.Step();
        return g;
    }
}
