/*
 * Drives the input router as a player would, with raw pointer, wheel, text and key events, and
 * checks what scroll lists, sliders, dropdowns, input fields and buttons make of them. Most tests
 * send the events, run a frame, and then read the control's state. Layout also needs a frame
 * before positions can be relied on, which is why ScrollList steps once before it returns.
 * Coordinates have their origin at the centre of the view with y upwards, so the pointer positions
 * follow from the node sizes set in each test.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class InputRouterTests
{
    /// <summary>
    /// Sends the press, then the moves in order, then the release, and runs one frame. Without
    /// releaseAt the pointer is released where it was pressed.
    /// </summary>
    private static void Click(EngineFixture f, Vector2 at, Vector2? releaseAt = null, params Vector2[] moves)
    {
        f.Engine.Input.PointerDown(at);
        foreach (var m in moves) f.Engine.Input.PointerMove(m);
        f.Engine.Input.PointerUp(releaseAt ?? at);
        f.Engine.Step(1 / 60.0);
    }

    /// <summary>
    /// Builds a view 400 high over ten rows of 100, with a button on the second row alone. After
    /// layout Row_0 spans y 200 to 100 and Row_1 spans 100 to 0, so a press at y 50 meets the
    /// button.
    /// </summary>
    private static (ScrollView View, Button Row, List<string> Log) ScrollList(EngineFixture f)
    {
        var view = f.Scene.Root.AddChild(new Node("View") { Size = new Vector2(400, 400) });
        var content = view.AddChild(new Node("Content") { Size = new Vector2(400, 100) });
        content.Add(new VerticalLayout());
        for (int i = 0; i < 10; i++) content.AddChild(new Node($"Row_{i}") { Size = new Vector2(400, 100) });
        var scroll = view.Add(new ScrollView { Content = content });
        var log = new List<string>();
        var row = content.FindChild("Row_1")!.Add(new Button());
        row.AddListener(() => log.Add("click"));
        // Lets the layout place the rows and fit the content, which starts 100 high, before
        // anything is clicked.
        f.Engine.Step(1 / 60.0);
        return (scroll, row, log);
    }

    [Fact]
    public void A_press_that_moves_a_little_is_a_click_and_one_that_drags_scrolls_instead()
    {
        using var f = new EngineFixture();
        var (view, _, log) = ScrollList(f);
        var row1 = new Vector2(0, 50); // second row of a list whose top is at y = 200
        // Ten units of movement stay within what still counts as a click, and the list does not
        // move.
        Click(f, row1, row1 + new Vector2(0, 10), row1 + new Vector2(0, 10));
        Assert.Equal(new[] { "click" }, log);
        Assert.Equal(0, view.Offset);

        // The arguments are press, release, then moves: the pointer goes up 60, then 150, and is
        // released there. The offset is the full 150 from the press, so the distance that turned
        // the press into a drag is not lost.
        Click(f, row1, row1 + new Vector2(0, 150), row1 + new Vector2(0, 60), row1 + new Vector2(0, 150));
        Assert.Single(log);
        Assert.Equal(150, view.Offset, 3);
    }

    [Fact]
    public void Releasing_away_from_the_button_cancels_the_click()
    {
        using var f = new EngineFixture();
        var (_, row, log) = ScrollList(f);
        // Released over Row_3, two rows below the button, with no move sent in between, so the
        // release position alone must cancel the click.
        Click(f, new Vector2(0, 50), new Vector2(0, -150));
        Assert.Empty(log);
        Assert.False(row.IsPressed);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer_within_its_range()
    {
        using var f = new EngineFixture();
        var (view, _, _) = ScrollList(f);
        // The wheel acts on the view under the pointer, so the pointer has to be put over the list
        // first.
        f.Engine.Input.PointerMove(Vector2.Zero);
        f.Engine.Input.Wheel(-2);
        f.Engine.Step(1 / 60.0);
        Assert.Equal(2 * view.WheelStep, view.Offset);
        // Far more than is left: the offset stops at 1000 of content less 400 of view, 600, where
        // the normalized position is 0.
        f.Engine.Input.Wheel(-100);
        f.Engine.Step(1 / 60.0);
        Assert.Equal((600f, 0f), (view.Offset, view.VerticalNormalizedPosition));
        Assert.Equal(1000, view.ContentHeight); // the layout fitted the content to its rows
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_lays_out_its_fill_and_handle()
    {
        using var f = new EngineFixture();
        var node = f.Scene.Root.AddChild(new Node("Volume") { Size = new Vector2(400, 40) });
        var fill = node.AddChild(new Node("Fill") { Size = new Vector2(400, 40) });
        var handle = node.AddChild(new Node("Handle") { Size = new Vector2(40, 40) });
        var slider = node.Add(new Slider { Min = 0, Max = 10, WholeNumbers = true });
        float? changed = null;
        slider.OnValueChanged = v => changed = v;
        f.Engine.Input.PointerDown(new Vector2(-100, 0));
        f.Engine.Input.PointerMove(new Vector2(110, 5));
        f.Engine.Input.PointerUp(new Vector2(110, 5));
        f.Engine.Step(1 / 60.0);
        Assert.Equal((8f, 8f), (slider.Value, changed!.Value)); // (110 + 200) / 400 × 10 = 7.75 → 8
        // The fill takes 8/10 of the 400 width, 320. It has to shift as it shrinks to keep its
        // left edge at -200, and the handle's centre goes to that fill's right end, -200 + 320 =
        // 120.
        Assert.Equal(320, fill.Size.X, 3);
        Assert.Equal(-200, fill.WorldBounds.X, 3);
        Assert.Equal(120, handle.LocalPosition.X, 3);
    }

    [Fact]
    public void An_open_dropdown_lists_its_options_as_nodes_that_a_click_selects()
    {
        using var f = new EngineFixture();
        var node = f.Scene.Root.AddChild(new Node("Speed") { Size = new Vector2(300, 60), LocalPosition = new Vector3(0, 500, 0) });
        var dd = node.Add(new Dropdown { Options = ["遅い", "普通", "速い"], FontSize = 40 });
        int? chosen = null;
        dd.OnValueChanged = i => chosen = i;
        Click(f, new Vector2(0, 500));
        Assert.True(dd.IsOpen);
        // The list is looked up from the scene, not under the dropdown, and its items count from
        // 0, so Item_2 is the third option.
        var item = f.Scene.Require("DropdownList/Items/Item_2");
        Assert.Equal("速い", item.Require<Text>().Value);
        // Y grows upwards and WorldBounds.Y is the lower edge, here 500 - 30 = 470, so the item's
        // top must not be above that.
        Assert.True(item.WorldBounds.Top <= node.WorldBounds.Y + 0.01f, "the list opens below the dropdown");
        Click(f, item.WorldBounds.Center);
        Assert.Equal((2, "速い"), (chosen!.Value, dd.SelectedText));
        Assert.False(dd.IsOpen);
        Assert.Null(f.Scene.Find("DropdownList"));
    }

    [Fact]
    public void A_click_outside_the_list_or_hiding_the_dropdown_closes_it_and_Select_works_headless()
    {
        using var f = new EngineFixture();
        var node = f.Scene.Root.AddChild(new Node("D") { Size = new Vector2(300, 60) });
        var dd = node.Add(new Dropdown { Options = ["a", "b"] });
        Assert.Null(f.Engine.Input.Click(node));
        Click(f, new Vector2(500, -1000));
        Assert.False(dd.IsOpen);
        Assert.Equal(0, dd.Value);

        dd.Open();
        // The list is not a child of the dropdown and would not vanish with it; the next frame has
        // to take it away.
        node.Active = false;
        f.Engine.Step(1 / 60.0);
        Assert.Null(f.Scene.Find("DropdownList"));

        // Selects while the node is hidden and the list closed. With two options index 5 is out of
        // range, so the second call returns false and leaves the value at 1.
        Assert.True(dd.Select(1, notify: true));
        Assert.False(dd.Select(5, notify: true));
        Assert.Equal(1, dd.Value);
    }

    [Fact]
    public void Keys_go_to_the_focused_field_and_game_keys_are_held_back_meanwhile()
    {
        using var f = new EngineFixture();
        var field = f.Scene.Root.AddChild("Name").Add(new InputField { CharacterLimit = 4 });
        string? submitted = null;
        field.OnSubmit = s => submitted = s;
        f.Engine.Input.Press(field.Node);
        // The tab is dropped and does not count towards the limit of 4, which leaves ミア, の and 剣.
        // The Space key adds no text, and Backspace then removes 剣, giving the submitted ミアの.
        f.Engine.Input.TextInput("ミア\tの剣士");
        f.Engine.Input.Key("Space");
        f.Engine.Input.Key("Backspace");
        f.Engine.Input.Key("Enter");
        f.Engine.Step(1 / 60.0);
        Assert.False(f.Engine.Input.GetKeyDown("Space"));
        Assert.Equal("ミアの", submitted);
        f.Engine.Input.Key("Escape");
        // Sent in the same frame as Escape and yet seen by the game, so the focus ends at the key
        // itself, not at the end of the frame.
        f.Engine.Input.Key("Space");
        f.Engine.Step(1 / 60.0);
        Assert.True(f.Engine.Input.GetKeyDown("Space"));
        Assert.True(f.Engine.Input.GetKeyDown("Escape"), "Esc leaves the field and still reaches the game");
        Assert.Null(f.Engine.Input.FocusedField);
    }

    /// <summary>A click counts only if its press began on a button that could take it then: pressed while
    /// blocked, or before the button was ready, it clicks nothing when released, whatever the button is by then.</summary>
    [Theory]
    [InlineData(false, 0.0, 0)]   // blocked at the press, free at the release
    [InlineData(true, 0.5, 0)]    // pressed before it is ready (the second click of a double click)
    [InlineData(true, 0.0, 1)]
    public void Only_a_press_that_began_on_a_ready_button_clicks(bool interactableAtPress, double readyIn, int clicks)
    {
        using var f = new EngineFixture();
        var button = f.Scene.Root.AddChild(new Node("B") { Size = new Vector2(200, 200) }).Add(new Button());
        int count = 0;
        button.AddListener(() => count++);
        button.Interactable = interactableAtPress;
        button.ReadyAt = f.Engine.Time + readyIn;
        f.Engine.Input.PointerDown(Vector2.Zero);
        f.Engine.Step(1 / 60.0);
        // By the release the button is able to take a click in each case, as the second that
        // follows also outlasts the 0.5 wait. What differs is its state at the press.
        button.Interactable = true;
        f.Engine.Advance(1, 1 / 60.0);
        f.Engine.Input.PointerUp(Vector2.Zero);
        f.Engine.Step(1 / 60.0);
        Assert.Equal(clicks, count);
        // A key that stands for the button is a press too: refused the same way while the button is not ready.
        button.ReadyAt = f.Engine.Time + readyIn;
        string? refusal = f.Engine.Input.Press(button.Node);
        Assert.Equal(readyIn > 0, refusal?.EndsWith("is not ready yet", StringComparison.Ordinal) ?? false);
        // Press adds one click when there is no wait: the three rows end at 1, 0 and 2.
        Assert.Equal(clicks + (readyIn > 0 ? 0 : 1), count);
    }
}
