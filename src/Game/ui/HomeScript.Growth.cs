/*
 * Lets the home controller switch its information screen between the battle record and four growth
 * charts, and names the save keys of the monthly lists in S. BindGrowth must run first, since it
 * fills the node fields and connects the page button. The button and BuildInfo both go through
 * ShowInfoPage, which sets what is visible and calls DrawGrowth only for the chart page.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>The guild's growth: its figures recorded at every change of month, and the information
/// screen's second page that charts them.</summary>
public sealed partial class HomeScript
{
    public const string GrowthPanelTemplate = "Prefabs/GrowthChartPanel";

    public Node GrowthChartOBJ = null!;
    public Text InfoPageText = null!;
    /// <summary>0: battle record page, 1: growth chart page.</summary>
    public int InfoPage;

    /// <summary>
    /// DrawGrowth takes series[k] for entry k, so both arrays must keep the same order and length.
    /// </summary>
    private static readonly (string Panel, string Title, string Unit, Rgba Colour)[] GrowthCharts =
    [
        ("Chart_Funds", "資金", " Ｇ", new Rgba(0.85f, 0.62f, 0.1f)),
        ("Chart_Fame", "名声", "", new Rgba(0.62f, 0.25f, 0.7f)),
        ("Chart_Population", "人口", " 人", new Rgba(0.2f, 0.6f, 0.25f)),
        ("Chart_Active", "在籍冒険者", " 人", new Rgba(0.2f, 0.4f, 0.85f)),
    ];

    private void BindGrowth()
    {
        GrowthChartOBJ = Find("GrowthChartOBJ");
        InfoPageText = Find<Text>("InfoPageButton/Label");
        // 1 - InfoPage swaps the pages: 0 becomes 1 and 1 becomes 0. The lambda reads the field at
        // each press, not at binding.
        Find<Button>("InfoPageButton").AddListener(() => ShowInfoPage(1 - InfoPage));
    }

    /// <summary>
    /// The setters replace whole lists in S, so a list reference held from before a load would go
    /// stale.
    /// </summary>
    public SaveKeys GrowthKeys() => new SaveKeys()
        .ListIfPresent("GrowthYear", () => S.GrowthYear, v => S.GrowthYear = v)
        .ListIfPresent("GrowthMonth", () => S.GrowthMonth, v => S.GrowthMonth = v)
        .ListIfPresent("GrowthFunds", () => S.GrowthFunds, v => S.GrowthFunds = v)
        .ListIfPresent("GrowthFame", () => S.GrowthFame, v => S.GrowthFame = v)
        .ListIfPresent("GrowthPopulation", () => S.GrowthPopulation, v => S.GrowthPopulation = v)
        .ListIfPresent("GrowthActive", () => S.GrowthActive, v => S.GrowthActive = v);

    /// <summary>Shows the battle record (0) or the growth chart (1) on the information screen.</summary>
    public void ShowInfoPage(int page)
    {
        InfoPage = page;
        InfoUI.Require("RecordBG").Active = InfoUI.Require("HistoryScroll").Active = page == 0;
        // Without the page test the empty notice would stay up beside the charts when there are no
        // battles.
        InfoUI.Require("HistoryEmpty").Active = page == 0 && State.Battle.HistoryCount == 0;
        GrowthChartOBJ.Active = page == 1;
        InfoPageText.Value = page == 0 ? "成長グラフ" : "戦績";
        if (page == 1) DrawGrowth();
    }

    private void DrawGrowth()
    {
        var dates = Enumerable.Range(0, S.GrowthCount)
            .Select(i => string.Format(CultureInfo.InvariantCulture, "{0}年{1}月", S.GrowthYear[i], S.GrowthMonth[i])).ToList();
        // The last three lists are cast to long so that they fit the same array type as the funds.
        long[][] series =
        [
            S.GrowthFunds.ToArray(), S.GrowthFame.Select(v => (long)v).ToArray(),
            S.GrowthPopulation.Select(v => (long)v).ToArray(), S.GrowthActive.Select(v => (long)v).ToArray(),
        ];
        for (int k = 0; k < GrowthCharts.Length; k++)
        {
            var (panel, title, unit, colour) = GrowthCharts[k];
            LineChart.Draw(GrowthChartOBJ.Require(panel), title, unit, colour, series[k], dates);
        }
        GrowthChartOBJ.Require("GrowthEmpty").Active = S.GrowthCount == 0;
    }
}
