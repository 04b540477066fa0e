/*
 * Checks what the display settings enlarge: tooltips, the key list, log lines, the side log and
 * the roster table. Tests of the buttons go through OpenDisplay, while the others write to the
 * state's Display directly and let a step or a refresh apply it. Sizes are mostly compared as
 * ratios to an earlier measurement or against the canvas, so the tests do not depend on exact font
 * sizes. The log test also shows that the choice belongs to the running game: it is missing from
 * the save, yet still set after the main scene is loaded again.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The settings window's text sizes: what each one enlarges, and that they are the window's, not the save's.</summary>
public sealed class DisplaySettingsTests
{
    /// <summary>
    /// DisplayButton is tapped as a player would tap it, so the settings window has to be up first;
    /// hence the wait between the two steps. The returned screen gives access to the switches.
    /// </summary>
    private static SettingsScreen OpenDisplay(GameFixture g)
    {
        var s = g.Get<SettingsScreen>();
        s.OpenSettings();
        g.Wait(0.5);
        g.Tap("DisplayButton");
        g.Wait(0.5);
        return s;
    }

    [Fact]
    public void The_scale_buttons_choose_one_size_and_show_which()
    {
        using var g = UiGame.Home();
        var s = OpenDisplay(g);
        g.Tap("UiScale_150");
        Assert.Equal(1.5f, g.State.Display.UiScale);
        // Both buttons are checked because choosing 150 must also take the mark off 100; the green
        // sprite may sit on one size only.
        Assert.Equal(ResourcePaths.ButtonGreen, g.Scene.Require("UiScale_150").Require<Image>().Sprite);
        Assert.Equal(ResourcePaths.Button, g.Scene.Require("UiScale_100").Require<Image>().Sprite);
        g.Tap("DisplayClose");
        Assert.True(s.Scene.Require("Setting_window").Active);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_tooltip_is_drawn_at_the_scale_and_stays_on_the_canvas(float scale)
    {
        using var g = UiGame.Home();
        g.State.Display.UiScale = scale;
        // The money box sits at the canvas's top: the tooltip must still fit below and beside it.
        g.Engine.Input.PointerMove(g.Scene.Require("MoneyOBJ").WorldPosition);
        g.Step();
        // The tooltip comes up only once the pointer has rested on the box for a while, so a
        // single step would not show it.
        g.Wait(0.6);
        var tip = g.Scene.Require(Tooltips.TooltipName);
        Assert.True(tip.Active);
        Assert.Equal(scale, tip.LocalScale.X);
        var bounds = tip.WorldBounds;
        // The canvas has its origin in the middle, so its edges lie at plus and minus half its
        // size.
        var half = GameEngine.CanvasSize / 2;
        Assert.True(bounds.X >= -half.X - 0.5f && bounds.Right <= half.X + 0.5f && bounds.Y >= -half.Y && bounds.Top <= half.Y + 0.5f, $"{bounds} leaves the canvas");
    }

    [Fact]
    public void Larger_log_text_enlarges_the_lines_shown_and_those_to_come_and_outlives_a_new_start()
    {
        using var g = UiGame.Home();
        var log = g.Get<LogWindow>();
        log.Write("前の行", LogColour.White);
        var s = OpenDisplay(g);
        // Measured on a line written before the switch is tapped. The line already shown and the
        // one written afterwards must both come out at this size times the factor.
        float before = LastLine(g).Require<Text>().FontSize;
        g.Tap("LargeLogSwitch");
        Assert.True(g.State.Display.LargeLogText);
        Assert.Equal(SettingsScreen.SpriteOn, s.Display.LargeLogSwitch.Sprite);
        Assert.Equal(before * DisplaySettings.LargeLogFactor, LastLine(g).Require<Text>().FontSize, 3);
        log.Write("次の行", LogColour.White);
        Assert.Equal(before * DisplaySettings.LargeLogFactor, LastLine(g).Require<Text>().FontSize, 3);
        // The setting must not be written to the save, so what holds after the reload below can
        // only come from the state kept in memory.
        Assert.False(g.Engine.Save.KeyExists("LargeLogText"));

        g.State.RequestFreshStart();
        g.Engine.LoadScene("Main");
        g.Step(2);
        Assert.True(g.State.Display.LargeLogText);
    }

    /// <summary>
    /// Looked up anew on each call, because a line just written becomes the last child and takes
    /// the place of the one before.
    /// </summary>
    private static Node LastLine(GameFixture g) => g.Scene.Require("MessageOBJ").Children[^1];

    [Fact]
    public void The_side_log_follows_the_larger_text_and_the_panels_take_the_height_they_are_given()
    {
        using var g = UiGame.Home();
        g.Get<LogWindow>().Write("一行目", LogColour.White);
        // Built directly, without a wide window around them, so the test chooses the width and
        // height passed to Refresh and can compare the log panel's size with them exactly.
        var panels = new SidePanels(g.State, g.Engine.TextMeasurer);
        panels.Refresh(g.App.AtHome, g.Engine.Save, 600, 2560 / 1.5f);
        Assert.Equal(new Vector2(600, 2560 / 1.5f), panels.Log.Size);
        // Held across the second Refresh on purpose: the line already there has to change its font
        // size, as a replacement node would leave this one at the old size.
        var line = panels.LogContent.Children[^1];
        Assert.Equal(SidePanels.FontSize, line.Require<Text>().FontSize);
        g.State.Display.LargeLogText = true;
        panels.Refresh(g.App.AtHome, g.Engine.Save, 600, 2560 / 1.5f);
        Assert.Equal(SidePanels.FontSize * DisplaySettings.LargeLogFactor, line.Require<Text>().FontSize, 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.25f)]
    [InlineData(1.5f)]
    public void The_key_overlay_grows_with_the_scale_and_stays_within_the_canvas(float scale)
    {
        using var g = UiGame.Home();
        g.State.Display.UiScale = scale;
        g.Get<KeyInput>().ShowKeyHelp(true);
        var board = g.Scene.Require(KeyInput.KeyHelpName).Require("Board");
        var bounds = board.WorldBounds;
        Assert.InRange(bounds.Width, 0, GameEngine.CanvasSize.X);
        Assert.InRange(bounds.Height, 0, GameEngine.CanvasSize.Y);
        var lines = board.Require("Lines");
        // The board's bounds alone would not reveal text running out of its box, so the laid-out
        // height is compared with the box as well.
        Assert.True(lines.Require<Text>().Layout(g.Engine.TextMeasurer).Height <= lines.Size.Y + 0.5f, "every key line fits the board");
        Assert.Equal(scale, board.LocalScale.X);
    }

    /// <summary>A landscape window's key list: its columns grow with the scale as far as the safe area holds them.</summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void The_wide_key_list_grows_with_the_scale_within_the_safe_area(float scale)
    {
        using var g = UiGame.Home();
        g.Engine.Arrange(Arrangement.Landscape, new Vector2(1920, DesignCanvas.LandscapeHeight));
        g.State.Display.UiScale = scale;
        g.Get<KeyInput>().ShowKeyHelp(true);
        var board = g.Scene.Require(KeyInput.KeyHelpName).Require("WideBoard");
        Assert.True(board.ActiveInHierarchy);
        var bounds = board.WorldBounds;
        Assert.InRange(bounds.Width, 0, KeyHelpLayout.WideMaxWidth + 0.5f);
        Assert.InRange(bounds.Height, 0, KeyHelpLayout.WideMaxHeight + 0.5f);
        // The safe area may hold the board back, so at 1.5 any scale from 1 to 1.5 passes, while
        // at 1 the range shrinks to exactly 1.
        Assert.InRange(board.LocalScale.X, Math.Min(scale, 1f), scale);
        foreach (var keys in board.SelfAndDescendants().Where(n => n.Name == "Keys"))
            Assert.True(keys.Require<Text>().Layout(g.Engine.TextMeasurer).Height <= keys.Size.Y + 0.5f, "every key line fits its group");

        // Turned to portrait while open, the list stays open on its tall board.
        g.Engine.Arrange(Arrangement.Portrait, DesignCanvas.Portrait);
        g.Step();
        Assert.True(g.Scene.Require(KeyInput.KeyHelpName).Require("Board").ActiveInHierarchy);
        Assert.False(board.ActiveInHierarchy);
    }

    [Fact]
    public void The_roster_table_of_a_wide_window_is_drawn_at_the_scale()
    {
        using var g = UiGame.Home();
        g.Get<MemberScreen>().AddMember(1);
        g.Tap("MemberButtonOBJ");
        g.Wait(0.5);
        g.Tap("RosterTableButton");
        var table = g.Get<MemberScreen>().Table!;
        g.Engine.ViewWidth = 4096;
        g.Step();
        // Taken while the text scale is still at its starting value, so the later check measures
        // only what 1.25 adds on top of the wide window's own scale.
        float wideScale = table.Node.LocalScale.X;
        g.State.Display.UiScale = 1.25f;
        g.Step();
        Assert.Equal(wideScale * 1.25f, table.Node.LocalScale.X, 3);
        // The width on screen stays the same at the larger scale, which means the table has to be
        // laid out narrower in its own units to make room.
        Assert.Equal(4096 - 2 * RosterTable.WideMargin, table.Node.WorldBounds.Width, 1);
        // Back at the canvas's own width the table returns to scale 1 even though UiScale is still
        // 1.25: the setting enlarges it in a wide window only.
        g.Engine.ViewWidth = GameEngine.CanvasSize.X;
        g.Step();
        Assert.Equal(1f, table.Node.LocalScale.X);
    }
}
