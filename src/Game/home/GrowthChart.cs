/*
 * Turns the monthly figures kept in HomeState into four line charts, one for each named panel
 * under the chart node. InfoScreen creates it, shows or hides its Node with the page, and calls
 * Draw on each switch to the chart page. Draw keeps nothing between calls: it rebuilds labels and
 * series from the recorded lists.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Home;

/// <summary>The guild's growth: its figures recorded at every change of month, charted on the
/// information screen's second page.</summary>
public sealed class GrowthChart(HomeState s, Node chart)
{
    public const string PanelTemplate = "Prefabs/GrowthChartPanel";

    private static readonly (string Panel, string Title, string Unit, Rgba Colour)[] Charts =
    [
        ("Chart_Funds", "資金", " Ｇ", new Rgba(0.85f, 0.62f, 0.1f)),
        ("Chart_Fame", "名声", "", new Rgba(0.62f, 0.25f, 0.7f)),
        ("Chart_Population", "人口", " 人", new Rgba(0.2f, 0.6f, 0.25f)),
        ("Chart_Active", "在籍冒険者", " 人", new Rgba(0.2f, 0.4f, 0.85f)),
    ];

    public Node Node => chart;

    public void Draw()
    {
        // One label a record, shared by the four charts: year 3, month 4 gives "3年4月".
        var dates = Enumerable.Range(0, s.GrowthCount)
            .Select(i => string.Format(CultureInfo.InvariantCulture, "{0}年{1}月", s.GrowthYear[i], s.GrowthMonth[i])).ToList();
        // Same order as Charts, since the loop below pairs the two by index.
        long[][] series =
        [
            s.GrowthFunds.ToArray(), s.GrowthFame.Select(v => (long)v).ToArray(),
            s.GrowthPopulation.Select(v => (long)v).ToArray(), s.GrowthActive.Select(v => (long)v).ToArray(),
        ];
        for (int k = 0; k < Charts.Length; k++)
        {
            var (panel, title, unit, colour) = Charts[k];
            LineChart.Draw(chart.Require(panel), title, unit, colour, series[k], dates);
        }
        chart.Require("GrowthEmpty").Active = s.GrowthCount == 0;
    }
}
