/*
 * Tests the hover help by moving a simulated pointer over real screens and letting the fixture's
 * clock run. PointAt places the pointer and steps one frame, Wait lets the delay pass, and Tooltip
 * fetches the one tooltip node, whose Active flag, text and bounds are then checked. Where only
 * the choice of help matters, tests call Tooltips.TooltipAt with a point and skip the delay. The
 * On... helpers open the screen that a row of NewHelp needs.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Input;

namespace Ginsa.Game.Tests.Ui;

/// <summary>Hover help: when it appears, what it says, where it sits, and what hides it.</summary>
public sealed class TooltipTests
{
    private static void PointAt(GameFixture g, string node) => PointAt(g, g.Scene.Require(node).WorldPosition);

    /// <summary>
    /// The step is needed for a frame to take in the new pointer position; without it a check made
    /// straight afterwards would still see the old tooltip.
    /// </summary>
    private static void PointAt(GameFixture g, Vector2 p)
    {
        g.Engine.Input.PointerMove(p);
        g.Step();
    }

    /// <summary>
    /// The node is found even while hidden, so tests must check Active; its presence in the scene
    /// says nothing.
    /// </summary>
    private static Node Tooltip(GameFixture g) => g.Scene.Require(Tooltips.TooltipName);

    [Fact]
    public void A_resting_pointer_shows_the_help_after_half_a_second_and_a_move_hides_it()
    {
        using var g = UiGame.Home();
        PointAt(g, "InfoButtonOBJ");
        // 0.4 s lies just short of the half second and 0.4 + 0.2 = 0.6 s just past it, so the two
        // checks enclose the delay.
        g.Wait(0.4);
        Assert.False(Tooltip(g).Active);
        g.Wait(0.2);
        Assert.True(Tooltip(g).Active);
        Assert.StartsWith("ギルド情報：", Tooltip(g).Require<Text>("TooltipText").Value);

        // The move hides the help within one frame and starts the delay afresh, so the second
        // button needs its own full wait.
        PointAt(g, "QuestButtonOBJ");
        Assert.False(Tooltip(g).Active);
        g.Wait(0.6);
        Assert.StartsWith("クエスト：", Tooltip(g).Require<Text>("TooltipText").Value);
    }

    [Fact]
    public void Help_of_a_figure_shows_over_its_value_box_and_nothing_shows_over_plain_background()
    {
        using var g = UiGame.Home();
        g.Tap("InfoButtonOBJ");
        g.Wait(1);
        PointAt(g, "info03/Image");
        g.Wait(0.6);
        Assert.StartsWith("ギルドLv：", Tooltip(g).Require<Text>("TooltipText").Value);
        PointAt(g, new Vector2(0, -1500));   // below the canvas
        g.Wait(0.6);
        Assert.False(Tooltip(g).Active);
    }

    [Fact]
    public void A_dialog_drawn_over_a_button_hides_the_buttons_help()
    {
        using var g = UiGame.Home();
        g.Tap("SettingButtonOBJ");
        g.Wait(0.6);
        // The point lies on the quest button, but the settings dialog is drawn above it there, so
        // the search must end without help and not look through to the button.
        var (node, _) = Tooltips.TooltipAt(g.Scene.Root, g.Scene.Require("QuestButtonOBJ").WorldPosition);
        Assert.Null(node);
    }

    [Fact]
    public void The_tooltip_stays_on_the_canvas_at_the_right_edge()
    {
        using var g = UiGame.Home();
        var button = g.Scene.Require("QuestButtonOBJ").WorldBounds;
        // Ten units inside the button's right edge, where a tooltip laid out from the pointer
        // without any limit would run off the canvas.
        PointAt(g, new Vector2(button.Right - 10, button.Center.Y));
        g.Wait(0.6);
        var bounds = Tooltip(g).WorldBounds;
        Assert.True(Tooltip(g).Active);
        // The portrait canvas is 1280 units wide around x = 0, hence -640 to 640; the extra half
        // unit on the right allows for rounding.
        Assert.InRange(bounds.X, -640, 640);
        Assert.InRange(bounds.Right, -640, 640.5f);
        // Guards against keeping the tooltip on the canvas by squeezing it into a narrow column.
        Assert.True(bounds.Width > 300, "the text has room to wrap");
    }

    /// <summary>In landscape the tooltip keeps to the landscape canvas: the back button's, low in the bottom band,
    /// stands above the window's lower edge; the GEM counter's, near the top, below it.</summary>
    [Theory]
    [InlineData(1920f)]
    [InlineData(3360f)]
    public void A_landscape_tooltip_stays_on_the_landscape_canvas(float width)
    {
        using var g = UiGame.Home();
        g.Engine.Arrange(Arrangement.Landscape, new Vector2(width, DesignCanvas.LandscapeHeight));
        g.Tap("MemberButtonOBJ");
        g.Wait(1.5);
        // A Rect starts at its lower left corner with y pointing up. At width 1920 the left edge
        // is -960 and the right edge 960.
        var edge = new Rect(-width / 2, -DesignCanvas.LandscapeHeight / 2, width, DesignCanvas.LandscapeHeight);
        foreach (var control in new[] { "BackButton", "GemOBJ" })
        {
            var at = g.Scene.Require(control).WorldBounds;
            // Eight units above the control's lower edge, which for the back button is close to
            // the bottom of the window.
            PointAt(g, new Vector2(at.Center.X, at.Y + 8));
            g.Wait(0.6);
            var bounds = Tooltip(g).WorldBounds;
            Assert.True(Tooltip(g).Active, control);
            Assert.True(bounds.X >= edge.X && bounds.Right <= edge.Right + 0.5f && bounds.Y >= edge.Y - 0.5f && bounds.Top <= edge.Top + 0.5f,
                $"{control}'s tooltip lies at {bounds}");
        }
    }

    [Fact]
    public void Every_node_name_with_help_is_in_a_layout()
    {
        // Gathers each "name" value from the raw text of the layout files, so a node that is named
        // only in code would not be found.
        var names = Directory.EnumerateFiles(Path.Combine(GameFixture.ResourceFolder, "Prefabs"), "*.json", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(Path.Combine(GameFixture.ResourceFolder, "Scenes"), "*.json"))
            .SelectMany(f => Regex.Matches(File.ReadAllText(f), "\"name\"\\s*:\\s*\"([^\"]+)\"").Select(m => m.Groups[1].Value))
            .ToHashSet();
        // Lists the help entries that no layout node matches; after a node is renamed, its help
        // text would otherwise go missing without notice.
        Assert.Equal([], TooltipTexts.Names.Except(names));
    }

    private static GameFixture OnCalendar()
    {
        var g = UiGame.Home();
        g.Get<HomeScreen>().OpenCalendar();
        g.Wait(6);
        return g;
    }

    private static GameFixture OnMemberCard()
    {
        var g = UiGame.Home();
        g.Get<Ginsa.Game.Roster.MemberScreen>().AddMember(0);
        g.Get<HomeScreen>().OpenMembers(retired: false);
        g.Wait(1.5);
        return g;
    }

    private static GameFixture OnSettings()
    {
        var g = UiGame.Home();
        g.Tap("SettingButtonOBJ");
        g.Wait(0.6);
        return g;
    }

    /// <summary>Places a player may wonder about: each shows help where the pointer rests, with its key.</summary>
    public static TheoryData<string, string, string> NewHelp => new()
    {
        { "calendar", "Card_Button_0", "日進みます（キー 1）" },
        { "calendar", "Card_Button_2", "（キー 3）" },
        { "calendar", "Calender_1", "月" },
        { "calendar", "MonthButton", "今月の予定" },
        { "member", "CharaUnit_0000/Status", "所属：防衛隊" },   // the unit button, named by the card's index
        { "skills", "CharaUnit_0000/Skill/Layout/Plaque_05", "スキル値" },
        { "settings", "Save1", "ONのときに押すとオートセーブがOFF" },
        { "settings", "AutoSaveImage", "オートセーブ：" },
    };

    [Theory]
    [MemberData(nameof(NewHelp))]
    public void Cards_days_the_unit_button_unmastered_skills_and_the_save_widget_have_help(string screen, string node, string says)
    {
        // The skills rows open the same member card as the member rows and switch to its skill tab
        // afterwards.
        using var g = screen switch { "calendar" => OnCalendar(), "member" or "skills" => OnMemberCard(), _ => OnSettings() };
        if (screen == "skills")
        {
            g.Tap("TabSkill");
            g.Wait(0.5);
        }
        var target = g.Scene.Require(node);
        // A child named 0 need not be the button, so the one that carries a Button component is
        // taken.
        if (screen == "member") target = target.Children.First(c => c.Name == "0" && c.Get<Button>() is not null);
        Assert.True(target.ActiveInHierarchy, node + " is shown");
        // Uses the middle of the node's rectangle, since its world position is its origin and need
        // not lie inside the visible area.
        var at = target.WorldMatrix.Apply(target.LocalRect.Center);
        var (found, text) = Tooltips.TooltipAt(g.Scene.Root, at);
        Assert.True(found is not null, $"no help at {node}: the pointer meets {HitTest.TopMost(g.Scene.Root, at)?.Path}, tooltip {target.Get<Button>()?.Tooltip}");
        Assert.Contains(says, text);
    }

    [Fact]
    public void Help_goes_when_the_list_scrolls_its_control_away_from_under_the_pointer()
    {
        using var g = UiGame.Home();
        var members = g.Get<Ginsa.Game.Roster.MemberScreen>();
        // Four cards make the list longer than its view; with too few it could not scroll, which
        // the check on Offset would show.
        for (int i = 0; i < 4; i++) members.AddMember(0);
        g.Get<HomeScreen>().OpenMembers(retired: false);
        g.Wait(1.5);
        var hp = g.Scene.Require("CharaUnit_0000/Status/HP_BG");
        PointAt(g, hp.WorldMatrix.Apply(hp.LocalRect.Center));
        g.Wait(0.6);
        Assert.True(Tooltip(g).Active);
        var list = g.Scene.Require("MemberScrollViewOBJ").Require<ScrollView>();
        // The pointer is not moved again, so only the scroll can be the reason the help
        // disappears.
        list.ScrollBy(300);
        g.Step(2);   // the scroll is laid out at the end of a frame, seen by the next
        Assert.True(list.Offset > 0, "the list scrolled");
        Assert.False(Tooltip(g).Active);
    }
}
