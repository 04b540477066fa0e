using System.Numerics;
using Ginsa.Desktop.Automation;
using Ginsa.Desktop.Host;
using Ginsa.Desktop.Render;

namespace Ginsa.Desktop.Tests;

public class HostPiecesTests
{
    [Theory]
    [InlineData(null, "/home/u/.local/share/ginsa")]
    [InlineData("", "/home/u/.local/share/ginsa")]
    [InlineData("relative/data", "/home/u/.local/share/ginsa")]
    [InlineData("/xdg", "/xdg/ginsa")]
    public void DataFolderFollowsXdg(string? xdg, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = "/home/u" };
        Assert.Equal(expected, DataFolder.Locate(null, k => env.GetValueOrDefault(k), windows: false).Folder);
        Assert.Equal("/elsewhere", DataFolder.Locate("/elsewhere", k => env.GetValueOrDefault(k), windows: false).Folder);
    }

    [Theory]
    [InlineData(true, false, true)]    // the first start of this version: the old folder moves
    [InlineData(true, true, false)]    // both there: the new one is used, the old one left alone
    [InlineData(false, false, false)]  // a new player: nothing to move
    public void OnWindowsTheDataFolderMovesToAppDataOnce(bool oldExists, bool newExists, bool moves)
    {
        var root = TempFolders.New("ginsa-appdata-");
        var env = new Dictionary<string, string?> { ["HOME"] = "/linux/home", ["USERPROFILE"] = Path.Combine(root, "home"), ["APPDATA"] = Path.Combine(root, "roaming") };
        var old = Path.Combine(root, "home", ".local", "share", "ginsa");
        var now = Path.Combine(root, "roaming", "ginsa");
        if (oldExists) { Directory.CreateDirectory(old); File.WriteAllText(Path.Combine(old, "MyFile.es3"), "old save"); }
        if (newExists) { Directory.CreateDirectory(now); File.WriteAllText(Path.Combine(now, "MyFile.es3"), "new save"); }

        var (folder, moved) = DataFolder.Locate(null, k => env.GetValueOrDefault(k), windows: true);

        Assert.Equal(now, folder);
        Assert.Equal(moves, moved is not null);
        if (moves) Assert.Contains(old, moved);
        Assert.Equal(moves ? "old save" : newExists ? "new save" : null, SaveIn(now));
        Assert.Equal(oldExists && !moves ? "old save" : null, SaveIn(old));
        Assert.Equal(moves, oldExists && !Directory.Exists(old));
        Assert.Equal(folder, DataFolder.Locate(null, k => env.GetValueOrDefault(k), windows: true).Folder);   // and only once
        Assert.Null(DataFolder.Locate(null, k => env.GetValueOrDefault(k), windows: true).Moved);
    }

    [Fact]
    public void OnWindowsAFailedMoveKeepsTheOldFolderAndSaysWhy()
    {
        var root = TempFolders.New("ginsa-appdata-");
        var blocked = Path.Combine(root, "roaming");
        File.WriteAllText(blocked, "");   // a file where %APPDATA% should be: the folder cannot be made
        var old = Path.Combine(root, ".local", "share", "ginsa");
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "MyFile.es3"), "old save");

        var (folder, moved) = DataFolder.Locate(null, k => k == "USERPROFILE" ? root : k == "APPDATA" ? blocked : null, windows: true);

        Assert.Equal(old, folder);
        Assert.Contains("kept", moved);
        Assert.Equal("old save", File.ReadAllText(Path.Combine(old, "MyFile.es3")));
    }

    private static string? SaveIn(string folder) =>
        File.Exists(Path.Combine(folder, "MyFile.es3")) ? File.ReadAllText(Path.Combine(folder, "MyFile.es3")) : null;

    [Fact]
    public void OffWindowsAppDataIsIgnored()
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/home/u", ["APPDATA"] = "/appdata" };
        Assert.Equal(new DataFolder.Location("/home/u/.local/share/ginsa", null), DataFolder.Locate(null, k => env.GetValueOrDefault(k), windows: false));
    }

    [Theory]
    [InlineData(540, 1080, "Portrait", 1280, 0.421875f, 0, 0)]
    [InlineData(1000, 1080, "Portrait", 1280, 0.421875f, 230, 0)]   // taller than wide: portrait, bars left and right
    [InlineData(540, 2000, "Portrait", 1280, 0.421875f, 0, 460)]    // bars above and below
    [InlineData(1280, 720, "Landscape", 2560, 0.5f, 0, 0)]          // 16:9: the canvas is the window
    [InlineData(800, 600, "Landscape", 1920, 0.41666666f, 0, 0)]    // 4:3, the narrowest without bars
    [InlineData(1280, 800, "Landscape", 2304, 0.5555555f, 0, 0)]    // 16:10
    [InlineData(2520, 1080, "Landscape", 3360, 0.75f, 0, 0)]        // 21:9, the widest without bars
    [InlineData(3000, 1000, "Landscape", 3360, 0.6944444f, 333, 0)] // wider: bars at the sides
    [InlineData(1100, 1000, "Landscape", 1920, 0.5729166f, 0, 88)]  // wide but under 4:3: bars above and below
    [InlineData(1000, 1000, "Portrait", 1280, 0.390625f, 250, 0)]   // the square is still portrait
    [InlineData(0, 0, "Portrait", 1280, 0.000390625f, 0, 0)]        // minimised: never a zero or negative scale
    public void CanvasFollowsTheWindow(int w, int h, string arrangement, float unitsWide, float scale, float x0, float y0)
    {
        var (shown, units) = CanvasView.CanvasFor(w, h);
        Assert.Equal(arrangement, shown.ToString());
        Assert.Equal(unitsWide, units.X);
        var v = CanvasView.Fit(w, h, units);
        Assert.Equal(scale, v.Scale, 5);
        Assert.Equal((x0, y0), (v.OffsetX, v.OffsetY));
        // Pixels and canvas map back and forth: the canvas's top-left corner is (-w/2, h/2) in units.
        Assert.Equal(new Vector2(-units.X / 2, units.Y / 2), v.ToCanvas(new Vector2(x0, y0)));
        var p = v.ToPixels.Apply(new Vector2(100, -300));
        Assert.True(Vector2.Distance(new Vector2(100, -300), v.ToCanvas(p)) < 0.01f);
        // A screen not yet laid out for landscape keeps its portrait shape, centred and as tall as the canvas.
        var box = v.PortraitRect;
        Assert.InRange(box.Height, v.ContentHeight - 1, v.ContentHeight + 1);
        Assert.InRange(box.Width, box.Height / 2 - 1, box.Height / 2 + 1);
        Assert.InRange(box.Center.X, v.OffsetX + v.ContentWidth / 2f - 1, v.OffsetX + v.ContentWidth / 2f + 1);
    }

    [Theory]
    [InlineData(1920, 1080, 1280, 720)]   // two thirds of a 1080p screen
    [InlineData(2560, 1440, 1707, 960)]
    [InlineData(3440, 1440, 2293, 1290)]  // ultrawide: two thirds of the width still fits its height
    [InlineData(1280, 1024, 853, 480)]    // 5:4
    [InlineData(1080, 1920, 720, 405)]    // a screen turned upright: still a landscape window
    [InlineData(0, 0, 1280, 720)]         // a screen that reports no size
    public void The_first_window_is_landscape_and_two_thirds_of_the_screen(int screenW, int screenH, int w, int h)
    {
        var size = Ginsa.Desktop.Windowing.GameWindow.FirstWindow(new Microsoft.Xna.Framework.Point(screenW, screenH));
        Assert.Equal((w, h), (size.X, size.Y));
        if (screenW > 0) Assert.True(size.X <= screenW && size.Y <= screenH * 0.9f + 1, $"{size} leaves the {screenW}x{screenH} screen");
    }

    [Theory]
    [InlineData("https://example.org/page?a=1&b=2", true)]
    [InlineData("mailto:support@example.org?subject=%E4%B8%8D%E5%85%B7%E5%90%88", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm", false)]
    public void OnlyWebAndMailLinksAreOpened(string url, bool allowed) => Assert.Equal(allowed, UrlOpener.IsAllowed(url));

    /// <summary>
    /// Nearest rank takes the sample at position ceil(0.99 n): with 10 samples that is the 10th,
    /// here 100.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 5 }, 5)]
    [InlineData(new double[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 100 }, 100)]
    public void P99IsNearestRank(double[] samples, double expected) => Assert.Equal(expected, FrameStats.P99(samples));

    [Fact]
    public void P99OfAHundredSamplesIsTheNinetyNinth()
    {
        var samples = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();
        Assert.Equal(99, FrameStats.P99(samples));
    }

    [Fact]
    public void TheFirstFrameIsTheFirstDrawnAfterAnUpdate()
    {
        var stats = new FrameStats();
        stats.AddDraw(1); // MonoGame may draw before the game's first update: the scene is not started yet
        stats.Presented();
        Assert.True(stats.HasDrawn);
        Assert.Null(stats.FirstFrameMs);
        stats.AddUpdate(1);
        Assert.Null(stats.FirstFrameMs);
        stats.AddDraw(1);
        Assert.Null(stats.FirstFrameMs);   // drawn, not yet on the screen
        stats.Presented();
        var first = stats.FirstFrameMs;
        Assert.NotNull(first);
        stats.AddUpdate(1);
        stats.AddDraw(1);
        stats.Presented();
        stats.TakeSnapshot();
        Assert.Equal(first, stats.FirstFrameMs);
    }
}
