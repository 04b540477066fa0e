namespace Ginsa.Engine;

/// <summary>The run's one random generator. Integer draws are inclusive at both ends, as are fractional draws.</summary>
public sealed class GameRandom
{
    private const int FractionSteps = 1 << 24;
    private Random _rng;

    public GameRandom(int seed) { Seed = seed; _rng = new Random(seed); }

    public int Seed { get; private set; }

    /// <summary>Draws taken since the generator was made (reseeding does not reset it): a replayed run
    /// proves by it that it drew as often as the recorded one.</summary>
    public long Draws { get; private set; }

    public void Reseed(int seed) { Seed = seed; _rng = new Random(seed); }

    /// <summary>Uniform integer in [min, max]. An empty range (max &lt; min) yields min.</summary>
    public int Int(int min, int max)
    {
        if (max <= min) return min;
        Draws++;
        return (int)_rng.NextInt64(min, (long)max + 1);
    }

    public long Long(long min, long max)
    {
        if (max <= min) return min;
        Draws++;
        return max == long.MaxValue ? _rng.NextInt64(min, max) : _rng.NextInt64(min, max + 1);
    }

    /// <summary>Uniform fraction in [min, max], both ends reachable.</summary>
    public float Float(float min, float max) => min + (max - min) * (Fraction() / (float)FractionSteps);

    public double Double(double min, double max) => min + (max - min) * (Fraction() / (double)FractionSteps);

    private int Fraction()
    {
        Draws++;
        return _rng.Next(FractionSteps + 1);
    }
}
