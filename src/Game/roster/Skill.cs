namespace Ginsa.Game.Roster;

/// <summary>The twelve skills, in the order of the skill table (1 to 12, as the save file and the visitor
/// events number them).</summary>
public enum Skill
{
    /// <summary>ヒール</summary>
    Heal = 1,
    /// <summary>スタン</summary>
    Stun,
    /// <summary>ポイズン</summary>
    Poison,
    /// <summary>鉄壁</summary>
    IronWall,
    /// <summary>土俵際</summary>
    LastStand,
    /// <summary>幻惑</summary>
    Dazzle,
    /// <summary>切込隊長</summary>
    Spearhead,
    /// <summary>怪童</summary>
    Prodigy,
    /// <summary>リーダーシップ</summary>
    Leadership,
    /// <summary>ダブルアタック</summary>
    DoubleAttack,
    /// <summary>挑発</summary>
    Taunt,
    /// <summary>カウンター</summary>
    Counter,
}
