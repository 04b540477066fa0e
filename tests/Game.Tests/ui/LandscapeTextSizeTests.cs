using Ginsa.Engine;

namespace Ginsa.Game.Tests.Ui;

/// <summary>A screen laid out for landscape is read at a PC window's size: every text it shows is drawn at
/// least 28 canvas units tall (14 px in a 1280x720 window), after any shrinking to fit its box.</summary>
public sealed class LandscapeTextSizeTests
{
    public const float BodyText = 28;

    [Theory]
    [InlineData("FacilityUI", "FacilityButtonOBJ")]
    [InlineData("FacilityUI", "FacilityButtonOBJ", "TowerButton")]
    [InlineData("InfoUI", "InfoButtonOBJ")]
    [InlineData("InfoUI", "InfoButtonOBJ", "InfoPageButton")]
    public void Every_shown_text_of_the_screen_is_body_sized(string screen, params string[] taps)
    {
        using var g = ScreenWalks.Play(taps, 2560);
        var texts = g.Scene.Require(screen).SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.Get<Text>() is { Value.Length: > 0 }).ToList();
        Assert.True(texts.Count > 10, $"{screen} shows only {texts.Count} texts");
        var small = texts.Select(n => (n.Path, Units: DrawnUnits(g, n))).Where(t => t.Units < BodyText - 0.01f)
            .Select(t => $"{t.Path}: {t.Units:F1}").ToList();
        Assert.True(small.Count == 0, "texts drawn smaller than body text:\n" + string.Join("\n", small));
    }

    /// <summary>The font size the text is drawn at, times every scale above it.</summary>
    private static float DrawnUnits(GameFixture g, Node n) =>
        n.Require<Text>().Layout(g.Engine.TextMeasurer).FontSize * n.WorldBounds.Height / n.Size.Y;
}
