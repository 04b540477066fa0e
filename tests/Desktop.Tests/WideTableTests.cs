using StbImageSharp;

namespace Ginsa.Desktop.Tests;

/// <summary>The roster table of a portrait window wider than the canvas, drawn over the bars beside the canvas and
/// clicked there (a landscape window has no bars: its table lies on the canvas).</summary>
[Collection(RealInputCollection.Name)]
public class WideTableTests
{
    private static (int R, int G, int B) Pixel(string file, int x, int y)
    {
        var png = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
        int i = (y * png.Width + x) * 4;
        return (png.Data[i], png.Data[i + 1], png.Data[i + 2]);
    }

    private static bool Light((int R, int G, int B) p) => p.R + p.G + p.B > 600;

    [Fact]
    public void The_table_takes_the_bars_from_the_side_panels_and_a_click_there_opens_the_card()
    {
        ProgramRun.RequireDisplay();
        using var game = new ProgramSession(["--automation", "--save-dir", "{data}", "--window", "1000x1100", "--seed", "1"]);
        foreach (var line in new[] { "wait 2", "tap skipTutorial", "wait 3", "call MemberScript.AddMember 1", "call MemberScript.AddMember 1",
                     "tap MemberButtonOBJ", "wait 2", "tap RosterTableButton", "frames 3", "shot {data}/table.png" })
            Assert.True(game.Send(line.Replace("{data}", game.DataFolder)).GetProperty("ok").GetBoolean(), line);
        // (80, 245): beside the canvas (which starts at x 225), on the first row's name.
        var shot = Path.Combine(game.DataFolder, "table.png");
        Assert.True(Light(Pixel(shot, 80, 245)), $"the bar shows {Pixel(shot, 80, 245)}, not the table's row");

        var window = RealInputTests.XDo("search", "--pid", game.ProcessId.ToString()).Split('\n')[0];
        // The other window tests open windows on the same X screen at the same place: ours is raised before
        // each try, and a click that a newly opened window took is tried again.
        for (int attempt = 0; attempt < 3 && game.Send("active RosterTableOBJ").GetProperty("value").GetBoolean(); attempt++)
        {
            RealInputTests.XDo("windowraise", window);
            RealInputTests.XDo("windowfocus", window);
            RealInputTests.XDo("mousemove", "--window", window, "80", "245");
            RealInputTests.XDo("mousedown", "1");
            game.Send("frames 2");
            RealInputTests.XDo("mouseup", "1");
            game.Send("frames 3");
        }
        Assert.False(game.Send("active RosterTableOBJ").GetProperty("value").GetBoolean(), "the click beside the canvas opens the card view");
        Assert.True(game.Send("active MemberScrollViewOBJ").GetProperty("value").GetBoolean());

        // With the cards the table leaves the bar: the home's side panels keep to the home menu, the town shows.
        game.Send("shot " + Path.Combine(game.DataFolder, "cards.png"));
        Assert.NotEqual(Pixel(shot, 80, 245), Pixel(Path.Combine(game.DataFolder, "cards.png"), 80, 245));
    }
}
