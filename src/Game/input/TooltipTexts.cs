/*
 * Builds one fixed table from node names to Japanese help texts when the type is first used, then
 * answers lookups from it. Tooltips asks here last, after a button's own tooltip and a HoverHelp
 * text, for active nodes under the pointer. A node without an entry yields null and so shows no
 * help. The table is not changed after it is built, so the texts cannot follow the state of the
 * game.
 */
using Ginsa.Game.Roster;

namespace Ginsa.Game.Input;

/// <summary>The hover help of the desktop game, by node name: what a control does, what a figure means
/// and where it comes from. A button's own tooltip (set in its layout) comes first.</summary>
public static class TooltipTexts
{
    private static readonly Dictionary<string, string> ByName = Build();

    /// <summary>
    /// The match is exact and case-sensitive, so renaming a node in a layout silently drops its
    /// help until the key here is renamed too.
    /// </summary>
    public static string? For(string nodeName) => ByName.GetValueOrDefault(nodeName);

    public static IReadOnlyCollection<string> Names => ByName.Keys;

    private static Dictionary<string, string> Build()
    {
        // Figures inside the texts are plain literals. The 10000 in the fatigue text, for example,
        // repeats AgingRules.RetireAbove and must be edited by hand if that rule changes.
        var t = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["InfoButtonOBJ"] = "ギルド情報：ギルドLv・冒険者の数・街の人口、防衛戦と攻撃戦の戦績、成長グラフを見ます",
            ["MemberButtonOBJ"] = "メンバー：冒険者の能力とスキルを見て、訓練メニューと攻撃隊・防衛隊の所属を決めます",
            ["FacilityButtonOBJ"] = "設備：訓練設備と、街を守る弓矢塔・防御壁に資金を投資します",
            ["SettingButtonOBJ"] = "設定：BGMと効果音の音量とON/OFF、オートセーブ、手動セーブ",
            ["Save1"] = "セーブ：オートセーブがOFFなら、今の状態をすぐセーブファイルに書きます。ONのときに押すとオートセーブがOFFになり、ここから手でセーブします",
            ["AutoSaveImage"] = "オートセーブ：ONのあいだ、カードを使うたびに自動でセーブします。押すと切り替わります",
            ["MonthButton"] = "今月の予定：この月の日々を一覧します（Esc / 右クリックで閉じる）",
            ["CalenderButtonOBJ"] = "カレンダー：3枚のカードから1枚を選んで、その日数だけ日を進めます",
            ["QuestButtonOBJ"] = "クエスト：各クエストの報酬のうち、ギルドの取り分と冒険者の取り分を決めます",
            ["MoneyOBJ"] = "資金（Ｇ）：クエスト報酬のギルドの取り分や寄付で増え、設備の強化や訪問者への支払いで減ります",
            ["GemOBJ"] = "GEM：イベントや広告の報酬で手に入ります。タップすると秘法のメニューが開きます",
            ["StopButton"] = "戦闘を一時停止します。もう一度押すと再開します",
            ["ResolveButton"] = "残りの戦闘を一瞬で決着させます。見ている時と同じルールとダイスで戦います",
            ["BackButton"] = "ホームに戻ります（Esc / 右クリック）",
            ["info01"] = "在籍冒険者：これまでに迎えた冒険者のうち、引退していない人数",
            ["info02"] = "引退冒険者：年齢や疲れで引退した冒険者の人数",
            ["info03"] = "ギルドLv：名声が1000を超えると上がります。名声は戦いの結果に応じて毎日少しずつ動きます",
            ["info04"] = "街の人口：最近の戦いの結果に応じて毎日少しずつ増減します。人口とギルドLvで受けられるクエストが増えます",
            ["InfoPageButton"] = "戦績と成長グラフを切り替えます。グラフは月が替わるたびに記録されます",
            ["HP_BG"] = "HP：戦闘での体力。訓練と設備「HP」のレベルで伸びます",
            ["ATK_BG"] = "攻撃：与えるダメージ。武器の攻撃力が加わります。訓練と設備「攻撃」で伸びます",
            ["DEF_BG"] = "防御：受けるダメージを減らします。防具の防御力が加わります。訓練と設備「防御」で伸びます",
            ["AGI_BG"] = "俊敏：行動の速さと命中・回避。訓練と設備「俊敏」で伸びます",
            ["INT_BG"] = "魔力：ヒールの回復量やスタン・ポイズンの効き目。訓練と設備「魔力」で伸びます",
            ["QuestFatigueCaption"] = "疲労：クエストの達成や年齢で溜まります。10000を超えると引退することがあります",
            ["staffConditionCaption"] = "調子（1〜10）：クエスト達成の日に冒険者の取り分が多いほど上がりやすく、戦闘での行動の速さにも影響します",
            ["ATKDEFButton"] = "所属：攻撃隊は遠征に、防衛隊は街の防衛戦に出ます。押すと切り替わります",
            ["Tower"] = "弓矢塔：防衛戦で敵を射ます。攻撃力はレベル×5",
            ["Wall"] = "防御壁：防衛戦で敵の攻撃を受け止めます。耐久値が0になると敗北です。強化ごとに+100",
        };
        string[] facility = ["HP", "ATK", "DEF", "AGI", "INT", "Skill"];
        // Paired with the names above by index, so both arrays need the same order and length; a
        // missing text would throw while the type initialises and break every lookup.
        string[] facilityText =
        [
            "HPの訓練で得る成長が設備レベル倍になります", "攻撃の訓練で得る成長が設備レベル倍になります",
            "防御の訓練で得る成長が設備レベル倍になります", "俊敏の訓練で得る成長が設備レベル倍になります",
            "魔力の訓練で得る成長が設備レベル倍になります", "毎日のスキルの練習が上達しやすくなります",
        ];
        for (int i = 0; i < facility.Length; i++)
            t["Facility_" + facility[i]] = "訓練設備（最大Lv10）：" + facilityText[i];
        // Skills are numbered from 1 and the key pads the number to two digits, so k = 3 gives
        // "Skill_BG_03".
        for (int k = 1; k <= Skills.Count; k++)
            t[$"Skill_BG_{k:00}"] = Skills.Name((Skill)k) + "：" + Skills.Effect((Skill)k) + "。スキル値1000で習得、1000を超えると戦闘で発動します";
        return t;
    }
}
