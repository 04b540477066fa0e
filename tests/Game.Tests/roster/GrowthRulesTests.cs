/*
 * Pins the arithmetic of growth as pure functions: points gained, points turned into stats,
 * efficiency cards and skill practice. The rows sit on both sides of each threshold and include
 * facility levels outside 1 to 10. No game state is needed; results come back as return values,
 * ref or out arguments.
 */
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Roster;

public class GrowthRulesTests
{
    /// <summary>
    /// The division by 300 drops the remainder: efficiency 299 adds 0, and 600 adds 2, so level 1
    /// gives (1 + 2) × 3 = 9.
    /// </summary>
    [Theory]
    [InlineData(1, 299, 3, 3)]      // efficiency below 300 adds nothing to the multiplier
    [InlineData(1, 600, 3, 9)]
    [InlineData(5, 0, 2, 10)]
    [InlineData(11, 0, 2, 2)]       // a level outside 1..10 counts as 1
    [InlineData(0, 0, 2, 2)]
    [InlineData(1, 0, 0, 1)]        // never less than 1
    [InlineData(10, 3000, 10, 200)]
    public void Gain_is_multiplier_plus_efficiency_over_300_times_amount(int facility, long efficiency, long value, long expected) =>
        Assert.Equal(expected, GrowthRules.Gain(facility, efficiency, value));

    [Theory]
    [InlineData(25, 249, 10, 26, 0, true)]   // 259 ≥ 250: stat +1, excess dropped
    [InlineData(25, 239, 10, 25, 249, false)]
    [InlineData(29, 280, 1000, 30, 0, true)] // one call raises a stat by at most 1
    public void Growth_points_raise_the_stat_at_ten_times_its_value(long stat, long exp, long gain, long newStat, long newExp, bool rose)
    {
        // Both ref arguments are changed by the call, so it must run before they are compared.
        Assert.Equal(rose, GrowthRules.AddGrowth(ref exp, ref stat, gain));
        Assert.Equal(newStat, stat);
        Assert.Equal(newExp, exp);
    }

    /// <summary>
    /// A card adds value × guild level. 1950 + 100 passes 2000 and is announced; 2950 + 100 = 3050
    /// is cut to 3000 without a message.
    /// </summary>
    [Theory]
    [InlineData(2950, 100, 1, 3000, false)]
    [InlineData(1950, 100, 1, 2050, true)]
    [InlineData(1900, 50, 1, 1950, false)]
    [InlineData(2990, 1, 10, 3000, true)]      // reaching exactly 3000 is not past the cap
    [InlineData(999, 1, 1, 1000, true)]
    [InlineData(100, 5, 0, 100, false)]      // guild level 0 adds nothing
    public void Efficiency_card_caps_silently_and_announces_each_new_thousand(long old, long value, int guildLv, long expected, bool announce)
    {
        Assert.Equal(expected, GrowthRules.EfficiencyAfterCard(old, value, guildLv, out var said));
        Assert.Equal(announce, said);
    }

    [Theory]
    [InlineData(1, 97, 3)]
    [InlineData(10, 70, 12)]
    [InlineData(0, 97, 3)]
    [InlineData(11, 97, 3)]
    public void Practice_range_and_gain_follow_the_skill_facility(int level, int top, int gainAtAptitude1)
    {
        // The rows fit a top of 100 - 3 × level: 97 at level 1, 70 at level 10. Levels 0 and 11
        // behave as level 1.
        Assert.Equal(top, GrowthRules.PracticeRangeTop(level));
        // One point of aptitude is worth 2 more per practice, so aptitude 0 gives 1 at level 1 and
        // 10 at level 10.
        Assert.Equal(gainAtAptitude1 - 2, GrowthRules.PracticeGain(0, level));
        Assert.Equal(gainAtAptitude1, GrowthRules.PracticeGain(1, level));
    }
}
