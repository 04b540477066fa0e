using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

public enum SkillStage { Hidden, Budding, Mastered, Expert }

/// <summary>The twelve skills, numbered 1 to 12 as the battle and the visitor events cite them.</summary>
public static class Skills
{
    public const int Count = 12;
    public const int SkillOverDefault = 1000;
    public const int ExpertValue = 1200;
    public const int HiddenMax = 500;

    private static readonly string[] Names =
        ["ヒール", "スタン", "ポイズン", "鉄壁", "土俵際", "幻惑", "切込隊長", "怪童", "リーダーシップ", "ダブルアタック", "挑発", "カウンター"];

    /// <summary>Name of skill <paramref name="k"/> (1..12).</summary>
    public static string Name(int k) => Names[k - 1];

    public static SkillStage Stage(int value, int skillOver) =>
        value >= ExpertValue ? SkillStage.Expert
        : value >= skillOver ? SkillStage.Mastered
        : value > HiddenMax ? SkillStage.Budding
        : SkillStage.Hidden;

    /// <summary>The member card's icon for a skill of value <paramref name="value"/>; null while hidden.</summary>
    public static string? IconPath(int k, int value, int skillOver) => Stage(value, skillOver) switch
    {
        SkillStage.Expert => ResourcePaths.SkillExpertIcon(k),
        SkillStage.Mastered => ResourcePaths.SkillIcon(k),
        SkillStage.Budding => ResourcePaths.SkillBudding,
        _ => null,
    };
}
