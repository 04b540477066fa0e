using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

public enum SkillStage { Hidden, Budding, Mastered, Expert }

/// <summary>The twelve skills' names, effects and icons.</summary>
public static class Skills
{
    public const int Count = 12;
    public const int SkillOverDefault = 1000;
    public const int ExpertValue = 1200;
    public const int HiddenMax = 500;

    private static readonly string[] Names =
        ["ヒール", "スタン", "ポイズン", "鉄壁", "土俵際", "幻惑", "切込隊長", "怪童", "リーダーシップ", "ダブルアタック", "挑発", "カウンター"];

    private static readonly string[] Effects =
    [
        "傷ついた味方のHPを回復（40%）", "敵を気絶させる（20%）", "敵に毒を与える（20%）", "攻撃を受けた時、防御1.5倍（40%）",
        "HPが減ると攻撃・回復・防御が上がる", "攻撃を受けた時、かわす（30%）", "行動ゲージが一気に溜まる（20%）", "ダメージ2倍の強打（1/6）",
        "部隊全体の能力を高める", "もう一度攻撃する（1/6）", "敵の攻撃を自分に引きつける", "攻撃を耐えた時、反撃する（40%）",
    ];

    public static string Name(Skill skill) => Names[(int)skill - 1];

    /// <summary>What <paramref name="skill"/> does in battle.</summary>
    public static string Effect(Skill skill) => Effects[(int)skill - 1];

    /// <summary>The hover help of an adventurer's <paramref name="skill"/> at value <paramref name="value"/>.</summary>
    public static string Help(Skill skill, int value, int over) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{Name(skill)}：{Effect(skill)}。スキル値 {value} / {over}（{over}で習得、超えると戦闘で発動）");

    public static SkillStage Stage(int value, int skillOver) =>
        value >= ExpertValue ? SkillStage.Expert
        : value >= skillOver ? SkillStage.Mastered
        : value > HiddenMax ? SkillStage.Budding
        : SkillStage.Hidden;

    /// <summary>The member card's icon for a skill of value <paramref name="value"/>; null while hidden.</summary>
    public static string? IconPath(Skill skill, int value, int skillOver) => Stage(value, skillOver) switch
    {
        SkillStage.Expert => ResourcePaths.SkillExpertIcon((int)skill),
        SkillStage.Mastered => ResourcePaths.SkillIcon((int)skill),
        SkillStage.Budding => ResourcePaths.SkillBudding,
        _ => null,
    };
}
