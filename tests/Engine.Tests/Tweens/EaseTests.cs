/*
 * Compares every Ease with known values at the start, the middle and the end. A second test reads
 * the first one's data rows by reflection, so adding an Ease without adding a row fails.
 */
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class EaseTests
{
    // Values at t = 0.5 of the standard Penner equations.
    [Theory]
    [InlineData(Ease.Linear, 0.5)]
    [InlineData(Ease.InSine, 0.2928932)]
    [InlineData(Ease.OutSine, 0.7071068)]
    [InlineData(Ease.InOutSine, 0.5)]
    [InlineData(Ease.InQuad, 0.25)]
    [InlineData(Ease.OutQuad, 0.75)]
    [InlineData(Ease.InOutQuad, 0.5)]
    [InlineData(Ease.InCubic, 0.125)]
    [InlineData(Ease.OutCubic, 0.875)]
    [InlineData(Ease.InOutCubic, 0.5)]
    [InlineData(Ease.InQuart, 0.0625)]
    [InlineData(Ease.OutQuart, 0.9375)]
    [InlineData(Ease.InOutQuart, 0.5)]
    [InlineData(Ease.InExpo, 0.03125)]
    [InlineData(Ease.OutExpo, 0.96875)]
    [InlineData(Ease.InOutExpo, 0.5)]
    [InlineData(Ease.InBack, -0.0876975)]
    [InlineData(Ease.OutBack, 1.0876975)]
    [InlineData(Ease.InOutBack, 0.5)]
    [InlineData(Ease.InBounce, 0.234375)]
    [InlineData(Ease.OutBounce, 0.765625)]
    [InlineData(Ease.InOutBounce, 0.5)]
    [InlineData(Ease.InElastic, -0.015625)]
    [InlineData(Ease.OutElastic, 1.015625)]
    [InlineData(Ease.InOutElastic, 0.5)]
    public void Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint(Ease ease, double atHalf)
    {
        // Six decimals are strict enough to catch a curve that only comes near its ends: a plain
        // 2^(10(t-1)) gives about 0.000977 at 0, while InExpo must give 0.
        Assert.Equal(0, Eases.Evaluate(ease, 0), 6);
        Assert.Equal(atHalf, Eases.Evaluate(ease, 0.5), 6);
        Assert.Equal(1, Eases.Evaluate(ease, 1), 6);
    }

    [Fact]
    public void Every_ease_is_in_the_table_above()
    {
        // Each inline row carries its own data, so no method is passed to GetData. The first
        // argument of the row is the Ease.
        var tested = typeof(EaseTests).GetMethod(nameof(Every_ease_starts_at_0_ends_at_1_and_has_its_midpoint))!
            .GetCustomAttributes(typeof(InlineDataAttribute), false).Cast<InlineDataAttribute>()
            .Select(a => (Ease)a.GetData(null!).First()[0]).ToHashSet();
        // Compared as sets, so the order of the rows does not matter.
        Assert.Equal(Enum.GetValues<Ease>().ToHashSet(), tested);
    }
}
