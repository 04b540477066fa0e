using Ginsa.Engine;

namespace Ginsa.Game.Battle;

/// <summary>The damage of every blow in the fight: attack against a quarter of the defense, spread up to +20 %.</summary>
public static class DamageMath
{
    public static long Compute(long atk, long def, GameRandom random)
    {
        long basis = atk - def / 4;
        if (basis <= 0) return random.Int(1, 2);
        long top = (long)(basis * 1.2f);
        double drawn = random.Double(basis, Math.Max(basis, top));
        return (long)Math.Round(drawn, MidpointRounding.ToEven);
    }
}
