using System.Diagnostics;

namespace Ginsa.Desktop.Tests;

/// <summary>Mouse and keyboard events sent to the window through the X server (xdotool, installed by
/// ./test), read by the program as a player's input would be.</summary>
[Collection(RealInputCollection.Name)]
public class RealInputTests
{
    internal static string XDo(params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(10))) { p.Kill(); Assert.Fail($"xdotool {string.Join(' ', args)} hung"); }
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
        return output.Result.Trim();
    }

    /// <summary>Press and release in different frames: the window samples the mouse once a frame.</summary>
    private static void Click(ProgramSession game, string window, int x, int y)
    {
        XDo("mousemove", "--window", window, x.ToString(), y.ToString());
        XDo("mousedown", "1");
        game.Send("frames 2");
        XDo("mouseup", "1");
        game.Send("frames 2");
    }

    [Fact]
    public void ClicksMapToTheCanvasAndTypedTextReachesTheFocusedField()
    {
        ProgramRun.RequireDisplay();
        using var game = new ProgramSession(["--automation", "--save-dir", "{data}", "--window", "540x1080", "--scene", "DesktopTest"]);
        game.Send("frames 5");
        var window = XDo("search", "--pid", game.ProcessId.ToString()).Split('\n')[0];
        Assert.Equal("銀砂の傭兵団", XDo("getwindowname", window));
        XDo("windowfocus", window);
        // Canvas (x, y) with y up from the centre → pixel ((x + 640) s, (1280 - y) s), s = 540 / 1280.
        Click(game, window, 354, 169);                        // TestButton at canvas (200, 880)
        Assert.Equal(1, game.Send("get DesktopTestScript.TapCount").Value().GetInt32());
        Click(game, window, 270, 287);                        // NameField at canvas (0, 600)
        XDo("type", "--delay", "20", "abcd");
        XDo("key", "BackSpace");
        XDo("key", "Return");
        game.Send("frames 3");
        Assert.Equal("ようこそ、abcさん", game.Send("get DesktopTestScript.Greeting").Value().GetString());
        Click(game, window, 20, 1060);                        // the scene background: nothing to click
        Assert.Equal(1, game.Send("get DesktopTestScript.TapCount").Value().GetInt32());
    }

    /// <summary>A touchpad's tap or a remote desktop's click: press and release reach the window before the
    /// next frame. Each still clicks, in order, however many fall in one frame.</summary>
    [Fact]
    public void PressesAndReleasesWithinOneFrameEachClickInOrder()
    {
        ProgramRun.RequireDisplay();
        using var game = new ProgramSession(["--automation", "--save-dir", "{data}", "--window", "540x1080", "--scene", "DesktopTest"]);
        game.Send("frames 5");
        var window = XDo("search", "--pid", game.ProcessId.ToString()).Split('\n')[0];
        XDo("windowfocus", window);
        XDo("mousemove", "--window", window, "354", "169"); // TestButton
        game.Send("frames 2");

        XDo("click", "1");
        game.Send("frames 1");
        Assert.Equal(1, game.Send("get DesktopTestScript.TapCount").Value().GetInt32());

        XDo("click", "--repeat", "3", "--delay", "20", "1");
        game.Send("frames 1");
        Assert.Equal(4, game.Send("get DesktopTestScript.TapCount").Value().GetInt32());
    }

    /// <summary>Hover help over the GEM counter goes once the pointer has left the window, though the window
    /// gets no more pointer motion from then on.</summary>
    [Fact]
    public void HoverHelpGoesWhenThePointerLeavesTheWindow()
    {
        ProgramRun.RequireDisplay();
        using var game = new ProgramSession(["--automation", "--save-dir", "{data}", "--window", "540x1080"]);
        game.Send("wait 1");
        game.Send("tap skipTutorial");   // the introduction's skip, then its question's OK
        game.Send("wait 1");
        game.Send("key Enter");
        game.Send("wait 2");
        var window = XDo("search", "--pid", game.ProcessId.ToString()).Split('\n')[0];
        XDo("windowfocus", window);
        XDo("mousemove", "--window", window, "476", "42");   // the GEM counter at canvas (490, 1180)
        game.Send("frames 2");
        game.Send("wait 1");
        Assert.True(game.Send("active TooltipOBJ").Value().GetBoolean(), "the counter's help shows while the pointer rests on it");
        XDo("mousemove", "--window", window, "800", "42");   // right, out of the window
        game.Send("frames 3");
        Assert.False(game.Send("active TooltipOBJ").Value().GetBoolean(), "the help stayed after the pointer left");
    }
}
