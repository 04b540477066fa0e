using Ginsa.Game.Calendar;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>Opens a battle period in one call, as the battle-day decision leaves it: <c>battleDay</c> days from
/// today, plain days except the codes given, the strip not yet built.</summary>
public static class Periods
{
    public static void OpenPeriod(this GameState state, int battleDay, GameDate battleDate, params (int Day, int Code)[] codes)
    {
        var s = state.Calendar;
        s.BattleDay = battleDay;
        s.DayCodes = Enumerable.Repeat(0, battleDay).ToList();
        foreach (var (day, code) in codes) s.DayCodes[day] = code;
        (s.BattleOnDay, s.BattleOnMonth, s.BattleOnYear) = (battleDate.Day, battleDate.Month, battleDate.Year);
        (s.StartDay, s.StartMonth, s.StartYear) = (s.Day, s.Month, s.Year);
        s.NextCell = 0;
        s.LastCellGone = -(s.StripDays + 1);
    }

    /// <summary>The period on the calendar screen: its strip built and the cards dealt.</summary>
    public static CalendarScreen OpenCalendar(this GameFixture g, int battleDay, GameDate battleDate, params (int Day, int Code)[] codes)
    {
        g.State.OpenPeriod(battleDay, battleDate, codes);
        var cal = g.Get<CalendarScreen>();
        g.Scene.Require("CalenderUI").Active = true;
        cal.Turn.StripBuilt = false;
        cal.AdvanceStrip(cal.State.Calendar.StripDays);
        cal.Turn.DealTable();
        g.Step();
        return cal;
    }
}
