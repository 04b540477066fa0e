using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The screens laid out for landscape, as a PC player meets them: every text they show is drawn at
/// least 28 canvas units tall (14 px in a 1280x720 window) after any shrinking to fit its box, and a window
/// resized across the square and back leaves what was open as it was.</summary>
public sealed class LandscapeScreenTests
{
    public const float BodyText = 28;

    public static TheoryData<string, string[]> Screens => new()
    {
        { "FacilityUI", ["FacilityButtonOBJ"] },
        { "FacilityUI", ["FacilityButtonOBJ", "TowerButton"] },
        { "InfoUI", ["InfoButtonOBJ"] },
        { "InfoUI", ["InfoButtonOBJ", "InfoPageButton"] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_shown_text_of_the_screen_is_body_sized(string screen, string[] taps)
    {
        using var g = ScreenWalks.Play(taps, 2560);
        var texts = Shown(g, screen).Where(n => n.Get<Text>() is { Value.Length: > 0 }).ToList();
        Assert.True(texts.Count > 10, $"{screen} shows only {texts.Count} texts");
        var small = texts.Select(n => (n.Path, Units: DrawnUnits(g, n))).Where(t => t.Units < BodyText - 0.01f)
            .Select(t => $"{t.Path}: {t.Units:F1}").ToList();
        Assert.True(small.Count == 0, "texts drawn smaller than body text:\n" + string.Join("\n", small));
    }

    /// <summary>An open dialog stays open and a drawn chart keeps its lines, where the landscape put them.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void A_window_turned_tall_and_back_leaves_the_screen_as_it_was(string screen, string[] taps)
    {
        using var g = ScreenWalks.Play(taps, 2560);
        var before = Snapshot(g, screen);
        g.Engine.Arrange(Arrangement.Portrait, DesignCanvas.Portrait);
        g.Wait(0.5);
        Assert.NotEqual(before, Snapshot(g, screen));
        g.Engine.Arrange(Arrangement.Landscape, new Vector2(2560, DesignCanvas.LandscapeHeight));
        g.Wait(0.5);
        Assert.Equal(before, Snapshot(g, screen));
    }

    private static IEnumerable<Node> Shown(GameFixture g, string screen) =>
        g.Scene.Require(screen).SelfAndDescendants().Where(n => n.ActiveInHierarchy);

    private static List<string> Snapshot(GameFixture g, string screen) =>
        Shown(g, screen).Select(n => $"{n.Path} {n.WorldBounds} {n.Get<Text>()?.Value}").ToList();

    /// <summary>The font size the text is drawn at, times every scale above it.</summary>
    private static float DrawnUnits(GameFixture g, Node n) =>
        n.Require<Text>().Layout(g.Engine.TextMeasurer).FontSize * n.WorldBounds.Height / n.Size.Y;
}
