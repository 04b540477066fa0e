/*
 * Checks the battle formulas for damage, misses, hit rolls, stun and poison against hand-worked
 * values. The random rules are sampled thousands of times from a generator with a fixed seed, and
 * the outcomes are compared as a whole range or as a rate. The two affliction rules take no
 * generator and are compared directly.
 */
using Ginsa.Engine;
using Ginsa.Game.Battle;

namespace Ginsa.Game.Tests.Battle;

public class CombatMathTests
{
    /// <summary>
    /// One generator serves the whole loop, so the draws differ; 4000 of them are ample for the
    /// widest range tested, 181 values.
    /// </summary>
    private static HashSet<long> Damages(long atk, long def, int draws = 4000)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<long>();
        for (int k = 0; k < draws; k++) seen.Add(DamageMath.Compute(atk, def, random));
        return seen;
    }

    [Theory]
    [InlineData(10, 40, 1, 2)]     // base 0 → 1 or 2
    [InlineData(10, 39, 1, 1)]     // 39 / 4 = 9, base 1, top 1
    [InlineData(100, 0, 100, 120)]
    [InlineData(-5, -20, 1, 2)]    // −20 / 4 = −5 toward zero, base 0
    [InlineData(0, 0, 1, 2)]
    [InlineData(1000, 400, 900, 1080)]
    public void Damage_stays_in_its_range_and_reaches_both_ends(long atk, long def, long min, long max)
    {
        var seen = Damages(atk, def);
        Assert.Equal(min, seen.Min());
        Assert.Equal(max, seen.Max());
        // With both ends met, the count rules out gaps: 900 to 1080 needs 181 different values.
        Assert.Equal(max - min + 1, seen.Count);
    }

    /// <summary>
    /// The rates fit 6 / (10 + accuracy), so 50 gives 6 / 60; negative accuracy counts as 0, and
    /// from 1000 on nothing misses.
    /// </summary>
    [Theory]
    [InlineData(0, 0.60)]
    [InlineData(-50, 0.60)]
    [InlineData(1, 6.0 / 11)]
    [InlineData(50, 0.10)]
    [InlineData(999, 6.0 / 1009)]
    [InlineData(1000, 0.0)]
    [InlineData(5000, 0.0)]
    public void Blow_on_a_soldier_misses_at_the_stated_rate(long accuracy, double expected)
    {
        var random = new GameRandom(11);
        const int n = 40000;
        int misses = 0;
        for (int k = 0; k < n; k++) if (HitRules.BlowOnSoldierMisses(accuracy, random)) misses++;
        Assert.InRange(misses / (double)n, expected - 0.012, expected + 0.012);
    }

    /// <summary>
    /// The rates fit an even roll from 0 to accuracy + 9 in which the six lowest values fail: 4 /
    /// 10 and 94 / 100.
    /// </summary>
    [Theory]
    [InlineData(-50, 9, 0.40)]
    [InlineData(0, 9, 0.40)]
    [InlineData(90, 99, 0.94)]
    public void Soldier_hit_roll_range_and_landing_rate(long accuracy, int maxRoll, double landRate)
    {
        var random = new GameRandom(3);
        const int n = 40000;
        int lands = 0, top = 0;
        for (int k = 0; k < n; k++)
        {
            int h = HitRules.SoldierHitRoll(accuracy, random);
            Assert.InRange(h, 0, maxRoll);
            top = Math.Max(top, h);
            if (HitRules.SoldierBlowLands(h)) lands++;
        }
        // The range check alone would also pass for a roll that stops short of its top value.
        Assert.Equal(maxRoll, top);
        Assert.InRange(lands / (double)n, landRate - 0.012, landRate + 0.012);
    }

    /// <summary>
    /// Here d = strength / 2 − magic / 4, and the result is held between 2 and 10.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 10)]   // d = 50 − 10 = 40, capped at 10
    [InlineData(10, 40, 2)]     // d < 0
    [InlineData(42, 80, 2)]     // d = 1 counts as weak: never a certain wake-up
    [InlineData(40, 80, 2)]     // d = 0
    [InlineData(44, 80, 2)]     // d = 2
    [InlineData(46, 80, 3)]
    [InlineData(-10, 0, 2)]
    public void Stun_wake_odds(long strength, long magic, int n) =>
        Assert.Equal(n, AfflictionRules.StunWakeOdds(strength, magic));

    [Theory]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(37, 37)]
    public void Poison_damage_is_its_strength_at_least_one(long strength, long damage) =>
        Assert.Equal(damage, AfflictionRules.PoisonDamage(strength));
}
