using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The quest screen: one row per unlocked quest with its reward, the split between adventurer and
/// guild, and the buttons that move the adventurers' share by a tenth.</summary>
public sealed partial class QuestScreen
{
    public const string RowTemplate = "Prefabs/QuestUnit";
    public const string RowPrefix = "Quest_Unit_";
    public const float ShareStep = 0.1f;
    private const float BackgroundStartY = -550, BackgroundEndY = -700;

    /// <summary>Share up, share down, all shares changed.</summary>
    public string Se01 = ResourcePaths.SeShareUp, Se02 = ResourcePaths.SeShareDown, Se03 = ResourcePaths.SeShareReset;

    private Node _questOBJ = null!, _questUI = null!, _questUIBG = null!;

    protected internal override void Bind()
    {
        _questUI = Find("QuestUI");
        _questOBJ = Find("QuestOBJ");
        _questUIBG = Find("QuestUIBG");
        Find<Button>("AllUpButton").AddListener(() => ScrollGains(ShareStep));
        Find<Button>("AllDownButton").AddListener(() => ScrollGains(-ShareStep));
        Find<Button>("ResetButton").AddListener(() => ScrollGains(0));
    }

    /// <summary>The home screen is shown again: restore the quest list's scroll position.</summary>
    public void ReturnHome() => Find<ScrollView>("QuestScroll").Offset = 0;

    public static string RowName(int row) => RowPrefix + row.ToString("0000", CultureInfo.InvariantCulture);

    /// <summary>The quest screen opens: its list is read and rebuilt at this controller's next update, then
    /// its background slides in.</summary>
    public void Open() => RebuildDue = true;

    private void Rebuild()
    {
        QuestListRead();
        QuestList();
        DefaultPosition();
        Invoke(nameof(QuestUIBGSlide), 0.5);
    }

    public void DefaultPosition()
    {
        var bg = _questUIBG;
        bg.LocalPosition = bg.LocalPosition with { Y = BackgroundStartY };
    }

    public void QuestUIBGSlide() => _questUIBG.DoLocalMoveY(BackgroundEndY, 0.5).SetEase(Ease.OutBounce);

    /// <summary>Rebuilds the rows: from row 1 while the quest is unlocked.</summary>
    public void QuestList()
    {
        for (int row = 1; Scene.Find(RowName(row)) is { } old; row++) old.Destroy();
        var guild = State.Guild;
        var parent = _questOBJ;
        for (int row = 1; row < S.QuestRows && QuestRules.IsUnlocked(row - 1, guild.Population, guild.GuildLv); row++)
            BuildRow(parent, row);
    }

    private void BuildRow(Node parent, int row)
    {
        var unit = Engine.Resources.LoadTemplate(RowTemplate);
        unit.Name = RowName(row);
        unit.LocalScale = Vector3.One;
        unit.LocalPosition = Vector3.Zero;
        parent.AddChild(unit);

        var quest = S.Quests[row - 1];
        int reward = Reward(row);
        SetText(unit, "QuestNo", row.ToString(CultureInfo.InvariantCulture));
        SetText(unit, "QuestName", quest.Name);
        SetText(unit, "ClearValue", S.Questclear[row].ToString(CultureInfo.InvariantCulture) + " 回達成");
        SetText(unit, "QuestRank", QuestRules.RankLetter(quest.Rank));
        SetText(unit, "InMoney", MoneyColumn(reward));
        SetText(unit, "Status01", QuestRules.StatLabel(quest.FirstStat));
        SetText(unit, "Status02", QuestRules.StatLabel(quest.SecondStat));
        AddQuestRow(row);
        float pay = QuestRules.Pay(S.QuestOutMoney[row - 1], reward);
        SetText(unit, "OutMoney", MoneyColumn((long)pay));
        SetText(unit, "GainMoney", MoneyColumn(QuestRules.GuildPart(reward, pay)));
        UpdatePay(row);

        var dividend = unit.Require("Dividend");
        dividend.Name = row.ToString(CultureInfo.InvariantCulture);
        var up = unit.Require(dividend.Name + "/ButtonUp").Require<Button>();
        var down = unit.Require(dividend.Name + "/ButtonDown").Require<Button>();
        up.AddListener(() => StepOne(up.Node, +ShareStep, Se01));
        down.AddListener(() => StepOne(down.Node, -ShareStep, Se02));
    }

    /// <summary>One row's share button: the row number is read back from the button's parent's name.</summary>
    private void StepOne(Node button, float step, string clip)
    {
        Sounds.Play(clip);
        int row = int.Parse(button.Parent!.Name, CultureInfo.InvariantCulture);
        S.QuestOutMoney[row - 1] = QuestRules.StepShare(S.QuestOutMoney[row - 1], step);
        QuestList();
    }

    /// <summary>Moves every quest's share by <paramref name="direction"/> (each only within 0..1), or resets
    /// every share to the default when it is 0.</summary>
    public void ScrollGains(float direction)
    {
        for (int q = 0; q < S.QuestRows - 1 && q < S.QuestOutMoney.Count; q++)
            S.QuestOutMoney[q] = QuestRules.StepShare(S.QuestOutMoney[q], direction);
        Sounds.Play(Se03);
        QuestList();
    }

    /// <summary>An amount padded on the left to 12 characters, then " Ｇ".</summary>
    public static string MoneyColumn(long amount) => amount.ToString(CultureInfo.InvariantCulture).PadLeft(12) + " Ｇ";

    private static void SetText(Node unit, string child, string value) => unit.Require(child).Require<Text>().Value = value;
}
