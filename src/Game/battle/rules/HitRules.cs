using Ginsa.Engine;

namespace Ginsa.Game.Battle;

/// <summary>Whether a blow lands. Accuracy is the attacker's agility × 2 − the target's agility.</summary>
public static class HitRules
{
    /// <summary>An accuracy this high never misses (poison uses it).</summary>
    public const long Sure = 1000;

    /// <summary>A blow on a soldier misses with 6 / (accuracy + 10), or 60 % at accuracy 0 or less.</summary>
    public static bool BlowOnSoldierMisses(long accuracy, GameRandom random)
    {
        if (accuracy >= Sure) return false;
        if (accuracy <= 0) return random.Int(0, 9) < 6;
        return random.Int(0, (int)accuracy + 9) < 6;
    }

    /// <summary>The soldier's hit roll h on an adventurer; the blow lands when h &gt; 5.</summary>
    public static int SoldierHitRoll(long accuracy, GameRandom random) =>
        accuracy > 0 ? (int)random.Long(0, accuracy + 9) : random.Int(0, 9);

    public static bool SoldierBlowLands(int hitRoll) => hitRoll > 5;
}
