/*
 * Checks the three answers of the gem gift window against the gems in memory and the gems in the
 * save file. GiftOnScreen lands on day code 6 with an advert ready and leaves the window open, and
 * both tests answer from there. The save file check relies on autosave being off, which OnCalendar
 * arranges.
 */
using Ginsa.Engine;
using Ginsa.Game.Ads;

namespace Ginsa.Game.Tests.Calendar;

/// <summary>Visitor event 6 while a rewarded advert is ready: the window waits for one answer.</summary>
public sealed class VisitorGemGiftTests
{
    private const string GiftWindow = "event06_OBJ";

    private static GameFixture GiftOnScreen(FakeAds ads)
    {
        var g = VisitorGame.OnCalendar(recruits: 1, ads: ads);
        Assert.True(g.State.RewardedAd.Loaded);
        g.LandOn(6);
        g.WaitUntilShown(GiftWindow, 1.5);
        g.Wait(0.3);
        Assert.True(g.Calendar().DayUnderWay);
        return g;
    }

    [Theory]
    [InlineData("event06_ButtonOK", 2, 4, false)]
    [InlineData("event06_ButtonNG", 0, 0, false)]
    [InlineData("event06_ButtonAd", 13, 17, true)]
    public void One_answer_pays_once_and_only_the_advert_saves(string button, long gemMin, long gemMax, bool saved)
    {
        using var g = GiftOnScreen(new FakeAds());
        // Each paying choice says what it pays, which is what it pays.
        var caption = g.Scene.Require(button).Require<Text>("Caption").Value;
        if (gemMax > 0) Assert.EndsWith($"（{gemMin}〜{gemMax}個）", caption);
        object? gemOnFile = g.Engine.Save.PeekFile("GEM");
        long gem = g.Window().GEM;

        g.Tap(button);
        g.Step(2);
        foreach (var other in new[] { "event06_ButtonOK", "event06_ButtonNG", "event06_ButtonAd" })
            Assert.False(g.Scene.Require(other).Require<Button>().Click(), $"{other} takes no second answer");
        // Calling Answer directly goes round the buttons, so the rule of one answer has to hold in
        // GemGift itself and not only in what is clickable.
        g.Calendar().GemGift.Answer(1);

        g.WaitForTurnEnd(2);
        Assert.InRange(g.Window().GEM - gem, gemMin, gemMax);
        Assert.False(g.Scene.Require(GiftWindow).Active);
        // The second look after 1.5 s catches a payment that comes late, when the turn is already
        // over.
        g.Wait(1.5);
        Assert.InRange(g.Window().GEM - gem, gemMin, gemMax);
        if (saved) Assert.Equal<object?>(g.Window().GEM, g.Engine.Save.PeekFile("GEM"));
        else Assert.Equal(gemOnFile, g.Engine.Save.PeekFile("GEM"));
    }

    [Fact]
    public void After_an_advert_closed_early_the_answers_still_end_the_event()
    {
        var ads = new FakeAds { ShowOutcome = FakeAdShow.CloseEarly };
        using var g = GiftOnScreen(ads);
        long gem = g.Window().GEM;
        // An advert closed early pays nothing and leaves the event on, so OK must still pay its
        // usual 2 to 4.
        g.Tap("event06_ButtonAd");
        g.Step(2);
        Assert.Equal(gem, g.Window().GEM);
        g.Tap("event06_ButtonOK");
        g.WaitForTurnEnd(2);
        Assert.InRange(g.Window().GEM - gem, 2, 4);
    }
}
