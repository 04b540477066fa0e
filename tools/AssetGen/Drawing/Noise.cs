namespace Ginsa.AssetGen.Drawing;

/// Small deterministic generator so that every run draws the same pixels.
public sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state;
    }

    public int Range(int min, int maxInclusive) => min + (int)(Next() % (uint)(maxInclusive - min + 1));

    public double Unit() => Next() / (double)uint.MaxValue;

    public bool Chance(double p) => Unit() < p;
}
