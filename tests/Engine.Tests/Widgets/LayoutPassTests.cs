using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

/// <summary>The layout pass lays out only what changed, and every change is laid out before the frame is drawn.</summary>
public class LayoutPassTests
{
    private const double Frame = 1 / 60.0;

    /// <summary>A scroll view over a fitted list of three 100-unit rows (the list one level below the view),
    /// and a slider beside it.</summary>
    private static (Node List, ScrollView Scroll, Slider Slider) Build(EngineFixture f)
    {
        var view = f.Scene.Root.AddChild(new Node("View") { Size = new Vector2(400, 250) });
        var viewport = view.AddChild(new Node("Viewport") { Size = new Vector2(400, 250) });
        var list = viewport.AddChild(new Node("List") { Size = new Vector2(400, 10), Pivot = new Vector2(0.5f, 1) });
        list.Add(new VerticalLayout { Spacing = 10 });
        for (int i = 0; i < 3; i++) list.AddChild(new Node($"Row_{i}") { Size = new Vector2(400, 100) });
        var scroll = view.Add(new ScrollView { Content = list });
        var slider = f.Scene.Root.AddChild(new Node("Slider") { Size = new Vector2(200, 20) }).Add(new Slider());
        slider.Node.AddChild(new Node("Handle") { Size = new Vector2(20, 20) });
        f.Engine.Step(Frame);
        return (list, scroll, slider);
    }

    /// <summary>The top edge in the parent's space (a row's, from the list's top edge, where its pivot is).</summary>
    private static float Top(Node n) => n.LocalPosition.Y + (1 - n.Pivot.Y) * n.Size.Y;

    [Fact]
    public void A_scene_in_which_nothing_changes_is_not_laid_out_again()
    {
        using var f = new EngineFixture();
        var (list, scroll, _) = Build(f);
        f.Engine.Step(Frame);
        for (int i = 0; i < 10; i++)
        {
            f.Engine.Step(Frame);
            Assert.Equal(0, f.Engine.LaidOutLastFrame);
        }
        // Setting a value to what it already is changes nothing either.
        list.Size = list.Size;
        list.FindChild("Row_0")!.LocalPosition = list.FindChild("Row_0")!.LocalPosition;
        f.Engine.Step(Frame);
        Assert.Equal(0, f.Engine.LaidOutLastFrame);
        Assert.Equal(320, list.Size.Y);
        Assert.Equal(70, scroll.MaxOffset);
    }

    public static TheoryData<string> WhereInTheFrame => new() { "update", "delayed call", "tween", "posted action" };

    [Theory]
    [MemberData(nameof(WhereInTheFrame))]
    public void A_change_made_anywhere_in_the_frame_is_laid_out_before_the_frame_ends(string where)
    {
        using var f = new EngineFixture();
        var (list, scroll, slider) = Build(f);
        scroll.ScrollToBottom();
        f.Engine.Step(Frame);
        Action change = () =>
        {
            list.FindChild("Row_0")!.Size = new Vector2(400, 200);                   // a child grows
            list.AddChild(new Node("Row_3") { Size = new Vector2(400, 50) }, 1);    // a child comes in
            list.FindChild("Row_2")!.Active = false;                                // a child goes
            slider.Value = 0.75f;
        };
        var driver = f.Scene.Root.AddChild("Driver").Add(new Driver());
        switch (where)
        {
            case "update": driver.OnUpdate = change; break;
            case "delayed call": f.Scene.Delay(0, change); break;
            case "tween": f.Scene.DoValue(0, 1, 0, _ => change()); break;
            default: f.Engine.Post(change); break;
        }
        f.Engine.Step(Frame);

        // 200 + 10 + 50 + 10 + 100 with Row_2 hidden; the view keeps its offset (70, the old bottom).
        Assert.Equal(370, list.Size.Y);
        Assert.Equal(-210, Top(list.FindChild("Row_3")!));
        Assert.Equal(-270, Top(list.FindChild("Row_1")!));
        Assert.Equal(120, scroll.MaxOffset);
        Assert.Equal(125 + 70, Top(list));
        Assert.Equal(50, slider.Node.FindChild("Handle")!.LocalPosition.X);
    }

    private sealed class Driver : Behaviour
    {
        public Action? OnUpdate;
        protected override void Update()
        {
            var a = OnUpdate;
            OnUpdate = null;
            a?.Invoke();
        }
    }

    [Fact]
    public void Only_the_changed_node_and_the_layouts_that_read_it_are_laid_out()
    {
        using var f = new EngineFixture();
        var (list, scroll, _) = Build(f);
        f.Engine.Step(Frame);
        list.FindChild("Row_1")!.Size = new Vector2(400, 150);
        f.Engine.Step(Frame);
        // Row_1 itself, the list that stacks it, the list's parent and the scroll view that places the list;
        // not the slider, the other rows or the root.
        Assert.Equal(4, f.Engine.LaidOutLastFrame);
        Assert.Equal(370, list.Size.Y);
        Assert.Equal(120, scroll.MaxOffset);
        // Nothing it wrote asks for a second pass.
        f.Engine.Step(Frame);
        Assert.Equal(0, f.Engine.LaidOutLastFrame);
    }

    [Fact]
    public void A_change_inside_a_hidden_subtree_is_laid_out_when_it_is_shown()
    {
        using var f = new EngineFixture();
        var (list, _, _) = Build(f);
        var view = list.Parent!.Parent!;
        view.Active = false;
        f.Engine.Step(Frame);
        list.AddChild(new Node("Row_3") { Size = new Vector2(400, 100) });
        f.Engine.Step(Frame);
        Assert.Equal(320, list.Size.Y); // hidden: left as it was
        view.Active = true;
        f.Engine.Step(Frame);
        Assert.Equal(430, list.Size.Y);
        Assert.Equal(-330, Top(list.FindChild("Row_3")!));
    }

    [Fact]
    public void A_template_copy_and_a_moved_row_are_laid_out_where_they_land()
    {
        using var f = new EngineFixture();
        var (list, _, _) = Build(f);
        var other = f.Scene.Root.AddChild(new Node("Other") { Size = new Vector2(400, 10), Pivot = new Vector2(0.5f, 1) });
        other.Add(new VerticalLayout());
        f.Engine.Step(Frame);
        var copy = list.Clone();                  // detached: laid out once it is in the scene
        other.AddChild(copy);
        other.AddChild(list.FindChild("Row_0")!); // moved: both lists change
        f.Engine.Step(Frame);
        Assert.Equal(210, list.Size.Y);
        Assert.Equal(420, other.Size.Y);
        Assert.Equal(320, copy.Size.Y);
        Assert.Equal(-320, Top(other.FindChild("Row_0")!));
    }

    [Fact]
    public void A_full_pass_after_the_flagged_one_changes_nothing()
    {
        using var f = new EngineFixture();
        var (list, scroll, slider) = Build(f);
        list.FindChild("Row_2")!.LocalScale = new Vector3(1, 0.5f, 1);
        list.Parent!.Size = new Vector2(400, 100);
        scroll.Offset = 40;
        slider.Max = 2;
        f.Engine.Step(Frame);
        var before = f.Scene.Root.SelfAndDescendants().Select(n => (n.Name, n.LocalPosition, n.Size)).ToList();
        Assert.True(LayoutPass.RunAll(f.Scene.Root) > 5, "the full pass lays out every node");
        Assert.Equal(before, f.Scene.Root.SelfAndDescendants().Select(n => (n.Name, n.LocalPosition, n.Size)).ToList());
    }
}
