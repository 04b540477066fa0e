/*
 * Checks that the Space key asks for a screenshot at home, that typing a space into a name
 * doesn't, and that the battle scene has the controller too. Key presses are queued on the
 * engine's input and take effect in the following Step; the outcome is read from the platform's
 * log, as no picture can be taken without a window.
 */
using Ginsa.Game.Input;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Tests.Ui;

public class ScreenshotTests
{
    [Fact]
    public void Space_asks_for_a_capture_into_the_screenshot_folder()
    {
        using var g = UiGame.Home();
        g.Engine.Input.Key("Space");
        g.Step();
        var folder = Path.Combine(g.Folder, ScreenshotNames.FolderName);
        Assert.True(Directory.Exists(folder));
        // Headless runs have no window to capture: the failure is logged, never reported as saved.
        var line = Assert.Single(g.Platform.LogLines, l => l.Contains("Screenshot_", StringComparison.Ordinal));
        Assert.Equal("Screenshot failed: " + Path.Combine(folder, "Screenshot_20260101120000.png"), line);
    }

    [Fact]
    public void Space_while_typing_a_name_takes_no_screenshot()
    {
        using var g = UiGame.Home();
        // With a text field focused, Space belongs to the text being typed, so no line about a
        // screenshot may appear, not even a failed one.
        g.Engine.Input.Focus(g.Get<NameEntry>().Field);
        g.Engine.Input.Key("Space");
        g.Step();
        Assert.DoesNotContain(g.Platform.LogLines, l => l.Contains("Screenshot_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_battle_scene_takes_screenshots_too()
    {
        using var g = UiGame.Home();
        g.Engine.LoadScene("Battle");
        g.Step(2);
        // Single also rules out a second controller, which would answer one key press twice.
        Assert.Single(g.Scene.Behaviours.OfType<ScreenShotController>());
    }
}
