/*
 * Arranges a running game for landscape and measures where the shared parts land, comparing world
 * bounds with fixed bands and drawn text sizes with lower limits or ranges. One case repeats this
 * at three widths with the same expected numbers, so the bands may not drift as the window widens.
 * The other switches to landscape and back while the back button is on screen.
 */
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The landscape frame every screen shares: the header across the top, the back button and the log in
/// the bottom band, the screens' room between them, at every width and across a live switch.</summary>
public sealed class LandscapeFrameTests
{
    /// <summary>
    /// Each Rect is left, bottom, width and height, with the origin at the centre and Y upwards.
    /// The header band runs from 590 to 720. The back button's and the log's areas both run from
    /// -720 to -470 and meet at X -720, so parts inside them cannot cover each other.
    /// </summary>
    private static readonly Rect TopBand = new(-900, 590, 1800, 130), BackEnd = new(-950, -720, 230, 250),
        LogEnd = new(-720, -720, 1680, 250);

    /// <summary>
    /// One unit of slack on each side keeps rounding in the layout from failing the check.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Right <= outer.Right + 1 && inner.Y >= outer.Y - 1 && inner.Top <= outer.Top + 1;

    /// <summary>A text's height on the canvas: its font size times every scale above it.</summary>
    private static float DrawnSize(Node n) => n.Require<Text>().FontSize * n.WorldBounds.Height / n.Size.Y;

    [Theory]
    [InlineData(1920f)]
    [InlineData(2560f)]
    [InlineData(3360f)]
    public void The_frame_keeps_its_bands_and_its_text_is_readable(float width)
    {
        using var g = UiGame.Home();
        g.Engine.Arrange(Arrangement.Landscape, new Vector2(width, DesignCanvas.LandscapeHeight));
        g.Step();
        g.Get<LogWindow>().Write("一行目", LogColour.White);
        g.Tap("MemberButtonOBJ");
        g.Wait(1.5);
        foreach (var part in new[] { "Header", "MoneyOBJ", "GemOBJ", "Calender" })
            Assert.True(Within(g.Scene.Require(part).WorldBounds, TopBand), $"{part} lies at {g.Scene.Require(part).WorldBounds}");
        var back = g.Scene.Require("BackButton");
        Assert.True(back.ActiveInHierarchy && Within(back.WorldBounds, BackEnd), $"the back button lies at {back.WorldBounds}");
        var log = g.Scene.Require("MessageLog");
        Assert.True(Within(log.WorldBounds, LogEnd), $"the log lies at {log.WorldBounds}");
        // The last child is the line written above. It must be over 1500 units wide, which shows
        // that it uses the log's landscape width of up to 1680, and still end inside the log.
        var line = g.Scene.Require("MessageOBJ").Children[^1];
        Assert.InRange(DrawnSize(line), 28, 34);
        Assert.True(line.WorldBounds.Right <= log.WorldBounds.Right && line.WorldBounds.Width > 1500, $"a log line spans {line.WorldBounds}");
        Assert.True(DrawnSize(g.Scene.Require("MoneyText")) >= 40);

        // The captions belong to the home screen, so the case goes back there before measuring
        // them.
        g.Tap("BackButton");
        g.Wait(1);
        foreach (var caption in g.Scene.Require("HomeUI").SelfAndDescendants().Where(n => n.Name == "Caption"))
            Assert.True(DrawnSize(caption) >= 36, $"{caption.Path} is {DrawnSize(caption)} units tall");
    }

    [Fact]
    public void A_shown_back_button_follows_the_window_across_the_square()
    {
        using var g = UiGame.Home();
        g.Tap("MemberButtonOBJ");
        g.Wait(1.5);
        var back = g.Scene.Require("BackButton");
        // The portrait position is kept to compare after the round trip, which must restore it
        // exactly. The button is already shown when the window changes, so it has to move without
        // being opened again.
        var portrait = back.LocalPosition;
        g.Engine.Arrange(Arrangement.Landscape, new Vector2(2560, DesignCanvas.LandscapeHeight));
        g.Step();
        Assert.True(Within(back.WorldBounds, BackEnd), $"the back button lies at {back.WorldBounds}");
        g.Engine.Arrange(Arrangement.Portrait, DesignCanvas.Portrait);
        g.Step();
        Assert.Equal(portrait, back.LocalPosition);
        // The final tap shows that the button still works where it ended up, not just that it is
        // drawn there.
        g.Tap("BackButton");
        g.Wait(1);
        Assert.True(g.Scene.Require("HomeUI").ActiveInHierarchy);
    }
}
