using Ginsa.Engine;

namespace Ginsa.Game.Roster;

public enum RecruitRefusal { None, RosterFull, GuildLevelTooLow }

/// <summary>The numbers a new adventurer starts with, drawn in the game's fixed order.</summary>
public sealed record RecruitStats(
    int Age, int Month, int Day, long MaxHp, long Atk, long Def, long Agi, long Int,
    long Efficiency, int Fatigue, int[] Aptitudes, int[] SkillValues);

/// <summary>Recruitment rules: the roster limit, the GEM bonus and the draws of a new adventurer.</summary>
public static class RecruitRules
{
    public const int MaxActive = 50;
    public const int InnateSkillValue = 1000;
    public const int InnateExpertValue = 1200;

    /// <summary>T(k): an aptitude is non-zero when a draw in 0..49 reaches it.</summary>
    public static readonly int[] AptitudeThresholds = [41, 41, 42, 43, 43, 44, 44, 44, 45, 45, 45, 46];

    /// <summary>Recruiting is allowed while the active count is at most 50 and at most guild level + 5.</summary>
    public static RecruitRefusal CheckLimit(int activeCount, int guildLv) =>
        activeCount > MaxActive ? RecruitRefusal.RosterFull
        : activeCount > guildLv + 5 ? RecruitRefusal.GuildLevelTooLow
        : RecruitRefusal.None;

    public static int GemBonus(int gem, int guildLv) => gem == 1 ? guildLv + 5 : 0;

    /// <summary>Portrait layers a, b, c, d. Layer a is 8 in 45 of 49 cases; otherwise 1..7 with a 4
    /// redrawn once.</summary>
    public static (int A, int B, int C, int D) DrawPortrait(GameRandom rng)
    {
        int a = 8;
        if (rng.Int(1, 49) < 5)
        {
            a = rng.Int(1, 7);
            if (a == 4) a = rng.Int(1, 7);
        }
        int b = rng.Int(1, 14);
        int c = rng.Int(1, 14);
        int d = rng.Int(1, 9);
        return (a, b, c, d);
    }

    public static RecruitStats DrawStats(GameRandom rng, int guildLv, int gem)
    {
        long bonus = GemBonus(gem, guildLv);
        int age = rng.Int(16, 19);
        int month = rng.Int(1, 11);
        int day = rng.Int(1, 29);
        long maxHp = 10 + rng.Int(0, guildLv + 9) + bonus;
        long atk = 5 + rng.Int(0, guildLv + 4) + bonus;
        long def = 5 + rng.Int(0, guildLv + 4) + bonus;
        long agi = 5 + rng.Int(0, guildLv + 4) + bonus;
        long mag = 5 + rng.Int(0, guildLv + 4) + bonus;
        long efficiency = Math.Max(1, 3L * age - 45 - rng.Int(0, 9) + guildLv / 10);
        int fatigue = Math.Max(0, (3 * age - 45 - rng.Int(0, guildLv + 4)) * 100);

        var aptitudes = new int[Skills.Count];
        for (int k = 0; k < Skills.Count; k++)
            aptitudes[k] = rng.Int(0, 49) >= AptitudeThresholds[k] ? rng.Int(1, 4) : 0;
        var values = new int[Skills.Count];
        for (int k = 0; k < Skills.Count; k++)
            values[k] = aptitudes[k] * (1 + rng.Int(0, 2 * guildLv - 1));

        if (rng.Int(0, 1) == 1)
        {
            values[rng.Int(1, 12) - 1] = InnateSkillValue;
            if (gem == 1)
            {
                int m = rng.Int(1, 79);
                if (m <= Skills.Count) values[m - 1] = InnateExpertValue;
            }
        }
        return new RecruitStats(age, month, day, maxHp, atk, def, agi, mag, efficiency, fatigue, aptitudes, values);
    }
}
