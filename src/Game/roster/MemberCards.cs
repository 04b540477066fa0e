using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The member cards ("CharaUnit_" + index): portrait, name and one of three tabs (status, skills,
/// information). Cards hold no state apart from the names that lead back to the adventurer. Made by the
/// member screen, which decides which cards its list holds; <paramref name="unitChanged"/> lists them again
/// after a card's unit button moved its adventurer.</summary>
public sealed class MemberCards(GameState state, IResources resources, ICalendarToday calendar, IQuestBoard quests, IMessageLog log, ISoundEffects sounds, Action unitChanged)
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
        var portrait = S.Adventurers[i].Portrait;
        int[] dots = [portrait.A, portrait.B, portrait.C, portrait.D];
        for (int l = 0; l < layers.Length; l++)
            card.Require<Image>("CharaImage_" + layers[l]).Sprite = ResourcePaths.PortraitLayer(layers[l], dots[l]);
        SetText(card, "CharaNAME", S.Adventurers[i].Name);

        for (int tab = 0; tab < TabPanels.Length; tab++) card.Require(TabPanels[tab]).Active = tab == num;
        if (num == 0) FillStatus(card, i);
        else if (num == 1) FillSkills(card, i);
        else if (num == 2) FillInfo(card, i);
    }

    private void FillStatus(Node card, int i)
    {
        var a = S.Adventurers[i];
        var status = card.Require("Status");
        SetText(status, "Weapon", a.Weapon.Name);
        SetText(status, "Armor", a.Armor.Name);
        SetText(status, "WeaponValue", "攻撃 + " + N(a.Weapon.Power));
        SetText(status, "ArmorValue", "防御 + " + N(a.Armor.Power));
        for (var stat = Stat.Hp; stat <= Stat.Intelligence; stat++)
        {
            var panel = status.Require(StatPanels[(int)stat - 1] + "_BG");
            SetText(panel, StatPanels[(int)stat - 1], N(a.Stat(stat)));
            var bar = panel.Require<Slider>("Slider");
            bar.Max = 10f * a.Stat(stat);
            // The slider's own layout stretches its "Fill" to the value.
            bar.SetValue(a.StatExp(stat), notify: false);
        }

        bool retired = a.Retired;
        var dropdown = status.Require("Dropdown");
        dropdown.Name = N(i);
        dropdown.Active = !retired;
        dropdown.Require<Dropdown>().Select(a.Training, notify: false);
        TrainingDropDown.AttachTo(dropdown, S);
        status.Require("TrainingCaption").Active = !retired;
        var date = status.Require("RetirementDateText");
        date.Active = retired;
        if (retired)
            date.Require<Text>().Value = "  " + N(a.RetiredYear) + "年" + N(a.RetiredMonth) + "月" + N(a.RetiredDay) + "日 引退";

        var unit = status.Require("ATKDEFButton");
        unit.Name = N(i);
        unit.Require<Image>().Sprite = a.Unit == Unit.Attack ? ResourcePaths.UnitAttack : ResourcePaths.UnitDefense;
        var button = unit.Require<Button>();
        button.Tooltip = UnitHelp(a.Unit == Unit.Attack, retired);
        button.Interactable = !retired;
        if (!retired) button.AddListener(() => UnitChange(unit));
    }

    /// <summary>The unit button's help: the unit, and how to change it while the adventurer is active.</summary>
    public static string UnitHelp(bool attack, bool retired) =>
        "所属：" + (attack ? "攻撃隊（防衛戦のあとの攻撃戦に出ます）" : "防衛隊（街の防衛戦に出ます）")
        + (retired ? "" : "。押すと切り替わります（5人以上のとき）");

    private void FillSkills(Node card, int i)
    {
        var a = S.Adventurers[i];
        var layout = card.Require("Skill/Layout");
        for (int k = 1; k <= Skills.Count; k++)
        {
            var skill = (Skill)k;
            var icon = layout.Require("Skill_BG_" + k.ToString("00", CultureInfo.InvariantCulture));
            var path = Skills.IconPath(skill, a.Skills[skill], S.SkillOver);
            // The plaque carries the help whether or not the skill is mastered (an unmastered one has no icon).
            HoverHelp.Set(layout.Require("Plaque_" + k.ToString("00", CultureInfo.InvariantCulture)), Skills.Help(skill, a.Skills[skill], S.SkillOver));
            icon.Active = path is not null;
            if (path is not null) icon.Require<Image>().Sprite = path;
        }
    }

    private void FillInfo(Node card, int i)
    {
        var a = S.Adventurers[i];
        var info = card.Require("Info");
        bool retired = a.Retired;
        int birthYear = (retired ? a.RetiredYear : calendar.Today.Year) - a.Age;
        SetText(info, "Age", N(a.Age) + "歳");
        SetText(info, "Earnings", N(a.Earnings) + " Ｇ");
        SetText(info, "Birthday", N(birthYear) + "年" + N(a.BirthMonth) + "月" + N(a.BirthDay) + "日");
        SetText(info, "QuestEfficiency", N(a.Efficiency / 10) + " %");
        var names = quests.QuestNames;
        int q = a.Quest;
        SetText(info, "QuestName", retired || q < 0 || q >= names.Count ? "" : names[q]);
        SetText(info, "QuestFatigue", MemberFigures.Fatigue(a.Fatigue));
        SetText(info, "staffCondition", MemberFigures.Condition(a.Condition));
        SetText(info, "ClearQuest", N(a.QuestsCleared) + " 回");
        SetText(info, "Subjugation", N(a.Defeats) + " 体");
        SetText(info, "combat", N(a.Battles) + " 回");
    }

    /// <summary>A card's unit button: from the fifth recruitment on, moves the adventurer between the
    /// defense and the attack unit.</summary>
    private void UnitChange(Node button)
    {
        sounds.Play(ResourcePaths.SeUnitChange);
        if (S.Recruited < 5)
        {
            log.Clear();
            log.Write("ギルドメンバーが5人を超えたら変更可能です", LogColour.White);
            return;
        }
        int i = int.Parse(button.Name, CultureInfo.InvariantCulture);
        string message;
        var a = S.Adventurers[i];
        if (a.Unit != Unit.Defense) { a.Unit = Unit.Defense; message = "防衛隊に変更しました"; }
        else { a.Unit = Unit.Attack; message = "攻撃隊に変更しました"; }
        log.Clear();
        log.Write(message, LogColour.White);
        unitChanged();
    }

    private static void SetText(Node parent, string child, string value) => parent.Require<Text>(child).Value = value;
}
