using System.Numerics;

namespace Ginsa.Game.Shell;

/// <summary>One step of the introduction: what the assistant shows and says. The first line appears at
/// once, each further line <see cref="TutorialSteps.LineDelay"/> after the one before it.</summary>
public sealed record TutorialStep(int No, string[] Lines)
{
    /// <summary>Whether the message log is cleared first (steps 0 and 1 keep adding to the greeting).</summary>
    public bool Clear { get; init; } = true;
    /// <summary>The colour of every line.</summary>
    public LogColour Colour { get; init; }
    public string? Picture { get; init; }
    /// <summary>Where the assistant figure moves, in <see cref="TutorialSteps.MoveSeconds"/>.</summary>
    public Vector3? MoveTo { get; init; }
    public long GiftMoney { get; init; }
    public long GiftGem { get; init; }
    /// <summary>Step 14: the pointer to the GEM counter shows and the OK button hides until the recruit.</summary>
    public bool WaitsForRecruit { get; init; }
    /// <summary>Step 15: the OK button and the explanation board come back.</summary>
    public bool ShowsBoard { get; init; }
    /// <summary>Step 18: the board gives way to the home's menu, which the steps after it explain.</summary>
    public bool ShowsMenu { get; init; }
    /// <summary>What a landscape window says instead, where the lines name a place that lies elsewhere there.</summary>
    public string[]? LandscapeLines { get; init; }

    public string[] LinesFor(bool landscape) => landscape && LandscapeLines is { } lines ? lines : Lines;
}

/// <summary>The introduction, steps 0 to 24; 25 shows nothing and the OK after it finishes.</summary>
public static class TutorialSteps
{
    public const int Finished = 999;
    public const int LastStep = 25;
    public const int RecruitStep = 14;
    public const int AfterRecruitStep = 15;
    public const double LineDelay = 0.2;
    public const double MoveSeconds = 0.1;
    public const long StartingMoney = 1000;
    public const long StartingGem = 30;
    /// <summary>Stands for the assistant's name in a line.</summary>
    public const string Assistant = "{AssistantName}";

    public const string PictureNormal = "Chara/Chara_A_00";
    public const string PictureSurprised = "Chara/Chara_A_01";
    public const string PictureWorried = "Chara/Chara_A_02";

    /// <summary>Said once the recruit's name is decided, when the card's close button shows again: the button
    /// that takes the player on to the introduction's next step.</summary>
    public const string CloseCardLine = "『閉じる』ボタンを押してカードを閉じてください";

    public static readonly Vector3 EntryFrom = new(640, -600, 0);
    public static readonly Vector3 EntryTo = new(340, -600, 0);
    public const double EntrySeconds = 0.4;

    private static readonly TutorialStep[] Table =
    [
        new(0, ["「あ・・・、冒険者のかた・・・"]) { Clear = false, Picture = PictureSurprised },
        new(1, ["　ではなさそうですね", "　もしかして、新しいマスターですか？」"]) { Clear = false },
        new(2, ["「ご挨拶が遅れました", "　私は受付をしている" + Assistant + "と申します」"])
            { MoveTo = new Vector3(170, -950, -800), Picture = PictureNormal },
        new(3, [Assistant, "「新マスターの就任、本当にありがたいのですが・・"]) { Picture = PictureWorried },
        new(4, ["「この街がいま厳しい状況に置かれている事を", "　ご存知でしょうか・・・？」"]),
        new(5, ["「１年ほど前、街からすぐ北の山で魔王の復活が", "　観測されました」"]),
        new(6, ["「それからずっと・・・", "　この街は魔王軍から攻撃を受けています」"]),
        new(7, ["「このギルドも総力をあげて抵抗していたのですが", "　次第に冒険者は街を離れていってしまい・・・」"]),
        new(8, ["「・・・今はもう誰も残っていません」"]),
        new(9, ["「マスター！お願いします！」"]),
        new(10, ["「どうか・・どうかこのギルドを立て直し", "　魔王軍から街をお救いください！」"]),
        new(11, ["「いまギルドに残っているのはこのお金と・・・"]) { GiftMoney = StartingMoney },
        new(12, ["「この僅かなGEMです」"]) { GiftGem = StartingGem },
        new(13, ["「少ないですが、このGEMがあれば", "　なんとか冒険者を１名募ることができます」"]),
        new(14, ["　右上のGEMボタンから冒険者を募れます"])
            { Colour = LogColour.Yellow, WaitsForRecruit = true, LandscapeLines = ["　上の帯の右端にあるGEMボタンから冒険者を募れます"] },
        new(15, ["「ギルド運営に関して、説明させていただきます」"])
            { Picture = PictureNormal, MoveTo = new Vector3(170, -1100, -800), ShowsBoard = true },
        new(16, ["「一番上には今日の日付、ギルドの資金、", "　それから所持GEMが表示されています」"]),
        new(17, ["「所持GEMをタップしていただくと", "　秘法を使えるメニューが開きます"]),
        new(18, ["「次は下部に並んでいるメニューに関してです」"]) { ShowsMenu = true, LandscapeLines = ["「次は中央に並んでいるメニューに関してです」"] },
        new(19, ["「『ギルド情報』ではギルドLvやメンバー数、", "　過去の防衛戦の戦績などを確認できます」"]),
        new(20, ["「『設定』ではBGMや効果音のONOFF、", "　オートセーブの切り替えなどができます」"]),
        new(21, ["「『設備』では街の防衛施設や", "　ギルドでのトレーニング効率を上げるための", "　設備に投資できます」"]),
        new(22, ["「『メンバー』では冒険者の訓練メニューや", "　攻撃部隊・防衛部隊の所属を決めます」"]),
        new(23, ["「『クエスト』では冒険者への報奨金を決定します", "　ギルドと冒険者の取り分を決めるという事です」"]),
        new(24, ["「ひとまずは以上となります", "　後はマスターの思うままに運営してください！」"]),
    ];

    /// <summary>The step to show, or null for 25 and above (nothing is shown).</summary>
    public static TutorialStep? At(int step) => step >= 0 && step < Table.Length ? Table[step] : null;

    public static string Say(string line, string assistantName) => line.Replace(Assistant, assistantName, StringComparison.Ordinal);

    /// <summary>The OK button: the step it leads to, or <see cref="Finished"/> after the last one.</summary>
    public static int Next(int step) => step < LastStep ? step + 1 : Finished;

    /// <summary>What finishing (by skip or by the last OK) still owes the player: the starting funds
    /// before step 11 has given them, the GEM before step 12 has. Never both twice.</summary>
    public static (long Money, long Gem) OwedOnFinish(int step) =>
        (step <= 10 ? StartingMoney : 0, step <= 11 ? StartingGem : 0);
}
