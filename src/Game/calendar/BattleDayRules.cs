using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Game.Calendar;

/// <summary>What the battle-day decision does when the calendar screen opens.</summary>
public enum BattleDayPath
{
    /// <summary>No battle scheduled: draw a new period and show its date on the flip panel.</summary>
    NewPeriod,
    /// <summary>Scheduled, strip gone or stale: rebuild it from the saved counters.</summary>
    Rebuild,
    /// <summary>Scheduled, but the strip was never built for this period (saved during the flip panel):
    /// build it from day 0 as a new period would.</summary>
    BuildFirstStrip,
    /// <summary>Scheduled and this scene's strip is still there: reuse it and keep the cards.</summary>
    Reuse,
}

public readonly record struct GameDate(int Day, int Month, int Year);

/// <summary>The battle-day rules: which path the decision takes, the period length and the battle date.</summary>
public static class BattleDayRules
{
    public const int MaxBaseLength = 120;

    public static BattleDayPath Decide(int battleDay, bool stripBuilt, int calenderNo, bool rebuildStrip, int cardNumber)
    {
        if (battleDay == 0) return BattleDayPath.NewPeriod;
        if (!stripBuilt && calenderNo != 0 && !rebuildStrip) return BattleDayPath.Reuse;
        // Subtracting the strip length from a counter that never reached it would index before day 0.
        return calenderNo < cardNumber ? BattleDayPath.BuildFirstStrip : BattleDayPath.Rebuild;
    }

    /// <summary>Length of a new battle period in days: grows with the year up to 120, plus 0..9, doubled
    /// after a won attack battle. Draw order: the year step, then the extra days.</summary>
    public static int PeriodLength(int year, int attackBattleWin, GameRandom random)
    {
        int days = random.Int(year - 997, year - 991) * 10;
        if (days > MaxBaseLength) days = MaxBaseLength;
        days += random.Int(0, 9);
        if (attackBattleWin == 1) days *= 2;
        return days;
    }

    /// <summary>The date reached by advancing <paramref name="today"/> by <paramref name="battleDay"/> days
    /// of a 30-day month, 12-month year.</summary>
    public static GameDate BattleTime(GameDate today, int battleDay)
    {
        int a = today.Day + battleDay;
        if (a <= 30) return today with { Day = a };
        int k = a / 30, r = a % 30;
        int day = r;
        if (r == 0) { day = 30; k -= 1; }
        int m = today.Month + k;
        return m > 12
            ? new GameDate(day, m % 12, today.Year + m / 12)
            : new GameDate(day, m, today.Year);
    }

    /// <summary>"{year,5}年{month,2}月{day,2}日" with no leading zeros.</summary>
    public static string FormatDate(GameDate d) =>
        string.Format(CultureInfo.InvariantCulture, "{0,5:#}年{1,2:#}月{2,2:#}日", d.Year, d.Month, d.Day);
}
