using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Battle;
using Ginsa.Game.Tests.Battle;
using Ginsa.Game.Tests.Ui;

namespace Ginsa.Game.Tests.App;

/// <summary>Both arrangements of both scenes: the landscape one holds exactly the portrait's nodes, and what it
/// lays out (a landscape block other than "portrait", and everything under it) stays on a canvas of every width
/// from 4:3 to 21:9, with no two controls over each other and every text inside its box.</summary>
public sealed class ArrangementLayoutTests
{
    public static TheoryData<string, float> ScenesAndWidths()
    {
        var data = new TheoryData<string, float>();
        foreach (var scene in new[] { "Main", "Main with a battle report", "Battle" })
            foreach (var width in new[] { 1920f, 2304f, 2560f, 3360f })   // 4:3, 16:10, 16:9, 21:9
                data.Add(scene, width);
        return data;
    }

    private static GameFixture Open(string scene)
    {
        if (scene == "Main") return new GameFixture().Start();
        if (scene == "Main with a battle report")
        {
            var home = new GameFixture().Start();
            home.Tap("skipTutorial");
            home.Wait(2);
            home.State.Battle.DayReports = [LongReport(BattleKind.Defense), LongReport(BattleKind.Attack)];
            home.Get<HomeScreen>().BattleReport.Show();
            home.Wait(1);
            Assert.True(home.Scene.Require("BattleReportOBJ").ActiveInHierarchy);
            return home;
        }
        var g = new GameFixture(seed: 5).BattleDayAt(1.2f, BattleFixture.Hero("アリス", hp: 100_000, atk: 1), BattleFixture.Hero("ベル", hp: 100_000, atk: 1));
        g.Wait(20);   // past the opening: both sides' panels are up
        Assert.Equal("Battle", g.Scene.Name);
        return g;
    }

    [Theory]
    [MemberData(nameof(ScenesAndWidths))]
    public void Landscape_has_the_portrait_nodes_and_keeps_its_parts_on_the_canvas(string scene, float width)
    {
        using var g = Open(scene);
        var portrait = Shape(g.Scene.Root);
        var canvas = new Vector2(width, DesignCanvas.LandscapeHeight);
        g.Engine.Arrange(Arrangement.Landscape, canvas);
        g.Step();
        Assert.Equal(portrait, Shape(g.Scene.Root));

        var laidOut = LaidOut(g.Scene.Root).ToList();
        if (scene == "Battle") Assert.Contains(laidOut, n => n.Name == "LogWindow");
        if (scene.Contains("report")) Assert.Contains(laidOut, n => n.Name == "BattleReportClose");
        AssertOnTheCanvas(g, laidOut, canvas, scene);
        var overlaps = ScreenWalks.Overlaps(g);
        Assert.True(overlaps.Count == 0, $"{scene} {width}: controls that overlap:\n" + string.Join("\n", overlaps));
    }

    public static TheoryData<string[], float> WalksAndWidths()
    {
        var data = new TheoryData<string[], float>();
        foreach (var walk in ScreenWalks.All)
            foreach (var width in new[] { 1920f, 2304f, 2560f, 3360f })
                data.Add(walk, width);
        return data;
    }

    /// <summary>Each screen laid out for landscape, reached as a player reaches it, at every width.</summary>
    [Theory]
    [MemberData(nameof(WalksAndWidths))]
    public void Each_screen_keeps_its_laid_out_parts_on_the_canvas(string[] taps, float width)
    {
        using var g = ScreenWalks.Play(taps, width);
        AssertOnTheCanvas(g, LaidOut(g.Scene.Root).ToList(), new Vector2(width, DesignCanvas.LandscapeHeight), string.Join(" > ", taps));
    }

    /// <summary>What is laid out stays inside the canvas (a background may extend past it, a scrolled list's rows
    /// are clipped by their view) and every text fits its box.</summary>
    internal static void AssertOnTheCanvas(GameFixture g, List<Node> laidOut, Vector2 canvas, string what)
    {
        var edge = new Rect(-canvas.X / 2, -canvas.Y / 2, canvas.X, canvas.Y);
        foreach (var n in laidOut.Where(n => !IsBackground(n, canvas) && !InScrolledList(n)))
        {
            var b = n.WorldBounds;
            Assert.True(b.X >= edge.X - 1 && b.Right <= edge.Right + 1 && b.Y >= edge.Y - 1 && b.Top <= edge.Top + 1,
                $"{what}: {n.Path} lies at {b}, outside the {canvas.X}x{canvas.Y} canvas");
            if (n.Get<Text>() is { Value.Length: > 0 } t)
            {
                var fit = t.Layout(g.Engine.TextMeasurer);
                // The last line's leading may stand out of the box; its glyphs may not.
                Assert.True(fit.Width <= n.Size.X + 1 && fit.Height <= n.Size.Y + fit.FontSize * 0.3f + 1, $"{what}: {n.Path}'s \"{t.Value}\" needs {fit.Width}x{fit.Height} in {n.Size}");
            }
        }
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("Main with a battle report")]
    [InlineData("Battle")]
    public void Back_in_portrait_every_node_is_where_the_portrait_layout_put_it(string scene)
    {
        using var g = Open(scene);
        // No frame between: what the game itself moves meanwhile (a figure sliding in) is not the arrangement's.
        var before = Places(g.Scene.Root);
        g.Engine.Arrange(Arrangement.Landscape, new Vector2(2560, 1440));
        g.Engine.Arrange(Arrangement.Portrait, DesignCanvas.Portrait);
        var after = Places(g.Scene.Root);
        Assert.Equal(before.Count, after.Count);
        for (int i = 0; i < before.Count; i++) Assert.Equal(before[i], after[i]);
    }

    /// <summary>A day's report with every line it can have, as the tallest card shows it.</summary>
    private static BattleReport LongReport(BattleKind kind)
    {
        var r = new BattleReport
        {
            Kind = kind, Army = "ゴブリン", Soldiers = 120, Result = "辛勝", SoldiersDefeated = 100, SoldiersLeft = 20,
            Before = new(10, 1, 14, 100), After = new(410, 2, 13, 40)
        };
        r.Fainted.AddRange(["アリス", "ベル"]);
        r.Fled.Add("カリン");
        for (int i = 0; i < 3; i++) r.Drops.Add(("アリス", "鋼の剣"));
        return r;
    }

    /// <summary>Rows that a list builds for what it shows now (the battle log's pool, the history panel's lines, the
    /// glance's rows), and what is in them.</summary>
    private static bool IsRow(Node n) => n.Name is "BattleLogRow" or "SideLogLine" or "GlanceRow" or "GlanceMember" || (n.Parent is { } p && IsRow(p));

    /// <summary>Every node's path with its components' types: what controllers bind and the console names.</summary>
    private static List<string> Shape(Node root) =>
        root.SelfAndDescendants().Where(n => !IsRow(n))
            .Select(n => n.Path + ":" + string.Join(",", n.Components.Select(c => c.GetType().Name))).ToList();

    /// <summary>The shown nodes of the parts laid out for landscape.</summary>
    internal static IEnumerable<Node> LaidOut(Node root)
    {
        foreach (var n in root.SelfAndDescendants())
            if (n.ActiveInHierarchy && n.Size != Vector2.Zero && UnderLandscapeBlock(n)) yield return n;
    }

    private static bool UnderLandscapeBlock(Node n)
    {
        for (var p = n; p is not null; p = p.Parent)
            if (p.Landscape is { } block) return !block.AsPortrait;
        return false;
    }

    /// <summary>What a scroll view holds is clipped to it: the view itself is what must stay on the canvas.</summary>
    private static bool InScrolledList(Node n)
    {
        for (var p = n.Parent; p is not null; p = p.Parent)
            if (p.Get<ScrollView>() is not null) return true;
        return false;
    }

    /// <summary>A picture as wide or as tall as the canvas is a background, which extends past the edges.</summary>
    private static bool IsBackground(Node n, Vector2 canvas) =>
        n.Get<Image>() is not null && n.Get<Button>() is null && (n.WorldBounds.Width >= canvas.X || n.WorldBounds.Height >= canvas.Y);

    private static List<string> Places(Node root) =>
        root.SelfAndDescendants().Where(n => !IsRow(n))
            .Select(n => $"{n.Path} {n.LocalPosition} {n.Size} {n.LocalScale} {n.Active} {n.Shrink}").ToList();
}
