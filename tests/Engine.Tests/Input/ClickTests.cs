/*
 * Checks Input.Click, which aims at a node and returns null when the click lands, or a sentence
 * saying what stopped it. Each test builds nodes under the fixture's scene root, clicks them, and
 * compares the returned text and a log of the buttons that ran. The log matters as much as the
 * text, since a refused click must press nothing. Siblings added later are drawn over earlier
 * ones, so the order of the AddButton calls is part of each case. Input.Press is the contrast: it
 * reaches a button that is covered.
 */
using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

/// <summary>A click on a node lands where a player sees it, or names what a player's click would meet.</summary>
public class ClickTests
{
    /// <summary>
    /// Adds a button whose listener writes its name to the log, so the log gives the clicks in
    /// order. The position is relative to the parent, and the button goes on top of the siblings
    /// already there.
    /// </summary>
    private static Button AddButton(Node parent, string name, Vector2 at, Vector2 size, List<string> log)
    {
        var node = parent.AddChild(new Node(name) { Size = size, LocalPosition = new Vector3(at, 0) });
        node.Add(new Image());
        var b = node.Add(new Button());
        b.AddListener(() => log.Add(name));
        return b;
    }

    [Fact]
    public void A_button_drawn_over_another_takes_the_click_and_the_refusal_names_it()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var under = AddButton(f.Scene.Root, "Speed", new(0, 500), new(200, 90), log);
        AddButton(f.Scene.Root, "Display", new(0, 500), new(200, 90), log);   // same place, drawn later
        // Spans x -250 to -50 while Display spans -100 to 100, so they share a strip but the
        // centre at -150 is clear.
        var partly = AddButton(f.Scene.Root, "Partly", new(-150, 500), new(200, 90), log);   // its centre is free

        Assert.Equal("\"Test/Speed\" is covered by \"Test/Display\"", f.Engine.Input.Click(under.Node));
        Assert.Null(f.Engine.Input.Click(partly.Node));
        Assert.Null(f.Engine.Input.Click(f.Scene.Require("Display")));
        Assert.Equal(["Partly", "Display"], log);   // the refused click pressed nothing
    }

    [Fact]
    public void A_label_inside_a_button_clicks_the_button_and_a_backdrop_without_a_handler_still_covers()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var ok = AddButton(f.Scene.Root, "Ok", Vector2.Zero, new(300, 100), log);
        var label = ok.Node.AddChild(new Node("Label") { Size = new(280, 80) });
        label.Add(new Text { Value = "OK" });
        // The label has no handler of its own, so the click passes up to the button that holds it.
        Assert.Null(f.Engine.Input.Click(label));
        Assert.Equal(["Ok"], log);

        // Added last, so it lies over the button. It has an image but no button, which is enough
        // to stop a click.
        var backdrop = f.Scene.Root.AddChild(new Node("Backdrop") { Size = GameEngine.CanvasSize });
        backdrop.Add(new Image { Color = new Rgba(0, 0, 0, 0.5f) });
        Assert.Equal("\"Test/Ok\" is covered by \"Test/Backdrop\"", f.Engine.Input.Click(ok.Node));
        // With the backdrop hidden, the button's own state is the one reason left to refuse.
        backdrop.Active = false;
        ok.Interactable = false;
        Assert.Equal("\"Test/Ok\" is not interactable", f.Engine.Input.Click(ok.Node));
        Assert.Single(log);
    }

    /// <summary>The click aims at the part of a row that its list shows; a row scrolled out cannot be clicked.</summary>
    [Fact]
    public void A_row_is_clicked_in_the_part_its_list_shows_and_not_at_all_once_scrolled_out()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var view = f.Scene.Root.AddChild(new Node("View") { Size = new(400, 400) });
        // The pivot is at the top edge and placed at y 200, so the content hangs from the top of
        // the view down to y -800, and a child at local y -500 sits at 200 - 500 = -300.
        var content = view.AddChild(new Node("Content") { Size = new(400, 1000), Pivot = new(0.5f, 1), LocalPosition = new(0, 200, 0) });
        view.Add(new ScrollView { Content = content });
        // The row spans y -450..-150 of a view spanning -200..200: only its top 50 units show, and its
        // own centre lies outside the list.
        var row = AddButton(content, "Row", new(0, -500), new(400, 300), log);
        // Centred at y -700 and spanning -850 to -550, wholly below the view's lower edge at -200.
        var below = AddButton(content, "Below", new(0, -900), new(400, 300), log);
        f.Engine.Step(1 / 60.0);

        Assert.Null(f.Engine.Input.Click(row.Node));
        Assert.Equal(["Row"], log);
        Assert.Equal("\"Test/View/Content/Below\" is scrolled out of \"Test/View\"", f.Engine.Input.Click(below.Node));
    }

    /// <summary>
    /// Each row breaks one condition: the first is opaque but far to the right, the second is
    /// centred but has alpha 0.
    /// </summary>
    [Theory]
    [InlineData(2000f, 1f, "\"Test/Far\" is outside the view")]
    [InlineData(0f, 0f, "\"Test/Far\" is fully transparent")]
    public void A_node_off_the_view_or_drawing_nothing_cannot_be_clicked(float x, float alpha, string why)
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var b = AddButton(f.Scene.Root, "Far", new(x, 0), new(200, 100), log);
        b.Node.Require<Image>().Color = new Rgba(1, 1, 1, alpha);
        Assert.Equal(why, f.Engine.Input.Click(b.Node));
        Assert.Empty(log);
        // A cover over the whole view takes a click anywhere, drawn or not.
        var cover = AddButton(f.Scene.Root, "Cover", Vector2.Zero, GameEngine.CanvasSize, log);
        cover.Node.Require<Image>().Color = new Rgba(0, 0, 0, 0);
        Assert.Null(f.Engine.Input.Click(cover.Node));
        Assert.Equal(["Cover"], log);
    }

    [Fact]
    public void A_key_press_reaches_a_covered_button_that_a_click_cannot()
    {
        using var f = new EngineFixture();
        var log = new List<string>();
        var b = AddButton(f.Scene.Root, "Default", Vector2.Zero, new(200, 100), log);
        // Twice the size of the button beneath in both directions, so no free part is left for a
        // click to aim at.
        AddButton(f.Scene.Root, "Over", Vector2.Zero, new(400, 200), log);
        Assert.NotNull(f.Engine.Input.Click(b.Node));
        // Press skips the check for covers, and the log shows that only this call ran the
        // listener.
        Assert.Null(f.Engine.Input.Press(b.Node));
        Assert.Equal(["Default"], log);
    }
}
