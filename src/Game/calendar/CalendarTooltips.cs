using Ginsa.Game.Roster;

namespace Ginsa.Game.Calendar;

/// <summary>The hover help of the day-cards and of the strip's days.</summary>
public static class CalendarTooltips
{
    private static readonly string[] CardEffects =
    [
        "", "防御力が伸びます", "俊敏性が伸びます", "HPが伸びます", "魔力が伸びます", "訓練効率が上がります",
        "全員の疲労が少し減ります", "攻撃力が伸びます", "全ての能力が少しずつ伸びます", "全ての能力が少しずつ伸びます",
    ];

    /// <summary>A dealt day-card: what it trains, how many days it moves on, and its key.</summary>
    public static string Card(CardType type, int days, int key) => string.Create(System.Globalization.CultureInfo.InvariantCulture,
        $"{CardTable.TypeTitle(type)}：{((int)type >= 0 && (int)type < CardEffects.Length ? CardEffects[(int)type] : "")}。{days}日進みます（キー {key}）");

    /// <summary>A day of the calendar strip. <paramref name="visitorCode"/> is the visitor shown by the
    /// look-ahead, null when it is not bought (or no visitor comes).</summary>
    public static string Day(string date, bool battle, bool visitor, int? visitorCode, bool skillPractice) =>
        battle ? "戦闘の日：魔王軍が攻めてきます。防衛戦のあと、攻撃隊がいれば攻撃戦です"
        : date + (visitor ? visitorCode is { } c ? "：" + DayEvent(c) : "：何かが起こります（『未来視の秘法』で中身が分かります）" : "：いつもの一日")
          + (skillPractice ? "。修練の秘法でスキルが上達しやすい日です" : "");

    private static string DayEvent(int code) => DayCodes.VisitorOf(code) switch
    {
        Visitor.TrainingAgain => "カードの効果がアップします",
        Visitor.OwnTraining => "個人訓練の効果がアップします",
        Visitor.Donation => "街の方から寄付金が届きます",
        Visitor.GoodDeed => "元冒険者の便りが届きます",
        Visitor.Expert => "専門家が訪れます",
        _ => "辺境伯様からGEMが届きます",
    };
}
