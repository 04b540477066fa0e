using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The member screen (cards and roster table) and the quest screen in a landscape window: their text
/// reads at full size, rows included (which the generic layout check leaves to their scroll view), every list
/// scrolls to its last row, and the window may cross the square while the screen is open.</summary>
public sealed class ListScreensLandscapeTests
{
    /// <summary>Body text is at least this many canvas units tall (14 px in a 1280×720 window).</summary>
    private const float BodyText = 28;

    public static TheoryData<string[], float> ScreensAndWidths()
    {
        var data = new TheoryData<string[], float>();
        foreach (var walk in ScreenWalks.All.Where(w => w is ["MemberButtonOBJ", ..] or ["QuestButtonOBJ", ..]))
            foreach (var width in new[] { 1920f, 3360f })
                data.Add(walk, width);
        return data;
    }

    private static Node ScreenOf(GameFixture g, string[] taps) => g.Scene.Require(taps[0] == "QuestButtonOBJ" ? "QuestUI" : "MemberUI");

    [Theory]
    [MemberData(nameof(ScreensAndWidths))]
    public void Every_shown_text_is_body_size_and_fits_its_box_and_every_row_lies_within_its_view(string[] taps, float width)
    {
        using var g = ScreenWalks.Play(taps, width);
        var screen = ScreenOf(g, taps);
        var texts = screen.GetInChildren<Text>().Where(t => t.Node.ActiveInHierarchy && t.Value.Length > 0).ToList();
        Assert.True(texts.Count > 30, $"{string.Join(" > ", taps)} shows only {texts.Count} texts");
        var faults = new List<string>();
        foreach (var t in texts)
        {
            // As drawn: a text that shrinks to fit its box counts at the size it shrank to.
            var fit = t.Layout(g.Engine.TextMeasurer);
            float units = fit.FontSize * t.Node.WorldMatrix.ScaleY;
            if (units < BodyText - 0.01f) faults.Add($"{t.Node.Path} \"{t.Value}\" is {units:0.#} units tall");
            if (fit.Width > t.Node.Size.X + 1 || fit.Height > t.Node.Size.Y + fit.FontSize * 0.3f + 1)
                faults.Add($"{t.Node.Path} \"{t.Value}\" needs {fit.Width:0}x{fit.Height:0} in {t.Node.Size}");
        }
        foreach (var view in screen.GetInChildren<ScrollView>().Where(v => v.Node.ActiveInHierarchy))
        {
            var frame = view.Node.WorldBounds;
            foreach (var row in view.Content!.Children.Where(r => r.Active))
                if (row.WorldBounds.X < frame.X - 0.5f || row.WorldBounds.Right > frame.Right + 0.5f)
                    faults.Add($"{row.Path} at {row.WorldBounds} is cut by its view {frame}");
        }
        Assert.True(faults.Count == 0, $"{string.Join(" > ", taps)} at {width}:\n" + string.Join("\n", faults));
    }

    /// <summary>Scrolled to its end as a player scrolls, each list has built and shows its last row whole. The
    /// table's one-line rows need a larger roster than the walks' to scroll.</summary>
    [Theory]
    [InlineData("MemberButtonOBJ", "MemberScrollViewOBJ", 0)]
    [InlineData("MemberButtonOBJ", "RosterScroll", 20)]
    [InlineData("QuestButtonOBJ", "QuestScroll", 0)]
    public void A_full_list_scrolls_to_its_last_row(string screen, string list, int moreRecruits)
    {
        using var g = ScreenWalks.Play([screen], 2560);
        for (int i = 0; i < moreRecruits; i++) g.Get<MemberScreen>().AddMember(1);
        if (list == "RosterScroll") g.Tap("RosterTableButton");
        g.Step();
        var view = g.Scene.Require(list).Require<ScrollView>();
        Assert.True(view.MaxOffset > 0, $"{list} holds its rows without needing to scroll");
        for (int f = 0; f < 60; f++)   // each step scrolls on and builds what comes into reach
        {
            view.ScrollBy(view.ViewHeight / 2);
            g.Step();
        }
        var rows = view.Content!.Children.Where(r => r.Active).ToList();
        if (screen == "MemberButtonOBJ") Assert.Equal(ScreenWalks.Roster - 2 + moreRecruits, rows.Count);
        Assert.Equal(view.MaxOffset, view.Offset, 0.5f);
        var frame = view.Node.WorldBounds;
        var last = rows[^1].WorldBounds;
        Assert.True(last.Y >= frame.Y - 0.5f && last.Top <= frame.Top + 0.5f, $"{rows[^1].Path} at {last} is not inside {frame}");
    }

    /// <summary>The cards stand two to a row in landscape and one in portrait; crossing the square with the
    /// screen open moves the panel, the tabs and the list to the other arrangement's places, and back exactly.</summary>
    [Fact]
    public void The_cards_stand_in_two_columns_and_follow_the_window_across_the_square()
    {
        using var g = ScreenWalks.Play(["MemberButtonOBJ"], 0);
        g.Wait(1);
        var parts = new[] { "MemberUIBG", "MemberTabs", "MemberScrollViewOBJ", MemberCards.CardName(0), MemberCards.CardName(1) };
        // Where each shows: the list may hold more cards after the landscape view, which moves the list's own origin.
        string Places() => string.Join("; ", parts.Select(p => g.Scene.Require(p)).Select(n => $"{n.Name} {n.WorldBounds}"));
        var portrait = Places();
        Assert.NotEqual(g.Scene.Require(MemberCards.CardName(0)).LocalPosition.Y, g.Scene.Require(MemberCards.CardName(1)).LocalPosition.Y);

        g.Engine.Arrange(Arrangement.Landscape, new Vector2(2560, DesignCanvas.LandscapeHeight));
        g.Step();
        g.Step();
        var first = g.Scene.Require(MemberCards.CardName(0)).WorldBounds;
        var second = g.Scene.Require(MemberCards.CardName(1)).WorldBounds;
        Assert.Equal(first.Y, second.Y, 0.5f);
        Assert.True(second.X > first.Right, $"the second card {second} stands beside the first {first}");
        var panel = g.Scene.Require("MemberUIBG/Panel").WorldBounds;
        foreach (var bar in new[] { "MemberTabs", "MemberFilters" })
            foreach (var button in g.Scene.Require(bar).Children)
                Assert.True(panel.Contains(button.WorldBounds.Center) && button.WorldBounds.Top <= g.Scene.Require("MemberScrollViewOBJ").WorldBounds.Y,
                    $"{button.Name} {button.WorldBounds} is not in the panel's foot {panel}");

        g.Engine.Arrange(Arrangement.Portrait, DesignCanvas.Portrait);
        g.Step();
        g.Step();
        Assert.Equal(portrait, Places());
    }

    /// <summary>A row of the landscape table opens the cards scrolled down to its adventurer's, wherever its column.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    public void A_row_of_the_table_opens_the_list_at_its_card(int index)
    {
        using var g = ScreenWalks.Play(["MemberButtonOBJ", "RosterTableButton"], 2560);
        g.Tap(RosterTable.RowPrefix + index);
        g.Step();
        var frame = g.Scene.Require("MemberScrollViewOBJ").WorldBounds;
        var card = g.Scene.Require(MemberCards.CardName(index)).WorldBounds;
        Assert.True(g.Scene.Require("MemberScrollViewOBJ").Require<ScrollView>().Offset > 0);
        Assert.True(card.Top <= frame.Top + 0.5f && card.Y >= frame.Y - 0.5f, $"card {index} at {card} is not inside {frame}");
    }
}
