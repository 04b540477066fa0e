/*
 * Follows the monthly growth record from the change of month that writes it, through the save
 * file, to the chart page that draws it. HomeState keeps the record as parallel lists, one for
 * each figure, in which the same index means the same month, so the tests compare them list by
 * list. NextMonth produces entries through the real calendar, while other tests call RecordGrowth
 * or write the save keys themselves. The last tests check LineChart's points and shortened figures
 * on their own, without a game.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Home;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The monthly growth record, its save keys, and the information screen's chart page.</summary>
public sealed class GrowthChartTests
{
    /// <summary>Moves the calendar from the last day of the current month into the next one.</summary>
    private static void NextMonth(GameFixture g)
    {
        // Jumping to the last day lets an advance of one day cross into the next month, whatever
        // day it was before.
        g.State.Calendar.Day = CalendarDates.DaysPerMonth;
        g.Get<CalendarScreen>().AdvanceDate(1);
    }

    [Fact]
    public void Each_change_of_month_records_the_guilds_figures()
    {
        using var g = UiGame.Home();
        var home = g.State.Home;
        Assert.Equal(0, home.GrowthCount);
        // Starting in month 12 makes the first entry cross the year's end: it is filed as month 1
        // of 1002, the month being entered and not the one that ended.
        g.State.Calendar.Month = 12; g.State.Calendar.Year = 1001;
        g.Get<LogWindow>().Money = 4321;
        g.State.Guild.GuildFame = 77;
        g.State.Guild.Population = 150;
        for (int i = 0; i < 3; i++) g.Get<MemberScreen>().AddMember(1);
        // Three members less one retired give the 2 expected in GrowthActive, which counts only
        // those still active.
        g.State.Member.Adventurers[1].Retired = true;
        NextMonth(g);
        g.Get<LogWindow>().Money = 5000;
        g.Get<CalendarScreen>().AdvanceDate(1);   // a day within the month records nothing
        NextMonth(g);

        Assert.Equal([1002, 1002], home.GrowthYear);
        Assert.Equal([1, 2], home.GrowthMonth);
        Assert.Equal([4321L, 5000L], home.GrowthFunds);
        Assert.Equal([77, 77], home.GrowthFame);
        Assert.Equal([150, 150], home.GrowthPopulation);
        Assert.Equal([2, 2], home.GrowthActive);
    }

    /// <summary>
    /// A second call for the same year and month overwrites the last entry, so 300 takes the place
    /// of 100. Month 3 then adds a new one.
    /// </summary>
    [Fact]
    public void A_month_recorded_twice_keeps_one_entry_with_the_later_figures()
    {
        var s = new HomeState();
        s.RecordGrowth(1001, 2, 100, 10, 13, 1);
        s.RecordGrowth(1001, 2, 300, 12, 14, 2);
        s.RecordGrowth(1001, 3, 400, 12, 14, 2);
        Assert.Equal([300L, 400L], s.GrowthFunds);
        Assert.Equal([2, 3], s.GrowthMonth);
    }

    [Fact]
    public void The_record_survives_a_save_and_a_restart()
    {
        using var g = UiGame.Home();
        g.Get<LogWindow>().Money = 1000;
        NextMonth(g);
        g.Get<LogWindow>().Money = 2500;
        NextMonth(g);
        g.Get<HomeScreen>().SaveNow();

        // The first game is not disposed until the test ends, so its state is still there to
        // compare with the one read back from the file.
        using var again = g.Restart().Start();
        var home = again.State.Home;
        Assert.Equal([1000L, 2500L], home.GrowthFunds);
        Assert.Equal([2, 3], home.GrowthMonth);
        Assert.Equal(g.State.Home.GrowthActive, home.GrowthActive);
        Assert.Empty(home.SaveProblems);
    }

    [Fact]
    public void A_file_from_before_the_record_loads_cleanly_and_the_chart_page_says_there_is_nothing_yet()
    {
        using var g = UiGame.Home(gem: 5);
        Assert.Empty(g.State.Home.SaveProblems);
        Assert.Equal(0, g.State.Home.GrowthCount);
        g.Tap("InfoButtonOBJ");
        g.Tap("InfoPageButton");
        Assert.True(g.Scene.Require("GrowthChartOBJ").Active);
        Assert.False(g.Scene.Require("HistoryScroll").Active);
        Assert.True(g.Scene.Require("GrowthEmpty").Active);
        // The button names the page it leads to, so while the chart is up it carries the name of
        // the battle record.
        Assert.Equal("戦績", g.Scene.Require("InfoPageButton/Label").Require<Text>().Value);

        g.Wait(0.6); // the screen's opening turn
        var banner = g.Scene.Require("GrowthEmpty").WorldBounds;
        foreach (var panel in new[] { "Chart_Funds", "Chart_Fame", "Chart_Population", "Chart_Active" })
            Assert.False(banner.Overlaps(g.Scene.Require(panel).WorldBounds), $"the empty-record banner covers {panel}");
    }

    [Fact]
    public void Lists_of_unequal_length_in_the_file_are_cut_to_the_shortest()
    {
        var g = new GameFixture();
        // The file has to be complete before Start, which reads it, so the keys go in through a
        // separate store and StoreCachedFile writes them out.
        var seed = GameApp.SaveStoreIn(g.Folder);
        seed.Save("tutorial", 999);
        seed.Save("GrowthYear", new List<int> { 1001, 1001, 1001 });
        // Month and the other lists hold three entries but the funds only two, so the third month
        // is dropped from all of them and the index still means one month throughout.
        seed.Save("GrowthMonth", new List<int> { 2, 3, 4 });
        seed.Save("GrowthFunds", new List<long> { 1, 2 });
        foreach (var key in new[] { "GrowthFame", "GrowthPopulation", "GrowthActive" }) seed.Save(key, new List<int> { 5, 6, 7 });
        seed.StoreCachedFile();
        using (g)
        {
            g.Start();
            Assert.Equal(2, g.State.Home.GrowthCount);
            Assert.Equal([5, 6], g.State.Home.GrowthFame);
        }
    }

    [Fact]
    public void The_chart_page_draws_one_segment_per_pair_of_months_and_labels_the_range()
    {
        using var g = UiGame.Home();
        // Three months make two segments. The highest value, 250,000, gives the 25万 label, and the
        // bottom label is 0 although the lowest value is 1000, because the scale starts from zero
        // when no value is negative.
        foreach (var money in new long[] { 1000, 250_000, 3000 })
        {
            g.Get<LogWindow>().Money = money;
            NextMonth(g);
        }
        g.Tap("InfoButtonOBJ");
        g.Tap("InfoPageButton");
        var funds = g.Scene.Require("Chart_Funds");
        var plot = funds.Require("Plot");
        Assert.Equal(2, plot.Children.Count(c => c.Name.StartsWith("Line_", StringComparison.Ordinal)));
        Assert.Equal("25万", funds.Require<Text>("MaxText").Value);
        Assert.Equal("0", funds.Require<Text>("MinText").Value);
        Assert.Equal("1001年2月", funds.Require<Text>("FromText").Value);
        Assert.Equal("1001年4月", funds.Require<Text>("ToText").Value);
        Assert.Equal("1001年4月　3,000 Ｇ", funds.Require<Text>("Latest").Value);   // named by the month it was recorded
        Assert.False(g.Scene.Require("GrowthEmpty").Active);

        // The peak segment ends at the top edge of the plot.
        var rising = plot.Require("Line_1");
        // A segment is a turned rectangle placed by its middle, so its end lies half its length
        // further along the angle. Size.X includes the line's width on top of the distance between
        // the points, so that is taken off first.
        var top = rising.LocalPosition.Y + MathF.Sin(rising.LocalRotation.Z * MathF.PI / 180) * (rising.Size.X - LineChart.LineWidth) / 2;
        Assert.Equal(plot.Size.Y / 2, top, 0.5f);

        g.Tap("InfoPageButton");
        Assert.True(g.Scene.Require("HistoryScroll").Active);
        Assert.False(g.Scene.Require("GrowthChartOBJ").Active);
    }

    /// <summary>
    /// The expected values are x, y pairs in one flat array for a plot of 100 by 50 centred on the
    /// origin, so x runs from -50 to 50 and y from -25 to 25. In the third case the scale runs from
    /// -10 to 10, which puts the value 0 at height 0. In the last, two equal values lie at the top
    /// because the scale still starts at 0.
    /// </summary>
    public static TheoryData<long[], float[]> PointCases => new()
    {
        { [0, 10], [-50, -25, 50, 25] },
        { [5], [0, 25] },                       // a lone month: the middle, at its height over 0
        { [-10, 10, 0], [-50, -25, 0, 25, 50, 0] },
        { [7, 7], [-50, 25, 50, 25] },
    };

    [Theory]
    [MemberData(nameof(PointCases))]
    public void Points_span_the_plot_from_zero_or_the_lowest_value_to_the_highest(long[] values, float[] xy)
    {
        var points = LineChart.Points(values, 100, 50);
        Assert.Equal(xy.Chunk(2).Select(p => new Vector2(p[0], p[1])), points);
    }

    /// <summary>
    /// Numbers up to 99,999 are written out in full. Above that one decimal is kept and dropped
    /// when it is zero: 123,456 becomes 12.3万 and -250,000 becomes -25万. The last case rounds up,
    /// from just under 100億 to 100億.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(99_999, "99,999")]
    [InlineData(123_456, "12.3万")]
    [InlineData(-250_000, "-25万")]
    [InlineData(9_999_999_999, "100億")]
    public void Figures_are_shortened_with_man_and_oku(long n, string shown) => Assert.Equal(shown, LineChart.Figure(n));
}
