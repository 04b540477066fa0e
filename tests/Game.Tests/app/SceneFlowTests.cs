/*
 * Plays one battle period through the screens: from a finished tutorial to the calendar, turn by
 * turn to the battle day, into the Battle scene and back to Main. The BattleQuestStart_F key is
 * followed along the way: 1 once the battle day is reached, 0 again when home.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.App;

public sealed class SceneFlowTests
{
    [Fact]
    public void A_battle_period_played_to_its_end_goes_to_battle_and_home_with_the_result_saved()
    {
        using var g = new GameFixture(seed: 11);
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.StoreCachedFile();
        g.Start();
        g.Wait(1.5);
        g.Get<MemberScreen>().AddMember(1);
        g.Tap("CalenderButtonOBJ");
        g.Wait(6);
        var cal = g.State.Calendar;
        // Noted before any turn is played, to compare with the date on which the turns stop.
        var battleDate = (g.Get<CalendarScreen>().State.Calendar.BattleOnDay, g.Get<CalendarScreen>().State.Calendar.BattleOnMonth);
        Assert.True(cal.BattleDay > 0, "opening the calendar schedules a battle");

        // The limit of 200 turns lets a battle day that never comes fail at the date check instead
        // of looping forever.
        for (int turn = 0; turn < 200 && !g.Get<CalendarScreen>().BattleDayReached; turn++)
        {
            // Plain days only: every turn runs to its end on timers.
            for (int k = 0; k < cal.DayCodes.Count; k++) cal.DayCodes[k] = 0;
            g.Tap("Card_Button_0");
            g.Wait(1.5);
        }
        Assert.Equal(battleDate, (cal.Day, cal.Month));
        Assert.Equal(1, g.Engine.Save.PeekFile("BattleQuestStart_F"));

        g.Wait(11);
        Assert.Equal("Battle", g.Scene.Name);
        // Bounded for the same reason; a battle that does not end fails on the scene name.
        for (int i = 0; i < 900 && g.Scene.Name == "Battle"; i++) g.Wait(1);
        Assert.Equal("Main", g.Scene.Name);
        g.Wait(1);
        Assert.Single(g.State.Battle.History);
        Assert.Equal(0, g.Engine.Save.PeekFile("BattleQuestStart_F"));
        Assert.Single((List<string>)g.Engine.Save.PeekFile("BattleHistoryResult")!);
    }
}
