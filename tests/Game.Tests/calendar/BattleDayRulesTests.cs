/*
 * Checks the calendar's rules without running a game: what to do when the calendar opens, when the
 * battle falls, how long a period lasts and how a date is written. Dates use months of 30 days and
 * years of 12 months. Battle dates are also compared with a slow day-by-day count.
 */
using Ginsa.Engine;
using Ginsa.Game.Calendar;

namespace Ginsa.Game.Tests.Calendar;

public class BattleDayRulesTests
{
    /// <summary>
    /// Battle day 0 wins over everything and starts a new period. Next, a NextCell below 8 means
    /// the first strip was never finished. Only then does either flag ask for a rebuild, and with
    /// neither the strip is reused.
    /// </summary>
    [Theory]
    // battleDay, strip built (1), NextCell, loadGame → path (StripDays 8)
    [InlineData(0, 0, 0, 0, BattleDayPath.NewPeriod)]
    [InlineData(0, 1, 12, 1, BattleDayPath.NewPeriod)]
    [InlineData(57, 0, 12, 0, BattleDayPath.Reuse)]
    [InlineData(57, 0, 12, 1, BattleDayPath.Rebuild)]
    [InlineData(57, 1, 12, 0, BattleDayPath.Rebuild)]
    [InlineData(57, 0, 8, 1, BattleDayPath.Rebuild)]
    [InlineData(57, 0, 0, 0, BattleDayPath.BuildFirstStrip)]
    [InlineData(57, 0, 0, 1, BattleDayPath.BuildFirstStrip)]  // saved while the flip panel showed
    [InlineData(57, 1, 3, 0, BattleDayPath.BuildFirstStrip)]
    public void Decision_paths(int battleDay, int startF, int calenderNo, int loadGame, BattleDayPath path) =>
        Assert.Equal(path, BattleDayRules.Decide(battleDay, startF == 1, calenderNo, loadGame == 1, 8));

    /// <summary>
    /// 15 + 258 = 273 is nine months and 3 days, so month 7 becomes month 4 of the next year. A
    /// multiple of 30 must give day 30, not day 0: 10 + 50 = 60 ends on 30 June.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 1001, 50, 30, 6, 1001)]
    [InlineData(20, 12, 1001, 40, 30, 1, 1002)]
    [InlineData(1, 3, 1001, 29, 30, 3, 1001)]
    [InlineData(30, 12, 1001, 1, 1, 1, 1002)]
    [InlineData(15, 7, 1003, 258, 3, 4, 1004)]
    public void Battle_date(int d, int m, int y, int battleDay, int bd, int bm, int by) =>
        Assert.Equal(new GameDate(bd, bm, by), BattleDayRules.BattleTime(new GameDate(d, m, y), battleDay));

    [Fact]
    public void Battle_date_equals_stepping_one_day_at_a_time()
    {
        for (int month = 1; month <= 12; month++)
            for (int day = 1; day <= 30; day++)
            {
                var date = new GameDate(day, month, 1001);
                // 258 is the longest period expected below, so each start day is tried with each
                // length up to it.
                for (int n = 1; n <= 258; n++)
                {
                    date = NextDay(date);
                    Assert.Equal(date, BattleDayRules.BattleTime(new GameDate(day, month, 1001), n));
                }
            }
    }

    /// <summary>
    /// Moves one day at a time with no division, so it cannot share an arithmetic slip with the
    /// rule it checks.
    /// </summary>
    private static GameDate NextDay(GameDate d)
    {
        if (d.Day < 30) return d with { Day = d.Day + 1 };
        return d.Month < 12 ? new GameDate(1, d.Month + 1, d.Year) : new GameDate(1, 1, d.Year + 1);
    }

    /// <summary>
    /// An attackWin of 1 doubles the length, 40 to 109 becoming 80 to 218; 2 does not.
    /// </summary>
    [Theory]
    [InlineData(1001, 0, 40, 109)]
    [InlineData(1004, 0, 70, 129)]
    [InlineData(1009, 0, 120, 129)]
    [InlineData(1050, 0, 120, 129)]
    [InlineData(1001, 1, 80, 218)]
    [InlineData(1009, 1, 240, 258)]
    [InlineData(1001, 2, 40, 109)]
    public void Period_length_spans_its_whole_range(int year, int attackWin, int min, int max)
    {
        var random = new GameRandom(9);
        var seen = new List<int>();
        for (int i = 0; i < 5000; i++) seen.Add(BattleDayRules.PeriodLength(year, attackWin, random));
        Assert.Equal(min, seen.Min());
        Assert.Equal(max, seen.Max());
        // Doubled lengths are always even; an odd one would mean the range was widened instead.
        if (attackWin == 1) Assert.All(seen, d => Assert.Equal(0, d % 2));
    }

    /// <summary>
    /// Day and month are padded with spaces to two places and the year to five.
    /// </summary>
    [Theory]
    [InlineData(12, 4, 1001, " 1001年 4月12日")]
    [InlineData(30, 12, 12345, "12345年12月30日")]
    public void Date_text(int d, int m, int y, string text) =>
        Assert.Equal(text, BattleDayRules.FormatDate(new GameDate(d, m, y)));
}
