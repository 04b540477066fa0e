using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Ads;
using Ginsa.Game.Calendar;
using Ginsa.Game.Tests.App;
using Ginsa.Game.Tests.Ui;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>The calendar's moments in a landscape window, each switched to landscape while it shows (as a
/// resize does): its parts on the canvas at every width, no two controls over each other, and every text
/// large enough to read.</summary>
public sealed class CalendarLandscapeTests
{
    /// <summary>Text of the calendar, in canvas units (font size times every scale above it).</summary>
    private const float SmallestText = 28;

    private static readonly Dictionary<string, (Func<GameFixture> Reach, string Shown)> Moments = new()
    {
        ["the new period's date"] = (NewPeriodDate, "DaysLeftOBJ"),
        ["the dealt cards"] = (() => VisitorGame.OnCalendar(recruits: 1), "Card_Button_2"),
        ["the month panel"] = (MonthPanel, "MonthProcessingCloseButton"),
        ["the scout's offer"] = (() => VisitorGame.AtScoutOffer(), "event05a_ButtonClose"),
        ["the GEM gift"] = (GemGift, "event06_ButtonNG"),
        ["the battle announcement"] = (Announcement, "CharaA"),
    };

    public static TheoryData<string, float> MomentsAndWidths()
    {
        var data = new TheoryData<string, float>();
        foreach (var moment in Moments.Keys)
            foreach (var width in new[] { 1920f, 2304f, 2560f, 3360f })
                data.Add(moment, width);
        return data;
    }

    [Theory]
    [MemberData(nameof(MomentsAndWidths))]
    public void Each_moment_fits_the_canvas_with_readable_text(string moment, float width)
    {
        var (reach, shown) = Moments[moment];
        using var g = reach();
        var canvas = new Vector2(width, DesignCanvas.LandscapeHeight);
        g.Engine.Arrange(Arrangement.Landscape, canvas);
        g.Step();
        var what = $"{moment} at {width}";
        Assert.True(g.Scene.Require(shown).ActiveInHierarchy, $"{what}: {shown} shows");

        var calendar = g.Scene.Require("CalenderUI");
        var laidOut = ArrangementLayoutTests.LaidOut(calendar).ToList();
        Assert.Contains(g.Scene.Require(shown), laidOut);
        // While an expert stands in its place the strip is away: wholly off the canvas, not half in.
        var strip = g.Scene.Require("StripColumn");
        var away = g.Calendar().Scene.Require("CalenderOBJ").LocalPosition.X == CalendarScreen.StripAwayX
            ? strip.SelfAndDescendants().Skip(1).Intersect(laidOut).ToList() : [];
        foreach (var n in away)
            Assert.True(n.WorldBounds.Right < -width / 2, $"{what}: {n.Path} lies at {n.WorldBounds}, not wholly left of the canvas");
        ArrangementLayoutTests.AssertOnTheCanvas(g, laidOut.Except(away).ToList(), canvas, what);
        var overlaps = ScreenWalks.Overlaps(g);
        Assert.True(overlaps.Count == 0, $"{what}: controls that overlap:\n" + string.Join("\n", overlaps));
        foreach (var n in laidOut)
            if (n.Get<Text>() is { Value.Length: > 0 } t)
            {
                // As drawn: a text that shrinks to its box counts at the size it shrank to.
                float drawn = t.Layout(g.Engine.TextMeasurer).FontSize * n.WorldBounds.Height / n.Size.Y;
                Assert.True(drawn >= SmallestText - 0.5f, $"{what}: {n.Path}'s \"{t.Value}\" is {drawn:0.#} units tall");
            }
    }

    /// <summary>The first opening of a period: its battle date turns in on the flip panel.</summary>
    private static GameFixture NewPeriodDate()
    {
        var g = UiGame.Started(null, ("tutorial", 999), ("AutoSave", 0));
        g.Tap("CalenderButtonOBJ");
        g.WaitUntilShown("DaysLeftOBJ", 2);
        g.Wait(0.6);
        return g;
    }

    private static GameFixture MonthPanel()
    {
        var g = VisitorGame.OnCalendar(recruits: 0);
        g.Tap("MonthButton");
        g.Wait(0.5);
        return g;
    }

    private static GameFixture GemGift()
    {
        var g = VisitorGame.OnCalendar(recruits: 1, ads: new FakeAds());
        g.LandOn(6);
        g.WaitUntilShown("event06_OBJ", 1.5);
        g.Wait(0.3);
        return g;
    }

    /// <summary>The battle day: the worried assistant announces the attack before "Battle" loads.</summary>
    private static GameFixture Announcement()
    {
        var g = VisitorGame.OnCalendar(recruits: 1);
        g.Calendar().BattleStart();
        g.Wait(4);
        return g;
    }
}
