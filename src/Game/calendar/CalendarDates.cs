using System.Globalization;

namespace Ginsa.Game.Calendar;

/// <summary>Date texts of the calendar: 12 months of 30 days, numbers right-aligned without leading zeros.</summary>
public static class CalendarDates
{
    public const int DaysPerMonth = 30;
    public const int MonthsPerYear = 12;

    public static string Format(int year, int month, int day) =>
        string.Format(CultureInfo.InvariantCulture, "{0,5:#}年{1,2:#}月{2,2:#}日", year, month, day);

    /// <summary>The label of day cell <paramref name="k"/> of a period that began on the given day and month.</summary>
    public static string CellLabel(int startDay, int startMonth, int k)
    {
        int d = startDay + k, m = startMonth;
        if (d > DaysPerMonth)
        {
            m += d / DaysPerMonth;
            d %= DaysPerMonth;
        }
        if (d == 0)
        {
            m -= 1;
            d = DaysPerMonth;
        }
        if (m > MonthsPerYear) m -= MonthsPerYear;
        return string.Format(CultureInfo.InvariantCulture, "{0,2:#}月{1,2:#}日", m, d);
    }
}
