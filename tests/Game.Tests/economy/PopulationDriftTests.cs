/*
 * Checks the daily population change by simulating many days with seeded random generators, so a
 * run repeats exactly. PopulationDrift.Day takes the population, a defense result, an attack
 * result and the generator, and returns the new population with the fame gained, if any. Some
 * tests feed each day's population into the next to watch limits over time; others restart from a
 * fixed population to examine single days. In these calls defense 2 is a lost defense and attack 1
 * a won expedition.
 */
using Ginsa.Engine;
using Ginsa.Game.Economy;

namespace Ginsa.Game.Tests.Economy;

public class PopulationDriftTests
{
    private const int Days = 30000;

    [Fact]
    public void A_lost_defense_takes_the_town_to_nine_at_least_and_back_to_ten()
    {
        var random = new GameRandom(7);
        int population = 12, lowest = population;
        bool restored = false;
        for (int i = 0; i < Days; i++)
        {
            // The value before the day is kept because the reset shows only as a step from below
            // 10 to exactly 10.
            int before = population;
            population = PopulationDrift.Day(population, 2, 0, random).Population;
            lowest = Math.Min(lowest, population);
            if (before < 10 && population == 10) restored = true;
        }
        // Exactly 9 means that losses can take the town from 10 to 9, and that nothing pulls it
        // lower once it is there.
        Assert.Equal(9, lowest);
        Assert.True(restored, "a drift day below 10 should set the population back to 10");
    }

    [Fact]
    public void Below_ten_after_a_lost_defense_the_next_drawn_day_sets_ten()
    {
        var random = new GameRandom(3);
        int population = 8;
        int day = 0;
        // Days without a change are skipped; the cap of 1000 keeps the loop from hanging if none
        // ever comes. The first change must go from 8 straight to 10, not through 9 or 7.
        while (population == 8 && day++ < 1000)
            population = PopulationDrift.Day(population, 2, 0, random).Population;
        Assert.Equal(10, population);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void Growth_stops_above_the_limit(int defense, int attack)
    {
        var random = new GameRandom(11);
        // One above the limit is the smallest population that must not grow, so an off-by-one
        // comparison in the rule shows here.
        int population = PopulationDrift.GrowthLimit + 1;
        for (int i = 0; i < 2000; i++)
            population = PopulationDrift.Day(population, defense, attack, random).Population;
        Assert.Equal(PopulationDrift.GrowthLimit + 1, population);
    }

    [Fact]
    public void At_the_limit_one_day_adds_at_most_ten()
    {
        var random = new GameRandom(5);
        for (int i = 0; i < Days; i++)
        {
            int p = PopulationDrift.Day(PopulationDrift.GrowthLimit, 1, 1, random).Population;
            // The largest sum is 3 from the daily drift and 7 from the expedition, since fame 3
            // brings (int)(2.5 × 3) = 7 people. Being exactly at the limit does not yet stop
            // growth.
            Assert.InRange(p, PopulationDrift.GrowthLimit, PopulationDrift.GrowthLimit + 3 + 7);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Fame_comes_only_from_a_won_expedition(int attack)
    {
        var random = new GameRandom(1);
        for (int i = 0; i < 2000; i++)
            Assert.Null(PopulationDrift.Day(50, 0, attack, random).FameGain);
    }

    [Fact]
    public void A_won_expedition_brings_fame_0_to_3_and_people_by_two_and_a_half_each()
    {
        var random = new GameRandom(2);
        var fameSeen = new HashSet<int>();
        for (int i = 0; i < Days; i++)
        {
            // A lost defense below 10 only resets, so every other change is the expedition's.
            var r = PopulationDrift.Day(5, 2, 1, random);
            // Without fame the day leaves 5 alone or resets it to 10, so there are no people to
            // account for.
            if (r.FameGain is not int g) { Assert.True(r.Population is 5 or 10); continue; }
            fameSeen.Add(g);
            // The cast truncates: fame 0, 1, 2 and 3 bring 0, 2, 5 and 7 people.
            int expedition = (int)(2.5 * g);
            // Reset and expedition can fall on the same day; fame 2 therefore ends at 10 or at 15.
            Assert.True(r.Population == 5 + expedition || r.Population == 10 + expedition,
                $"population {r.Population} after fame {g}");
        }
        Assert.Equal([0, 1, 2, 3], fameSeen.Order());
    }

    [Theory]
    [InlineData(0, 0, 1.0 / 15)]        // 1/5 × 1/3 × 1
    [InlineData(1, 0, 1.0 / 10)]        // 1/5 × 1/3 × mean 1.5
    [InlineData(0, 1, 1.0 / 15 + 0.75)] // plus 1/5 × mean 3.75
    [InlineData(2, 0, -1.0 / 40)]       // 1/5 × 1/4 × mean 0.5
    public void Mean_daily_change_matches_the_chances(int defense, int attack, double expected)
    {
        var random = new GameRandom(42);
        long total = 0;
        // Every day starts again from 1000, far above the reset below 10, so the changes are
        // independent and can be averaged.
        for (int i = 0; i < Days; i++)
            total += PopulationDrift.Day(1000, defense, attack, random).Population - 1000;
        // The fixed 0.005 keeps the band usable for small means: for -1/40 the slack is 0.00875,
        // where 15 percent alone would be 0.00375.
        double slack = Math.Abs(expected) * 0.15 + 0.005;
        Assert.InRange(total / (double)Days, expected - slack, expected + slack);
    }
}
