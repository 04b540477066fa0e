/*
 * Checks which node HitTest.TopMost finds under a point, working on bare node trees without an
 * engine. The cases cover rotated and scaled nodes, clipping by a scroll view, and drawing order
 * among overlapping targets. Points are in the root's coordinates, with the origin at its centre.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class HitTestTests
{
    private static (Node Root, Node Target) OneButton(Vector3 rotation, Vector3 scale, Vector3 parentScale)
    {
        var root = new Node("Root") { Size = new Vector2(1280, 2560) };
        var parent = root.AddChild(new Node("Parent") { LocalScale = parentScale, LocalPosition = new Vector3(100, 0, 0) });
        var target = parent.AddChild(new Node("B") { Size = new Vector2(100, 100), LocalRotation = rotation, LocalScale = scale });
        target.Add(new Button());
        return (root, target);
    }

    /// <summary>
    /// The button is centred on (100, 0) with a half side of 50. Turned by 45° its corners reach 50
    /// × √2 ≈ 70.7 along the axes: (160, 0) is 60 away and hits, while (145, 45) misses because 45
    /// + 45 = 90 is more than 70.7. Turned by 60° about y its half width is 50 × cos 60° = 25, so
    /// 40 away misses and 20 away hits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, 1, 145, 45, true)]
    [InlineData(0, 0, 45, 1, 1, 145, 45, false)]   // the corner turns away
    [InlineData(0, 0, 45, 1, 1, 160, 0, true)]     // …and another corner turns in
    [InlineData(0, 0, 0, 2, 1, 190, 0, true)]      // its own scale
    [InlineData(0, 0, 0, 1, 2, 190, 90, true)]     // its parent's scale moves and grows it
    [InlineData(0, 0, 0, 1, 1, 190, 90, false)]
    [InlineData(0, 60, 0, 1, 1, 140, 0, false)]    // turned about y: half as wide
    [InlineData(0, 60, 0, 1, 1, 120, 0, true)]
    [InlineData(90, 0, 0, 1, 1, 100, 0, false)]    // edge-on (a flipping card): nothing to hit
    public void The_pointer_hits_the_node_as_it_is_drawn(float rx, float ry, float rz, float scale, float parentScale, float px, float py, bool hit)
    {
        var (root, target) = OneButton(new Vector3(rx, ry, rz), new Vector3(scale, scale, 1), new Vector3(parentScale, parentScale, 1));
        Assert.Equal(hit, HitTest.TopMost(root, new Vector2(px, py)) == target);
    }

    [Fact]
    public void A_scroll_view_clips_the_pointer_to_its_rectangle()
    {
        var root = new Node("Root") { Size = new Vector2(1280, 2560) };
        var view = root.AddChild(new Node("View") { Size = new Vector2(200, 200) });
        var content = view.AddChild(new Node("Content") { Size = new Vector2(200, 1000) });
        view.Add(new ScrollView { Content = content });
        // The view reaches from -100 to 100, so a row at y = -300 lies inside the content but
        // outside the view.
        var row = content.AddChild(new Node("Row") { Size = new Vector2(200, 100), LocalPosition = new Vector3(0, -300, 0) });
        row.Add(new Button());
        Assert.NotEqual(row, HitTest.TopMost(root, new Vector2(0, -300)));
        // With nothing else changed, the hit below shows that clipping alone caused the miss.
        view.Require<ScrollView>().Clip = false;
        Assert.Equal(row, HitTest.TopMost(root, new Vector2(0, -300)));
    }

    [Fact]
    public void The_last_drawn_target_wins_and_images_can_let_the_pointer_through()
    {
        var root = new Node("Root") { Size = new Vector2(1280, 2560) };
        var button = root.AddChild("Button");
        button.Add(new Button());
        var cover = root.AddChild("Cover");
        var image = cover.Add(new Image());
        // Cover was added after Button and is drawn over it; its Image stops the pointer although
        // it has no click of its own.
        Assert.Equal(cover, HitTest.TopMost(root, Vector2.Zero));
        image.RaycastTarget = false;
        Assert.Equal(button, HitTest.TopMost(root, Vector2.Zero));
        button.Active = false;
        // An inactive button is no target, and the root, which has no component, is none either.
        Assert.Null(HitTest.TopMost(root, Vector2.Zero));
    }
}
