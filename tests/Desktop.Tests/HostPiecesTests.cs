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
    [InlineData(540, 1080, 0.421875f, 0, 0)]
    [InlineData(1000, 1080, 0.421875f, 230, 0)]   // bars left and right
    [InlineData(540, 2000, 0.421875f, 0, 460)]    // bars above and below
    [InlineData(0, 0, 0.000390625f, 0, 0)]        // minimised: never a zero or negative scale
    public void CanvasIsLetterboxed(int w, int h, float scale, float x0, float y0)
    {
        var v = CanvasView.Fit(w, h);
        Assert.Equal(scale, v.Scale, 6);
        Assert.Equal((x0, y0), (v.OffsetX, v.OffsetY));
        // Pixels and canvas map back and forth: the top-left corner of the canvas is (-640, 1280).
        Assert.Equal(new Vector2(-640, 1280), v.ToCanvas(new Vector2(x0, y0)));
        var p = v.ToPixels.Apply(new Vector2(100, -300));
        Assert.True(Vector2.Distance(new Vector2(100, -300), v.ToCanvas(p)) < 0.01f);
    }

    [Theory]
    [InlineData("https://example.org/page?a=1&b=2", true)]
    [InlineData("mailto:support@example.org?subject=%E4%B8%8D%E5%85%B7%E5%90%88", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("https://example.org/\nrm", false)]
    public void OnlyWebAndMailLinksAreOpened(string url, bool allowed) => Assert.Equal(allowed, UrlOpener.IsAllowed(url));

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
        Assert.True(stats.HasDrawn);
        Assert.Null(stats.FirstFrameMs);
        stats.AddUpdate(1);
        Assert.Null(stats.FirstFrameMs);
        stats.AddDraw(1);
        var first = stats.FirstFrameMs;
        Assert.NotNull(first);
        stats.AddUpdate(1);
        stats.AddDraw(1);
        stats.TakeSnapshot();
        Assert.Equal(first, stats.FirstFrameMs);
    }
}
