using Ginsa.Desktop.Windowing;

namespace Ginsa.Desktop.Tests;

/// <summary>The window's memory file: round trip, damaged files, and a screen that has changed since.</summary>
public sealed class WindowMemoryTests : IDisposable
{
    private readonly string _folder = TempFolders.New("ginsa-window-");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Size_place_and_fullscreen_come_back_and_the_game_save_is_not_touched()
    {
        new WindowMemory(700, 900, 200, 150, true).Save(_folder);
        Assert.Equal(new WindowMemory(700, 900, 200, 150, true), WindowMemory.Load(_folder));
        Assert.Equal([WindowMemory.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("{\"width\":700,\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false}", 1f, false)]   // written before the text settings
    [InlineData("{\"width\":700,\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false,\"uiScale\":1.25,\"largeLogText\":true}", 1.25f, true)]
    [InlineData("{\"width\":700,\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false,\"uiScale\":9,\"largeLogText\":false}", 1.5f, false)]  // edited by hand
    public void The_text_settings_come_back_with_the_window(string content, float scale, bool large)
    {
        File.WriteAllText(Path.Combine(_folder, WindowMemory.FileName), content);
        var m = WindowMemory.Load(_folder)!;
        Assert.Equal((scale, large), (m.UiScale, m.LargeLogText));
        m.Save(_folder);
        Assert.Equal(m, WindowMemory.Load(_folder));
    }

    [Theory]
    [InlineData(null)]                                                        // never written
    [InlineData("{\"width\":700,")]                                          // cut off mid-write
    [InlineData("{\"width\":\"wide\",\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false}")]
    [InlineData("{\"width\":700,\"height\":900}")]                           // fields missing
    [InlineData("{\"width\":0,\"height\":900,\"x\":0,\"y\":0,\"fullscreen\":false}")] // no area
    [InlineData("[]")]
    public void A_missing_or_damaged_file_gives_no_memory(string? content)
    {
        if (content is not null) File.WriteAllText(Path.Combine(_folder, WindowMemory.FileName), content);
        Assert.Null(WindowMemory.Load(_folder));
    }

    [Theory]
    [InlineData(700, 900, 1920, 1080, 700, 900)]
    [InlineData(1000, 2000, 1920, 1080, 1000, 1080)]    // the screen became smaller
    [InlineData(700, 900, 0, 0, 700, 900)]              // no screen size known
    public void The_size_fits_the_screen(int w, int h, int sw, int sh, int ew, int eh) =>
        Assert.Equal((ew, eh), new WindowMemory(w, h, 0, 0, false).SizeOn(sw, sh));

    [Theory]
    [InlineData(200, 150, true)]
    [InlineData(2500, 150, false)]   // on a monitor that is gone
    [InlineData(-680, 150, false)]   // almost all off the left edge
    [InlineData(200, -40, false)]    // title bar above the screen
    public void A_place_off_the_screen_is_not_used(int x, int y, bool fits) =>
        Assert.Equal(fits, new WindowMemory(700, 900, x, y, false).PlaceFits(1920, 1080));
}
