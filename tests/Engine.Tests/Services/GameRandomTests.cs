/*
 * Checks the ranges and repeatability of GameRandom, whose bounds are both inclusive. Fixed seeds
 * make each run draw the same numbers, so the coverage test cannot fail by chance on some runs
 * only.
 */
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class GameRandomTests
{
    [Theory]
    [InlineData(1, 8)]
    [InlineData(0, 2999)]
    [InlineData(-3, 3)]
    public void Integer_draws_cover_both_ends_of_the_range_and_nothing_outside(int min, int max)
    {
        var r = new GameRandom(7);
        var seen = new HashSet<int>();
        // The widest range has 3,000 values, so each is drawn about 67 times on average.
        for (int i = 0; i < 200_000; i++) seen.Add(r.Int(min, max));
        Assert.Equal(max - min + 1, seen.Count);
        Assert.Equal((min, max), (seen.Min(), seen.Max()));
    }

    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(0, -1, 0)]  // an empty range yields its lower end instead of failing
    public void Degenerate_ranges_yield_their_lower_end(int min, int max, int expected)
    {
        Assert.Equal(expected, new GameRandom(1).Int(min, max));
    }

    [Fact]
    public void Fractions_stay_within_both_ends_and_a_reseed_replays_the_sequence()
    {
        var r = new GameRandom(3);
        // ToArray makes the draws now. A lazy query would draw only when compared, after the
        // reseed.
        var first = Enumerable.Range(0, 50).Select(_ => r.Float(0.5f, 1.5f)).ToArray();
        Assert.All(first, x => Assert.InRange(x, 0.5f, 1.5f));
        r.Reseed(3);
        Assert.Equal(first, Enumerable.Range(0, 50).Select(_ => r.Float(0.5f, 1.5f)));
        // Computing max + 1 here would overflow.
        Assert.Equal(long.MaxValue, new GameRandom(1).Long(long.MaxValue, long.MaxValue));
    }
}
