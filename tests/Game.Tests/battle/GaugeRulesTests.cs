/*
 * Checks how much the turn gauges of heroes and soldiers grow in one step. Spread is tested by the
 * lowest and highest of 3000 draws, the fixed bonuses with spread 0, and the quick start by how
 * often it fires.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;

namespace Ginsa.Game.Tests.Battle;

public class GaugeRulesTests
{
    [Fact]
    public void Hero_gains_condition_share_plus_leadership_plus_spread()
    {
        var random = new GameRandom(4);
        var gains = Enumerable.Range(0, 3000)
            .Select(_ => GaugeRules.Hero(0, 100, 5, false, false, 1.0f, 1000, random)).ToList();
        Assert.Equal(150, gains.Min());   // 50 + 100 + 0
        Assert.InRange(gains.Max(), 248, 250);   // + up to 100 (the very top is a single real value)
    }

    [Fact]
    public void Soldier_gains_agility_plus_twice_the_spread()
    {
        var random = new GameRandom(4);
        var gains = Enumerable.Range(0, 3000).Select(_ => GaugeRules.Soldier(0, 100, 1000, random)).ToList();
        Assert.Equal(100, gains.Min());
        // The spread of 1000 adds up to 200 here, against 100 for a hero; the sample only has to
        // come within 2 of the top.
        Assert.InRange(gains.Max(), 298, 300);
    }

    /// <summary>
    /// Spread 0 makes the result exact, whatever the generator draws.
    /// </summary>
    [Theory]
    [InlineData(true, 1.0f, 1360)]    // (1000 + 50) × 1.2 + 100
    [InlineData(false, 1.2f, 1170)]   // 1000 + 50 + 120
    [InlineData(false, 1.1f, 1160)]
    public void Hero_bonuses_without_spread(bool desperate, float leadership, long expected) =>
        Assert.Equal(expected, GaugeRules.Hero(1000, 100, 5, false, desperate, leadership, 0, new GameRandom(1)));

    [Fact]
    public void Quick_start_doubles_the_old_gauge_one_time_in_five()
    {
        var random = new GameRandom(8);
        int bursts = 0;
        const int n = 20000;
        // Without a burst the result is 1000 + 50 + 100 = 1150, so anything higher is a doubled
        // gauge.
        for (int k = 0; k < n; k++)
            if (GaugeRules.Hero(1000, 100, 5, true, false, 1.0f, 0, random) > 1150) bursts++;
        Assert.InRange(bursts / (double)n, 0.19, 0.21);
    }
}
