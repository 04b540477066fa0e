using System.Globalization;

namespace Ginsa.Game.Frame;

/// <summary>The GEM menu's prices, services and which entries show.</summary>
public static class GemMenuRules
{
    public const int Recruit = 0, LookAhead = 1, SkillPractice = 2, CalendarReset = 3;

    public const int RecruitBasePrice = 30;
    public const int RecruitPriceCap = 50;
    public const int LookAheadPrice = 15;
    public const int SkillPracticePrice = 50;
    public const int CalendarResetPrice = 40;
    /// <summary>Days each timed service adds; buying again while days are left adds more.</summary>
    public const int ServiceDays = 360;
    /// <summary>The reset is offered only after more wins than this.</summary>
    public const int ResetAfterWins = 10;

    public const string NotEnoughGem = "GEMがたりないようです・・・";
    public const string LookAheadNew = "約１年間イベント内容が見えるようになります";
    public const string SkillPracticeNew = "約１年間スキルの経験値を得やすくなります";

    public static int RecruitPrice(int menberNo) => Math.Min(menberNo + RecruitBasePrice, RecruitPriceCap);

    /// <summary>Price of entry <paramref name="n"/> (0 to 3), or null for a number no entry has.</summary>
    public static int? Price(int n, int needGEM01) => n switch
    {
        Recruit => needGEM01,
        LookAhead => LookAheadPrice,
        SkillPractice => SkillPracticePrice,
        CalendarReset => CalendarResetPrice,
        _ => null,
    };

    /// <summary>Text of entry 2 or 3: what the service does, or how many days are left.</summary>
    public static string ServiceText(int daysLeft, string whenNew) =>
        daysLeft <= 0 ? whenNew : "残り日数を追加します。　現在残り" + daysLeft.ToString(CultureInfo.InvariantCulture) + "日";

    public static bool ShowsReset(int numberOfWins) => numberOfWins > ResetAfterWins;

    public const string LookAheadName = "未来視の秘法", SkillPracticeName = "修練の秘法";
    public const string RecruitName = "優秀冒険者紹介", CalendarResetName = "時戻しの秘法";

    /// <summary>The entries' names, by entry number, as their buttons show them.</summary>
    public static readonly string[] EntryNames = [RecruitName, LookAheadName, SkillPracticeName, CalendarResetName];

    /// <summary>The question before entry <paramref name="n"/> is bought: what, for how much, and what is left.</summary>
    public static string Question(int n, int price, long gem) => string.Create(CultureInfo.InvariantCulture,
        $"『{EntryNames[n]}』にGEMを{price}個使いますか？\n所持GEM　{gem:N0} → {gem - price:N0}");

    public const string AskLabelOn = "使う前に確認：する", AskLabelOff = "使う前に確認：しない";

    /// <summary>The log line of a bought service: what was spent and how many days it now has.</summary>
    public static string Bought(string service, int price, int daysLeft) => string.Create(CultureInfo.InvariantCulture,
        $"GEMを{price}個使い、{service}を{ServiceDays}日分かけました（残り{daysLeft}日）");
}
