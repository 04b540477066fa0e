using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Tests.Battle;

namespace Ginsa.Game.Tests.App;

/// <summary>Both arrangements of both scenes: the landscape one holds exactly the portrait's nodes, and what it
/// lays out (a landscape block other than "portrait", and everything under it) stays on a canvas of every width
/// from 4:3 to 21:9, with no two controls over each other and every text inside its box.</summary>
public sealed class ArrangementLayoutTests
{
    public static TheoryData<string, float> ScenesAndWidths()
    {
        var data = new TheoryData<string, float>();
        foreach (var scene in new[] { "Main", "Battle" })
            foreach (var width in new[] { 1920f, 2304f, 2560f, 3360f })   // 4:3, 16:10, 16:9, 21:9
                data.Add(scene, width);
        return data;
    }

    private static GameFixture Open(string scene)
    {
        if (scene == "Main") return new GameFixture().Start();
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
        var edge = new Rect(-canvas.X / 2, -canvas.Y / 2, canvas.X, canvas.Y);
        foreach (var n in laidOut.Where(n => !IsBackground(n, canvas)))
        {
            var b = n.WorldBounds;
            Assert.True(b.X >= edge.X - 1 && b.Right <= edge.Right + 1 && b.Y >= edge.Y - 1 && b.Top <= edge.Top + 1,
                $"{n.Path} lies at {b}, outside the {canvas.X}x{canvas.Y} canvas");
            if (n.Get<Text>() is { Value.Length: > 0 } t)
            {
                var fit = t.Layout(g.Engine.TextMeasurer);
                // The last line's leading may stand out of the box; its glyphs may not.
                Assert.True(fit.Width <= n.Size.X + 1 && fit.Height <= n.Size.Y + fit.FontSize * 0.3f + 1, $"{n.Path}'s \"{t.Value}\" needs {fit.Width}x{fit.Height} in {n.Size}");
            }
        }
        var controls = laidOut.Where(n => n.Get<Button>() is { Enabled: true, Interactable: true }).ToList();
        for (int i = 0; i < controls.Count; i++)
            for (int k = i + 1; k < controls.Count; k++)
            {
                if (controls[k].IsDescendantOf(controls[i]) || controls[i].IsDescendantOf(controls[k])) continue;
                var o = controls[i].WorldBounds.Intersect(controls[k].WorldBounds);
                Assert.True(o.Width * o.Height < 1, $"{controls[i].Path} and {controls[k].Path} overlap at {o}");
            }
    }

    [Theory]
    [InlineData("Main")]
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

    /// <summary>Every node's path with its components' types: what controllers bind and the console names.</summary>
    private static List<string> Shape(Node root) =>
        root.SelfAndDescendants().Where(n => !n.Name.StartsWith("BattleLogRow", StringComparison.Ordinal))
            .Select(n => n.Path + ":" + string.Join(",", n.Components.Select(c => c.GetType().Name))).ToList();

    /// <summary>The shown nodes of the parts laid out for landscape.</summary>
    private static IEnumerable<Node> LaidOut(Node root)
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

    /// <summary>A picture as wide or as tall as the canvas is a background, which extends past the edges.</summary>
    private static bool IsBackground(Node n, Vector2 canvas) =>
        n.Get<Image>() is not null && n.Get<Button>() is null && (n.WorldBounds.Width >= canvas.X || n.WorldBounds.Height >= canvas.Y);

    private static List<string> Places(Node root) =>
        root.SelfAndDescendants().Where(n => !n.Name.StartsWith("BattleLogRow", StringComparison.Ordinal))
            .Select(n => $"{n.Path} {n.LocalPosition} {n.Size} {n.LocalScale} {n.Active} {n.Shrink}").ToList();
}
