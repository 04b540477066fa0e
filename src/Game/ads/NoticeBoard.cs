using System.Globalization;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;

namespace Ginsa.Game.Ads;

/// <summary>
/// The guild's notice board, which the desktop's advert slot shows for its wait instead of an advert: tips
/// written from this game's own rules (battles, training, quests, facilities, fame, the experts), one a
/// showing, in turn. Figures come from the rules themselves, so a tip never tells a number the game does not use.
/// </summary>
public static class NoticeBoard
{
    public const string Title = "ギルドの掲示板";

    private static string Percent(double chance) => Math.Round(chance * 100).ToString("0", CultureInfo.InvariantCulture) + "%";

    public static IReadOnlyList<string> Notices { get; } =
    [
        "戦いの日には、まず防衛隊が街を守ります。\n防衛隊が全員倒れると、魔王軍は防御壁を攻撃します",
        "防御壁が崩れ落ちると、街の人口が減り、\nギルドLvが下がることもあります。\n傷んだ壁は設備画面で強化しておきましょう",
        "弓矢塔は防衛戦で魔王軍を射ちます。\n設備画面で強化するほど攻撃力が上がります",
        "攻撃隊に誰もいなければ、攻撃戦は行われません。\n所属はメンバー画面で決められます",
        string.Create(CultureInfo.InvariantCulture,
            $"名声が {GuildRules.FameForLevel:#,0} を超えるとギルドLvが上がります。\n超えた分の名声は持ち越されません"),
        "ギルドLvが上がるほど、多くの冒険者を\n迎えられるようになります",
        "訓練設備を強化すると、冒険者の能力が\n伸びやすくなります",
        "クエストの報酬は、ギルドと冒険者で分けます。\n取り分はクエスト画面で決められます",
        string.Create(CultureInfo.InvariantCulture,
            $"スカウトへの支払いは多いほど成功しやすく、\n最大で約{Percent(VisitorRules.SuccessChance(VisitorRules.Scout, VisitorRules.MaxSteps * 1000, 1000))}。\n失敗しても支払ったお金は戻りません"),
        string.Create(CultureInfo.InvariantCulture,
            $"討伐隊への援助が実れば、次の防衛戦の敵が減ります。\n成功は最大で約{Percent(VisitorRules.SuccessChance(VisitorRules.Commander, VisitorRules.MaxSteps * 1000, 1000))}です"),
        "月が変わるたびにゲームが保存されます",
        "戦闘中は R キーですぐに決着、\n+ と − で速さを変えられます",
    ];
}
