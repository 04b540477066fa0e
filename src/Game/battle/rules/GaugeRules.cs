using Ginsa.Engine;

namespace Ginsa.Game.Battle;

/// <summary>How the action gauges fill in one tick.</summary>
public static class GaugeRules
{
    /// <summary>A hero's new gauge. <paramref name="agility"/> and <paramref name="condition"/> are the roster's
    /// current values; <paramref name="spread"/> is Maximum_AGI (already ×10).</summary>
    public static long Hero(long gauge, long agility, int condition, bool quickStart, bool desperate,
        float leadership, long spread, GameRandom random)
    {
        long g = gauge + (int)(condition * 0.1f * agility);
        if (quickStart && random.Int(0, 9) >= 8) g += gauge;
        if (desperate) g = (long)(g * 1.2f);
        return g + (long)(leadership * agility) + (long)random.Double(0, spread / 10);
    }

    public static long Soldier(long gauge, long agility, long spread, GameRandom random) =>
        gauge + agility + (long)random.Double(0, spread / 5);
}
