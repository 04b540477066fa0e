/*
 * Fills the guild information screen from the game state and switches it between the battle record
 * and the growth chart. Build counts the results, hands BuildHistoryRow to LazyRows, sets the
 * guild figures and ends with ShowPage(0); the page button then flips Page through ShowPage.
 * History rows are tied to the battle list by index: the index picks the battle and forms the
 * row's name, by which DestroyRows finds the row again.
 */
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Home;

/// <summary>The guild information screen: the guild's figures, the battle history rows (page 0) and the
/// growth chart (page 1). The home controller opens it; it binds only its own nodes.</summary>
public sealed class InfoScreen
{
    public const string HistoryRowPrefix = "OneBattleHistory_";

    /// <summary>
    /// Keyed by the exact result text of a battle. Column is the place in the tally, Colour the
    /// tint of the row's result. A text not listed here is left out of the tally and keeps the
    /// template's colour.
    /// </summary>
    private static readonly Dictionary<string, (int Column, Rgba Colour)> Results = new()
    {
        ["勝利"] = (0, new Rgba(1, 1, 1)),
        ["辛勝"] = (1, new Rgba(1, 0.9f, 0.9f)),
        ["敗北"] = (2, new Rgba(1, 0.3f, 0.3f)),
    };

    private readonly GameState _state;
    private readonly Node _screen, _list;
    /// <summary>
    /// Six tally texts: the A three for defence battles, then the B three for the other kinds, each
    /// in the column order of Results.
    /// </summary>
    private readonly Text[] _counts;
    private readonly Text _pageLabel;
    private readonly GrowthChart _growth;
    private readonly IResources _resources;

    /// <summary>0: battle record page, 1: growth chart page.</summary>
    public int Page;
    /// <summary>1 once the screen has been built.</summary>
    public int Built;

    /// <summary>The history rows are built as the player scrolls: a century of battles takes no time to open.</summary>
    public LazyRows HistoryRows { get; }

    public InfoScreen(GameState state, Scene scene)
    {
        _state = state;
        _resources = scene.Engine.Resources;
        _screen = scene.Require("InfoUI");
        _list = scene.Require("BattleHistryListOBJ");
        _counts = new[] { "A_00", "A_01", "A_02", "B_00", "B_01", "B_02" }.Select(k => scene.Require("History_" + k).Require<Text>()).ToArray();
        HistoryRows = scene.Require("HistoryScroll").Add(new LazyRows());
        _growth = new GrowthChart(state.Home, scene.Require("GrowthChartOBJ"));
        _pageLabel = scene.Require("InfoPageButton/Label").Require<Text>();
        // 1 - Page turns 0 into 1 and 1 into 0.
        scene.Require("InfoPageButton").Require<Button>().AddListener(() => ShowPage(1 - Page));
    }

    /// <summary>
    /// The number is padded to six digits, so row 12 is "OneBattleHistory_000012". BuildHistoryRow
    /// and DestroyRows must both take the name from here.
    /// </summary>
    public static string HistoryRowName(int i) => HistoryRowPrefix + i.ToString("000000", CultureInfo.InvariantCulture);

    /// <summary>Fills the screen and swings it in on its first page.</summary>
    public void Build()
    {
        var history = _state.Battle.History;
        var counts = new int[2, 3];
        // First index 0 is defence, 1 any other kind; the second is the result's column.
        foreach (var battle in history)
            if (Results.TryGetValue(battle.Result, out var r)) counts[battle.Kind != BattleKind.Defense ? 1 : 0, r.Column]++;
        HistoryRows.Begin(history.Count, BuildHistoryRow);
        // Unfolds the table into the order of _counts: k = 4 reads counts[1, 1], the 辛勝 of the
        // non-defence battles, into B_01.
        for (int k = 0; k < 6; k++) _counts[k].Value = Decimal(counts[k / 3, k % 3]);

        _screen.Active = true;
        // The tilt is set before the tween starts, so each opening swings from -80 degrees to
        // flat; OutBack overshoots a little before settling.
        _screen.LocalRotation = new Vector3(-80, 0, 0);
        _screen.DoLocalRotate(Vector3.Zero, 0.5).SetEase(Ease.OutBack);

        // Retired is whoever was recruited and is no longer active: 12 recruited with 9 active
        // gives 3.
        int active = _state.Member.ActiveCount(), retired = _state.Member.Recruited - active;
        _screen.Require<Text>("InfoMENU/MENUBG/info01/Image/info01text").Value = Decimal(active) + " 人";
        _screen.Require<Text>("InfoMENU/MENUBG/info02/Image/info02text").Value = Decimal(retired) + " 人";
        _screen.Require<Text>("InfoMENU/MENUBG/info03/Image/info03text").Value = Decimal(_state.Guild.GuildLv);
        _screen.Require<Text>("InfoMENU/MENUBG/info04/Image/info04text").Value = Decimal(_state.Guild.Population) + " 人";
        Built = 1;
        ShowPage(0);
    }

    /// <summary>Shows the battle record (0) or the growth chart (1).</summary>
    public void ShowPage(int page)
    {
        Page = page;
        _screen.Require("RecordBG").Active = _screen.Require("HistoryScroll").Active = page == 0;
        _screen.Require("HistoryEmpty").Active = page == 0 && _state.Battle.History.Count == 0;
        _growth.Node.Active = page == 1;
        // The label names the page the button leads to, not the one on show.
        _pageLabel.Value = page == 0 ? "成長グラフ" : "戦績";
        if (page == 1) _growth.Draw();
    }

    /// <summary>
    /// Called by LazyRows with an index into the battle history; builds that battle's row from the
    /// template and hangs it in the list.
    /// </summary>
    private void BuildHistoryRow(int i)
    {
        var battle = _state.Battle.History[i];
        var row = _resources.LoadTemplate("Prefabs/OneBattleHistory");
        _list.AddChild(row);
        row.LocalRotation = Vector3.Zero;
        row.LocalScale = new Vector3(0.9f, 0.9f, 1);
        row.LocalPosition = row.LocalPosition with { Z = 0 };
        row.Name = HistoryRowName(i);
        var result = row.Require<Text>("Result/ResultText");
        result.Value = battle.Result;
        if (Results.TryGetValue(battle.Result, out var r)) result.Color = r.Colour;
        row.Require<Text>("EnemyName/EnemyNameText").Value = battle.Army;
        // The numbers arrive as strings, so only the widths 5, 2 and 2 act: year 12, month 3, day
        // 4 give "   12年 3月 4日".
        row.Require<Text>("Days/DaysText").Value = string.Format(CultureInfo.InvariantCulture, "{0,5:#}年{1,2:#}月{2,2:#}日",
            Decimal(battle.Year), Decimal(battle.Month), Decimal(battle.Day));
        var image = row.Require<Image>("Image");
        // A battle of another kind keeps the picture the template came with.
        if (battle.Kind == BattleKind.Attack) image.Sprite = ResourcePaths.UnitAttack;
        else if (battle.Kind == BattleKind.Defense) image.Sprite = ResourcePaths.UnitDefense;
    }

    private static string Decimal(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Removes the history rows, stopping at the first that is missing.</summary>
    public void DestroyRows()
    {
        HistoryRows.Stop();
        // The history count is only the upper limit, as rows are built on demand: with rows 0 to
        // 19 built, the lookup of row 20 finds nothing and ends the loop.
        for (int i = 0; i < _state.Battle.History.Count; i++)
        {
            var row = _list.FindChild(HistoryRowName(i));
            if (row is null) break;
            row.Destroy();
        }
    }
}
