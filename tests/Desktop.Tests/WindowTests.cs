/*
 * Drives the built program through scripted console commands and checks its answers, its log and
 * the screenshots it writes. Each test first requires a display, then hands ProgramRun.Start a
 * list of command lines that ends with quit, and examines the result once the process has ended.
 * Answers come back in command order, so an index into them is the position of the command in that
 * list. Screenshots are decoded to four bytes per pixel, which the pixel checks index directly.
 */
using StbImageSharp;

namespace Ginsa.Desktop.Tests;

/// <summary>The real window under the virtual X server of ./test, one program per test.</summary>
public class WindowTests
{
    /// <summary>
    /// ProgramRun.Start replaces {data} with the run's own temporary folder, here and in the
    /// command lines. Tests that add no --scene start in Main.
    /// </summary>
    private static readonly string[] Window = ["--automation", "--save-dir", "{data}", "--window", "540x1080", "--seed", "1"];

    private static ImageResult ReadPng(string file)
    {
        // Checked first so that a shot that was never written fails with its path instead of a
        // read exception.
        Assert.True(File.Exists(file), $"no screenshot at {file}");
        return ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
    }

    /// <summary>Distinct colours, coarsely: a blank or single-colour frame has one or two.</summary>
    private static int Colours(ImageResult png)
    {
        var seen = new HashSet<int>();
        // Steps 28 bytes, so one pixel in seven is sampled, always starting on a red byte.
        for (int i = 0; i < png.Data.Length; i += 4 * 7)
            seen.Add((png.Data[i] >> 3) << 10 | (png.Data[i + 1] >> 3) << 5 | png.Data[i + 2] >> 3);
        return seen.Count;
    }

    [Theory]
    [InlineData("Main")]
    [InlineData("DesktopTest")]
    public void ShotOfASceneHasTheCanvasSizeAndIsNotBlank(string scene)
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start([.. Window, "--scene", scene], ["frames 30", "shot {data}/shot.png", "quit"]);
        Assert.Equal(0, run.ExitCode);
        // Value() asserts that the answer is a success, so one failed command fails the test here.
        Assert.All(run.Answers(), a => a.Value());
        var png = ReadPng(Path.Combine(run.DataFolder, "shot.png"));
        Assert.Equal((540, 1080), (png.Width, png.Height));
        Assert.True(Colours(png) > 50, $"the shot of {scene} looks blank ({Colours(png)} colours)");
        // Every fourth byte is alpha; all must be 255, so the saved picture has no see-through
        // pixel.
        Assert.All(Enumerable.Range(0, png.Width * png.Height), i => Assert.Equal(255, png.Data[i * 4 + 3]));
    }

    [Fact]
    public void ScriptedSessionTapsTypesWaitsAndReadsBack()
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start([.. Window, "--scene", "DesktopTest"],
        [
            "stats", // from here on, only frames that commands advance
            "shot {data}/before.png",
            "tap TestButton",
            "hold TestButton 0.5",
            "wait 0.25",
            "text TapCount",
            "get DesktopTestScript.TapCount",
            "type NameField 銀砂",
            "get DesktopTestScript.Greeting",
            "shot {data}/after.png",
            "stats",
            "quit",
        ]);
        Assert.Equal(0, run.ExitCode);
        var a = run.Answers();
        // Answer 5 belongs to the text command. The count is 2 because the tap and the hold each
        // click the button once.
        Assert.Equal("タップ回数: 2", a[5].Value().GetString());
        Assert.Equal(2, a[6].Value().GetInt32());
        Assert.Equal("ようこそ、銀砂さん", a[8].Value().GetString());
        var stats = a[10].Value();
        // Every frame a command advanced was drawn: 30 of hold (+1 for the release) and 15 of wait.
        Assert.Equal(46, stats.GetProperty("frames").GetInt32());
        Assert.Equal(46, stats.GetProperty("drawnFrames").GetInt32());
        Assert.True(stats.GetProperty("firstFrameMs").GetDouble() > 0);
        Assert.NotEqual(ReadPng(Path.Combine(run.DataFolder, "before.png")).Data, ReadPng(Path.Combine(run.DataFolder, "after.png")).Data);
    }

    [Theory]
    [InlineData("Main")]        // the game's screenshot controller takes it
    [InlineData("DesktopTest")] // no controller: the program itself takes it
    public void SpaceSavesAScreenshotIntoTheDataFolder(string scene)
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start([.. Window, "--scene", scene], ["frames 2", "key Space", "frames 2", "quit"]);
        Assert.Equal(0, run.ExitCode);
        // GetFiles throws if the Screenshots folder was never made, which fails the test as well.
        var shots = Directory.GetFiles(Path.Combine(run.DataFolder, "Screenshots"), "Screenshot_*.png");
        // One key press must give one file, so a scene where both the controller and the program
        // took the shot would fail here.
        var shot = Assert.Single(shots);
        Assert.Matches(@"Screenshot_\d{14}\.png$", shot);
        Assert.Equal((540, 1080), (ReadPng(shot).Width, ReadPng(shot).Height));
        Assert.Contains("Save to ", run.Log);
    }

    [Fact]
    public void F11FillsTheScreenKeepingTheCanvasShapeAndReturns()
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start(Window, ["key F11", "frames 3", "shot {data}/full.png", "key F11", "frames 3", "shot {data}/back.png", "quit"]);
        Assert.Equal(0, run.ExitCode);
        // The virtual screen of ./test is 2600 × 2800, still taller than wide: the 1:2 portrait canvas fits as
        // 1400 × 2800 between bars, and the picture is the canvas.
        var full = ReadPng(Path.Combine(run.DataFolder, "full.png"));
        Assert.Equal((1400, 2800), (full.Width, full.Height));
        var back = ReadPng(Path.Combine(run.DataFolder, "back.png"));
        Assert.Equal((540, 1080), (back.Width, back.Height));
    }

    [Fact]
    public void ScrolledListIsClippedToItsView()
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start([.. Window, "--scene", "DesktopTest"],
            ["call DesktopTestScript.ScrollList 600", "frames 1", "shot {data}/scrolled.png", "quit"]);
        // The call's answer is the scroll position reached; 600 proves that the list really moved,
        // without which the pixel check below would pass for nothing.
        Assert.Equal(600, run.Answers()[0].Value().GetDouble());
        var png = ReadPng(Path.Combine(run.DataFolder, "scrolled.png"));
        // The list's top edge is at pixel row 477; the lines scrolled past it must not show above it,
        // where only the scene's background colour #24324A belongs.
        for (int y = 440; y < 475; y++)
            for (int x = 0; x < png.Width; x++)
            {
                // Rows lie one after another, four bytes a pixel: (10, 440) in a 540 wide shot is
                // (440 × 540 + 10) × 4 = 950440.
                int i = (y * png.Width + x) * 4;
                Assert.True((png.Data[i], png.Data[i + 1], png.Data[i + 2]) == (0x24, 0x32, 0x4A), $"pixel ({x},{y}) is not background");
            }
    }

    [Fact]
    public void WithoutASoundDeviceTheGameRunsSilently()
    {
        ProgramRun.RequireDisplay();
        var run = ProgramRun.Start(Window, ["frames 5", "scene", "quit"],
            env: new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "no-such-driver" });
        Assert.Equal(0, run.ExitCode);
        Assert.Equal("Main", run.Answers()[1].Value().GetString());
        Assert.Contains(Audio.SoundDevice.SilentNote, run.Log);
    }

    [Fact]
    public void ShotIntoAnUnwritablePlaceIsAnErrorAndTheProgramGoesOn()
    {
        ProgramRun.RequireDisplay();
        // GetTempFileName creates a real file, so a path below it cannot exist. Unlike a folder
        // without write permission, this also fails when the tests run as root.
        var blocker = Path.GetTempFileName();
        var run = ProgramRun.Start(Window, [$"shot {blocker}/x.png", "scene", "quit"]);
        Assert.Equal(0, run.ExitCode);
        var a = run.Answers();
        Assert.False(a[0].GetProperty("ok").GetBoolean());
        // The answer to the next command shows that the program outlived the failed shot.
        Assert.Equal("Main", a[1].Value().GetString());
    }
}
