using Ginsa.Engine;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Economy;

/// <summary>The quest rules as pure numbers: strength, the daily clear test, unlocking, pay and shares.</summary>
public static class QuestRules
{
    public const float DefaultShare = 0.7f;
    public const float ClearDrawAbove = 0.3f;

    /// <summary>An adventurer's strength: the five stats' mean, truncated, as a float.</summary>
    public static float Power(long maxHp, long atk, long def, long agi, long mag) =>
        (maxHp + atk + def + agi + mag) / 5;

    /// <summary>X, the top of the clear draw: power × 0.5 / difficulty.</summary>
    public static float ClearRange(float power, int difficulty) => power * 0.5f / difficulty;

    /// <summary>One day's test: a draw in 0..X above 0.3, then a draw in 0..4 that is not 0.</summary>
    public static bool TryClear(GameRandom rng, float power, int difficulty)
    {
        float x = ClearRange(power, difficulty);
        return rng.Float(0, x) > ClearDrawAbove && rng.Int(0, 4) != 0;
    }

    /// <summary>The exact chance of <see cref="TryClear"/> for a given X: (X − 0.3) / X × 4/5.</summary>
    public static double ClearChance(double x) => x <= ClearDrawAbove ? 0 : (x - ClearDrawAbove) / x * 0.8;

    /// <summary>How many quests the town and the guild have unlocked (quests 0 .. count−1).</summary>
    public static int UnlockedCount(long population, int guildLv) => (int)(population / 200) + guildLv / 2 + 1;

    public static bool IsUnlocked(int quest, long population, int guildLv) => quest < UnlockedCount(population, guildLv);

    /// <summary>The adventurer's pay per clear: ⌈share × reward⌉, computed in 32-bit floats.</summary>
    public static float Pay(float share, int reward)
    {
        float product = share * reward;
        return MathF.Ceiling(product);
    }

    public static long GuildPart(int reward, float pay) => reward - (long)pay;

    /// <summary>A share after one press of a step button; a result outside 0..1 is refused. A step of 0
    /// resets to the default share.</summary>
    public static float StepShare(float share, float step)
    {
        if (step == 0) return DefaultShare;
        float next = share + step;
        return next is >= 0f and <= 1f ? next : share;
    }

    /// <summary>Condition after a clear, given the draw f in share..1.5: up above 1.1, down otherwise, within 1..10.</summary>
    public static int ConditionAfterClear(int condition, float draw) =>
        draw > 1.1f ? Math.Min(10, condition + 1) : Math.Max(1, condition - 1);

    /// <summary>Fatigue a clear adds: a draw in 1..q (1 for quest 0).</summary>
    public static int ClearFatigue(GameRandom rng, int quest) => rng.Int(1, Math.Max(1, quest));

    public static string RankLetter(int rank) => rank is >= 1 and <= 7 ? "SABCDEF"[(rank - 1)..rank] : "G";

    /// <summary>The quest screen's stat label; 1 and unknown codes show "HP".</summary>
    public static string StatLabel(Stat stat) => stat switch
    {
        0 => "-",
        Stat.Attack => "攻撃",
        Stat.Defense => "防御",
        Stat.Agility => "俊敏",
        Stat.Intelligence => "魔力",
        _ => "HP",
    };
}
