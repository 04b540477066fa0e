namespace Ginsa.Game.Roster;

/// <summary>Birthdays, fatigue warnings and retirement as pure numbers.</summary>
public static class AgingRules
{
    public const int BirthdayFatigue = 50;
    public const int RetiredStage = 4;
    public const int RetireAbove = 10000;
    private const int RetireDrawFloor = 9000;

    /// <summary>Warning stages 1..3: the fatigue each must exceed and the text after the name.</summary>
    private static readonly (int Above, string Message)[] Warnings =
    [
        (9500, "は最近体の疲れが取れにくくなっているようだ"),
        (9700, "は冒険者生活に限界を感じはじめている"),
        (9900, "は冒険者を引退する決意を固めた"),
    ];

    public const string RetiredMessage = "は冒険者を引退した";

    public static long EfficiencyAfterBirthday(long efficiency, int guildLv) =>
        Math.Min(GrowthRules.EfficiencyCap, efficiency + guildLv);

    /// <summary>The new warning stage, or 0 when none is due: only the highest threshold the fatigue
    /// exceeds is considered, and a stage is never repeated or undone.</summary>
    public static int WarningDue(int fatigue, int stage)
    {
        for (int s = Warnings.Length; s >= 1; s--)
            if (fatigue > Warnings[s - 1].Above) return stage < s ? s : 0;
        return 0;
    }

    public static string WarningMessage(int stage) => Warnings[stage - 1].Message;

    /// <summary>Whether an adventurer with this fatigue retires, given a draw in 9000..F−1 (only asked
    /// above 10000): chance (F − 10001) / (F − 9000).</summary>
    public static bool Retires(int fatigue, Func<int, int, int> draw) =>
        fatigue > RetireAbove && draw(RetireDrawFloor, fatigue - 1) > RetireAbove;

    /// <summary>The exact retirement chance per check.</summary>
    public static double RetireChance(int fatigue) =>
        fatigue > RetireAbove ? (double)(fatigue - RetireAbove - 1) / (fatigue - RetireDrawFloor) : 0;
}
