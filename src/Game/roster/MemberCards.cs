using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The member cards ("CharaUnit_" + index): portrait, name and one of three tabs (status, skills,
/// information). Cards hold no state apart from the names that lead back to the adventurer. Made by the
/// member screen, which decides which cards its list holds; <paramref name="unitChanged"/> lists them again
/// after a card's unit button moved its adventurer.</summary>
public sealed class MemberCards(GameState state, IResources resources, RosterDay day, ICalendarToday calendar, IQuestBoard quests, IMessageLog log, ISoundEffects sounds, Action unitChanged)
{
    public const string CardTemplate = "Prefabs/MemberUnit";
    public const string CardPrefix = "CharaUnit_";
    private static readonly string[] TabPanels = ["Status", "Skill", "Info"];
    private static readonly string[] StatPanels = ["HP", "ATK", "DEF", "AGI", "INT"];

    public static string CardName(int i) => CardPrefix + i.ToString("0000", CultureInfo.InvariantCulture);

    private MemberState S => state.Member;

    private static string N(long v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>Builds adventurer <paramref name="i"/>'s card on tab <paramref name="num"/> (0 status, 1 skills,
    /// 2 information) as the last child of <paramref name="list"/>.</summary>
    public void Build(Node list, int i, int num)
    {
        var card = resources.LoadTemplate(CardTemplate);
        card.Name = CardName(i);
        card.LocalScale = Vector3.One;
        card.LocalPosition = Vector3.Zero;
        list.AddChild(card);

        char[] layers = ['a', 'b', 'c', 'd'];
        int[] dots = [S.staff_Dot01[i], S.staff_Dot02[i], S.staff_Dot03[i], S.staff_Dot04[i]];
        for (int l = 0; l < layers.Length; l++)
            card.Require<Image>("CharaImage_" + layers[l]).Sprite = ResourcePaths.PortraitLayer(layers[l], dots[l]);
        SetText(card, "CharaNAME", S.staff_Name[i]);

        for (int tab = 0; tab < TabPanels.Length; tab++) card.Require(TabPanels[tab]).Active = tab == num;
        if (num == 0) FillStatus(card, i);
        else if (num == 1) FillSkills(card, i);
        else if (num == 2) FillInfo(card, i);
    }

    private void FillStatus(Node card, int i)
    {
        var status = card.Require("Status");
        SetText(status, "Weapon", S.staff_Weapon2[i]);
        SetText(status, "Armor", S.staff_Armor2[i]);
        SetText(status, "WeaponValue", "攻撃 + " + N(S.staff_Weapon3[i]));
        SetText(status, "ArmorValue", "防御 + " + N(S.staff_Armor3[i]));
        for (int stat = 1; stat <= RosterDay.StatCount; stat++)
        {
            var (exps, stats, _) = day.StatLists(stat);
            var panel = status.Require(StatPanels[stat - 1] + "_BG");
            SetText(panel, StatPanels[stat - 1], N(stats[i]));
            var bar = panel.Require<Slider>("Slider");
            bar.Max = 10f * stats[i];
            // The slider's own layout stretches its "Fill" to the value.
            bar.SetValue(exps[i], notify: false);
        }

        bool retired = S.staff_Retired[i] != 0;
        var dropdown = status.Require("Dropdown");
        dropdown.Name = N(i);
        dropdown.Active = !retired;
        dropdown.Require<Dropdown>().Select(S.staff_Training[i], notify: false);
        TrainingDropDownScript.AttachTo(dropdown, S);
        status.Require("TrainingCaption").Active = !retired;
        var date = status.Require("RetirementDateText");
        date.Active = retired;
        if (retired)
            date.Require<Text>().Value = "  " + N(S.staff_RetiredData_year[i]) + "年" + N(S.staff_RetiredData_month[i]) + "月" + N(S.staff_RetiredData_day[i]) + "日 引退";

        var unit = status.Require("ATKDEFButton");
        unit.Name = N(i);
        unit.Require<Image>().Sprite = S.staff_ATKDEF[i] == 1 ? ResourcePaths.UnitAttack : ResourcePaths.UnitDefense;
        var button = unit.Require<Button>();
        button.Tooltip = UnitHelp(S.staff_ATKDEF[i] == 1, retired);
        button.Interactable = !retired;
        if (!retired) button.AddListener(() => UnitChange(unit));
    }

    /// <summary>The unit button's help: the unit, and how to change it while the adventurer is active.</summary>
    public static string UnitHelp(bool attack, bool retired) =>
        "所属：" + (attack ? "攻撃隊（防衛戦のあとの攻撃戦に出ます）" : "防衛隊（街の防衛戦に出ます）")
        + (retired ? "" : "。押すと切り替わります（5人以上のとき）");

    private void FillSkills(Node card, int i)
    {
        var layout = card.Require("Skill/Layout");
        for (int k = 1; k <= Skills.Count; k++)
        {
            var icon = layout.Require("Skill_BG_" + k.ToString("00", CultureInfo.InvariantCulture));
            var path = Skills.IconPath(k, S.SkillValues(k)[i], S.SkillOver);
            // The plaque carries the help whether or not the skill is mastered (an unmastered one has no icon).
            HoverHelp.Set(layout.Require("Plaque_" + k.ToString("00", CultureInfo.InvariantCulture)), Skills.Help(k, S.SkillValues(k)[i], S.SkillOver));
            icon.Active = path is not null;
            if (path is not null) icon.Require<Image>().Sprite = path;
        }
    }

    private void FillInfo(Node card, int i)
    {
        var info = card.Require("Info");
        bool retired = S.staff_Retired[i] != 0;
        int birthYear = (retired ? S.staff_RetiredData_year[i] : calendar.Today.Year) - S.staff_Age[i];
        SetText(info, "Age", N(S.staff_Age[i]) + "歳");
        SetText(info, "Earnings", N(S.staff_Earnings[i]) + " Ｇ");
        SetText(info, "Birthday", N(birthYear) + "年" + N(S.staff_Month[i]) + "月" + N(S.staff_Day[i]) + "日");
        SetText(info, "QuestEfficiency", N(S.staff_Efficiency[i] / 10) + " %");
        var names = quests.QuestNames;
        int q = S.staff_Quest[i];
        SetText(info, "QuestName", retired || q < 0 || q >= names.Count ? "" : names[q]);
        SetText(info, "QuestFatigue", MemberFigures.Fatigue(S.staff_Fatigue[i]));
        SetText(info, "staffCondition", MemberFigures.Condition(S.staff_Condition[i]));
        SetText(info, "ClearQuest", N(S.staff_ClearQuest[i]) + " 回");
        SetText(info, "Subjugation", N(S.staff_Subjugation[i]) + " 体");
        SetText(info, "combat", N(S.staff_Combat[i]) + " 回");
    }

    /// <summary>A card's unit button: from the fifth recruitment on, moves the adventurer between the
    /// defense and the attack unit.</summary>
    private void UnitChange(Node button)
    {
        sounds.Se(ResourcePaths.SeUnitChange);
        if (S.MenberNo < 5)
        {
            log.Clear();
            log.Write("ギルドメンバーが5人を超えたら変更可能です", 0);
            return;
        }
        int i = int.Parse(button.Name, CultureInfo.InvariantCulture);
        string message;
        if (S.staff_ATKDEF[i] != 0) { S.staff_ATKDEF[i] = 0; message = "防衛隊に変更しました"; }
        else { S.staff_ATKDEF[i] = 1; message = "攻撃隊に変更しました"; }
        log.Clear();
        log.Write(message, 0);
        unitChanged();
    }

    private static void SetText(Node parent, string child, string value) => parent.Require<Text>(child).Value = value;
}
