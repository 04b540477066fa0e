/*
 * Pins the pure ageing rules by boundary rows, without a game fixture. Retirement takes its random
 * draw as a delegate receiving the two ends of the range, so a test can force the lowest, the
 * highest or a chosen draw. The chance shown to callers is then checked against a count over that
 * same range.
 */
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

public class AgingRulesTests
{
    [Theory]
    [InlineData(9500, 0, 0)]
    [InlineData(9501, 0, 1)]
    [InlineData(9650, 1, 0)]    // not repeated while it stays in the band
    [InlineData(9800, 1, 2)]
    [InlineData(9950, 2, 3)]
    [InlineData(9950, 0, 3)]    // a jump gives only the highest message
    [InlineData(9950, 3, 0)]
    [InlineData(9600, 3, 0)]    // a stage is never undone
    [InlineData(12000, 4, 0)]
    public void Warning_stage_due(int fatigue, int stage, int due) => Assert.Equal(due, AgingRules.WarningDue(fatigue, stage));

    [Theory]
    [InlineData(10000, false, false)]
    [InlineData(10001, false, false)]  // the top draw 10000 is not above 10000
    [InlineData(10002, false, true)]   // only the top draw 10001 retires: 1 in 1002
    [InlineData(12000, false, true)]
    public void Retirement_needs_a_draw_above_10000(int fatigue, bool atLowestDraw, bool atHighestDraw)
    {
        Assert.Equal(atLowestDraw, AgingRules.Retires(fatigue, (lo, _) => lo));
        Assert.Equal(atHighestDraw, AgingRules.Retires(fatigue, (_, hi) => hi));
    }

    [Theory]
    [InlineData(10001, 0.0)]
    [InlineData(10002, 1.0 / 1002)]
    [InlineData(10100, 99.0 / 1100)]
    [InlineData(11000, 999.0 / 2000)]
    [InlineData(12000, 1999.0 / 3000)]
    public void Retirement_chance_per_check(int fatigue, double chance)
    {
        Assert.Equal(chance, AgingRules.RetireChance(fatigue), 12);
        int retiring = 0;
        // Tries each possible draw from 9000 to fatigue - 1, which is fatigue - 9000 values. At
        // 10002 only 10001 retires, giving 1 / 1002; at 10001 none does.
        for (int r = 9000; r <= fatigue - 1; r++)
            if (AgingRules.Retires(fatigue, (_, _) => r)) retiring++;
        Assert.Equal(chance, fatigue > 10000 ? (double)retiring / (fatigue - 9000) : 0, 12);
    }

    /// <summary>
    /// The guild level is added first and the cap applied after: 2990 + 15 = 3005 becomes 3000,
    /// while 100 + 3 stays 103.
    /// </summary>
    [Theory]
    [InlineData(2990, 15, 3000)]
    [InlineData(100, 3, 103)]
    public void Birthday_efficiency_is_capped(long efficiency, int guildLv, long expected) =>
        Assert.Equal(expected, AgingRules.EfficiencyAfterBirthday(efficiency, guildLv));
}
