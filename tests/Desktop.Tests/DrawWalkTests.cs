using System.Numerics;
using Ginsa.Desktop.Render;
using Ginsa.Engine;

namespace Ginsa.Desktop.Tests;

/// <summary>What the renderer walks: what is drawn must be drawn in order, and what cannot be seen is not looked at.</summary>
public class DrawWalkTests
{
    private static readonly Rect Canvas = new(-640, -1280, 1280, 2560);

    private sealed class Recorder : IDrawTarget
    {
        public List<string> Drawn { get; } = new();
        public void DrawWidgets(Node n, Rect local, Affine m, Rect clip, Image? from) => Drawn.Add(from is null ? n.Name : n.Name + " from the cover");
        public void BeginClip(Rect inner) => Drawn.Add("clip");
        public void EndClip(Rect outer) => Drawn.Add("unclip");
    }

    private static (DrawWalk Walk, Recorder Target) Walker()
    {
        var target = new Recorder();
        return (new DrawWalk(new Occlusion((_, colour) => colour.A >= 1), target), target);
    }

    /// <summary>A 600-high clipping list of <paramref name="rows"/> rows of 100, each with a label and an icon; the
    /// first row's top at the view's top, moved up by <paramref name="offset"/>.</summary>
    private static Node List(int rows, float offset)
    {
        var root = new Node("Root") { Size = new Vector2(1280, 2560) };
        var view = root.AddChild(new Node("View") { Size = new Vector2(1000, 600) });
        var content = view.AddChild(new Node("Content") { Size = new Vector2(1000, rows * 100), Pivot = new Vector2(0.5f, 1) });
        view.Add(new ScrollView { Content = content, Offset = offset });
        content.Add(new VerticalLayout());
        for (int i = 0; i < rows; i++)
        {
            var row = content.AddChild(new Node($"Row_{i}") { Size = new Vector2(1000, 100) });
            row.AddChild("Label").Add(new Text { Value = "x" });
            row.AddChild("Icon").Add(new Image());
        }
        LayoutPass.Run(root);
        return root;
    }

    [Theory]
    [InlineData(50, 0, 6)]          // rows 0 (half hidden at the top) to 6 (half hidden at the bottom)
    [InlineData(250, 2, 8)]
    [InlineData(19390, 193, 199)]   // the end of the list
    public void Only_the_rows_in_the_clip_are_visited_and_drawn(float offset, int firstRow, int lastRow)
    {
        var root = List(200, offset);
        var (walk, target) = Walker();
        walk.Run(root, Affine.Identity, Canvas);

        var rows = target.Drawn.Where(d => d.StartsWith("Row_")).ToList();
        Assert.Equal(Enumerable.Range(firstRow, lastRow - firstRow + 1).Select(i => $"Row_{i}"), rows);
        Assert.Equal(["Root", "View", "clip", "Content", $"Row_{firstRow}", "Label", "Icon"], target.Drawn.Take(7));
        Assert.Equal("unclip", target.Drawn[^1]);
        // Root, view and list, and each shown row with its two parts: none of the other 190-odd rows.
        Assert.Equal(3 + 3 * rows.Count, walk.NodesVisited);
    }

    [Fact]
    public void Nothing_before_the_picture_that_hides_the_canvas_is_visited()
    {
        var root = new Node("Root") { Size = new Vector2(1280, 2560) };
        var home = root.AddChild(new Node("Home") { Size = new Vector2(1280, 2560) });
        for (int i = 0; i < 50; i++) home.AddChild($"Button_{i}").Add(new Image());
        var screen = root.AddChild(new Node("Screen") { Size = new Vector2(1280, 2560) });
        screen.AddChild("Shadow").Add(new Image { Color = new Rgba(0, 0, 0, 0.5f) });
        var panel = screen.AddChild(new Node("Panel") { Size = new Vector2(1280, 2560) });
        panel.Add(new Text { Value = "under the picture" });
        panel.Add(new Image());
        panel.AddChild("Title").Add(new Text { Value = "over it" });
        screen.AddChild("Footer").Add(new Image());
        var (walk, target) = Walker();
        walk.Run(root, Affine.Identity, Canvas);

        Assert.Equal(["Panel from the cover", "Title", "Footer"], target.Drawn);
        Assert.Equal(5, walk.NodesVisited); // Root, Screen, Panel, Title, Footer
    }

    [Fact]
    public void A_hidden_row_and_a_node_scaled_to_nothing_hide_what_they_hold()
    {
        var root = List(3, 0);
        root.Require("Row_1").Active = false;
        root.Require("Row_2").LocalScale = new Vector3(1, 0, 1);
        var (walk, target) = Walker();
        walk.Run(root, Affine.Identity, Canvas);
        Assert.Equal(["Root", "View", "clip", "Content", "Row_0", "Label", "Icon", "unclip"], target.Drawn);
    }
}
