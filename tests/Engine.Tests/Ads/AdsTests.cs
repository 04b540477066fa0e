/*
 * Checks two rewarded-advert services: HouseAds, which puts a countdown card into the engine's
 * scene, and FakeAds, which plays a scripted outcome without a card. The tests call LoadRewarded,
 * then ShowRewarded, and then run time with Step or Advance, because events given to the engine
 * reach History in a later frame. The order of events in History is the main evidence, backed by
 * looking up the HouseAd node and by clicks on the scene beneath it. Countdown tests depend on the
 * sum of the time stepped since the show, so an added step can move a check across the paying
 * moment.
 */
using Ginsa.Engine;

namespace Ginsa.Engine.Tests;

public class AdsTests
{
    /// <summary>
    /// Builds the service on a fresh engine, with a five-second countdown unless told otherwise.
    /// The caller owns the returned fixture and must dispose it.
    /// </summary>
    private static (EngineFixture F, HouseAds Ads) House(double countdown = 5)
    {
        var f = new EngineFixture();
        return (f, new HouseAds(f.Engine, new HouseAdSettings { CountdownSeconds = countdown, Title = "T" }));
    }

    [Fact]
    public void A_house_advert_watched_to_the_end_rewards_once_the_countdown_completes_then_closes_by_itself()
    {
        var (f, ads) = House();
        // A deconstructed tuple cannot be declared with using, so this second variable disposes
        // the fixture.
        using var _ = f;
        ads.LoadRewarded("unit");
        Assert.Empty(ads.History); // events wait for the engine thread's frame
        f.Engine.Step(0.1);
        Assert.True(ads.IsRewardedLoaded);
        ads.ShowRewarded();
        f.Engine.Step(0.1);
        Assert.True(f.Scene.Find("HouseAd")!.ActiveInHierarchy);
        Assert.Equal("5", f.Scene.Find("HouseAd/Countdown")!.Require<Text>().Value);
        // With the 0.1 step before it this makes 4.9 of the 5 seconds: nothing is paid yet, and
        // the 0.1 left is rounded up to "1" on the label.
        f.Engine.Advance(4.8);
        Assert.DoesNotContain(AdEvent.UserEarnedReward, ads.History);
        Assert.Equal("1", f.Scene.Find("HouseAd/Countdown")!.Require<Text>().Value);
        // Takes the total to 5.1 seconds, past the end of the countdown.
        f.Engine.Advance(0.2);
        Assert.Contains(AdEvent.UserEarnedReward, ads.History);
        Assert.Null(f.Scene.Find("HouseAd")); // it closes by itself once it has paid
        // Gives an event posted while the card closed a frame to arrive in, before the whole order
        // is compared.
        f.Engine.Step(0.1);
        Assert.Equal(new[] { AdEvent.RewardedLoaded, AdEvent.RewardedOpened, AdEvent.UserEarnedReward, AdEvent.RewardedClosed }, ads.History);
        Assert.False(ads.IsRewardedLoaded, "an advert is shown once; the game loads the next");
    }

    /// <summary>A notice board: each showing of the card brings the next notice, round again after the last.</summary>
    [Fact]
    public void The_cards_notices_come_in_turn()
    {
        var f = new EngineFixture();
        using var _ = f;
        var ads = new HouseAds(f.Engine, new HouseAdSettings { CountdownSeconds = 1, Title = "掲示板", Notices = ["一", "二"] });
        var shown = new List<string>();
        // Three showings of two notices are the fewest that prove the wrap: first, second, first
        // again.
        for (int i = 0; i < 3; i++)
        {
            ads.LoadRewarded("unit");
            f.Engine.Step(0.1);
            ads.ShowRewarded();
            f.Engine.Step(0.1);
            shown.Add(f.Scene.Find("HouseAd/Body")!.Require<Text>().Value);
            // Longer than the one-second countdown, so each round pays and closes before the next
            // one loads.
            f.Engine.Advance(1.2);
        }
        Assert.Equal(["一", "二", "一"], shown);
        Assert.Equal(3, ads.History.Count(e => e == AdEvent.UserEarnedReward));
    }

    [Fact]
    public void Closing_the_house_advert_early_or_leaving_the_scene_pays_nothing()
    {
        var (f, ads) = House();
        using var _ = f;
        ads.LoadRewarded("unit");
        // No frame runs between load and show, so the show must work while the loaded event is
        // still waiting.
        ads.ShowRewarded();
        // Stops 0.1 seconds short of the reward, the latest moment at which closing should still
        // cost it.
        f.Engine.Advance(4.9);
        f.Engine.Input.Click(f.Scene.Require("HouseAd/CloseButton"));
        ads.LoadRewarded("unit");
        f.Engine.Step(0.1);
        ads.ShowRewarded();
        f.Engine.LoadScene("Elsewhere");
        // Six seconds outlast the full countdown, so one that survived the scene change would have
        // paid by now.
        f.Engine.Advance(6);
        Assert.DoesNotContain(AdEvent.UserEarnedReward, ads.History);
        // One close comes from the button and the other from leaving the scene.
        Assert.Equal(2, ads.History.Count(e => e == AdEvent.RewardedClosed));
        Assert.Null(ads.Showing);
    }

    /// <summary>The countdown read "あと 5 秒" half under the close box; it now stands beside it, on the card.</summary>
    [Fact]
    public void The_countdown_stands_clear_of_the_close_box_and_on_the_card()
    {
        var (f, ads) = House();
        using var _ = f;
        ads.LoadRewarded("unit");
        ads.ShowRewarded();
        f.Engine.Step(0.1);
        var card = f.Scene.Require("HouseAd").WorldBounds;
        var countdown = f.Scene.Require("HouseAd/Countdown").WorldBounds;
        var close = f.Scene.Require("HouseAd/CloseButton").WorldBounds;
        Assert.False(countdown.Overlaps(close), $"countdown {countdown} overlaps the close box {close}");
        // The intersection equals the countdown's own bounds only when no part of it sticks out of
        // the card.
        Assert.Equal(countdown, countdown.Intersect(card));
    }

    [Fact]
    public void The_house_advert_blocks_the_scene_below_it()
    {
        var (f, ads) = House();
        using var _ = f;
        bool clicked = false;
        // The button sits at the origin, where the default pointer position (0, 0) lands. The test
        // of the paid card sends the same click and does reach such a button, so no click here
        // means blocked, not missed.
        f.Scene.Root.AddChild("Under").Add(new Button()).AddListener(() => clicked = true);
        ads.LoadRewarded("unit");
        ads.ShowRewarded();
        f.Engine.Input.PointerDown(default);
        f.Engine.Input.PointerUp(default);
        f.Engine.Step(0.1);
        Assert.False(clicked);
    }

    /// <summary>A card left up after paying would cover whatever the reward brings on screen.</summary>
    [Fact]
    public void Once_it_has_paid_the_house_advert_no_longer_covers_the_scene()
    {
        var (f, ads) = House(countdown: 1);
        using var _ = f;
        int clicks = 0;
        f.Scene.Root.AddChild("Under").Add(new Button()).AddListener(() => clicks++);
        // Sends a raw press at the origin instead of aiming at a node, so whatever lies on top
        // takes it. Its step also uses up 0.1 seconds of the countdown.
        void Click()
        {
            f.Engine.Input.PointerDown(default);
            f.Engine.Input.PointerUp(default);
            f.Engine.Step(0.1);
        }
        ads.LoadRewarded("unit");
        ads.ShowRewarded();
        Click();
        Assert.Equal(0, clicks);
        // With the 0.1 from the click this makes 1.1 seconds, enough for the one-second countdown
        // to pay and close.
        f.Engine.Advance(1);
        Assert.Equal(AdEvent.RewardedClosed, ads.History[^1]);
        Assert.Equal(AdEvent.UserEarnedReward, ads.History[^2]);
        Assert.Null(ads.Showing);
        Click();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_failing_house_advert_reports_the_failure_and_cannot_be_shown()
    {
        var (f, ads) = House();
        using var _ = f;
        // Set after construction and still effective, so the settings must be read no earlier than
        // the load.
        ads.Settings.FailToLoad = true;
        string? message = null;
        ads.RewardedFailedToLoad += m => message = m;
        ads.LoadRewarded("unit");
        // Showing with nothing loaded does not throw; it is reported as a second failure after the
        // load's own.
        ads.ShowRewarded();
        f.Engine.Step(0.1);
        Assert.Equal(new[] { AdEvent.RewardedFailedToLoad, AdEvent.RewardedFailedToShow }, ads.History);
        Assert.Equal(ads.Settings.FailureMessage, message);
        Assert.Null(f.Scene.Find("HouseAd"));
    }

    [Fact]
    public void A_house_advert_given_with_the_services_serves_the_engine_it_is_given_to()
    {
        // Built without an engine: it has to be tied to one when the engine receives it among its
        // services, or it would have no scene to show the card in.
        var ads = new HouseAds(new HouseAdSettings { CountdownSeconds = 1 });
        var engine = new GameEngine(new EngineServices
        {
            Resources = new FileResources("."), Save = new SaveStore("unused.es3"), Random = new GameRandom(1),
            Platform = new HeadlessPlatform("."), Ads = ads,
        })
        { SceneFactory = (e, n) => new Scene(n, e) };
        engine.LoadScene("Main");
        engine.Ads!.LoadRewarded("u");
        engine.Ads.ShowRewarded();
        // No frame has run since the show, so ShowRewarded itself must have built the card.
        Assert.NotNull(engine.Scene!.Find("HouseAd"));
        engine.Advance(1.1);
        Assert.Equal(new[] { AdEvent.RewardedLoaded, AdEvent.RewardedOpened, AdEvent.UserEarnedReward, AdEvent.RewardedClosed }, ads.History);
    }

    /// <summary>
    /// A failed load still lets the game call show, which then reports a failed show whatever
    /// outcome was set. Closing early differs from completing only by the missing reward.
    /// </summary>
    [Theory]
    [InlineData(true, FakeAdShow.Complete, new[] { AdEvent.RewardedLoaded, AdEvent.RewardedOpened, AdEvent.UserEarnedReward, AdEvent.RewardedClosed })]
    [InlineData(true, FakeAdShow.CloseEarly, new[] { AdEvent.RewardedLoaded, AdEvent.RewardedOpened, AdEvent.RewardedClosed })]
    [InlineData(true, FakeAdShow.FailToShow, new[] { AdEvent.RewardedLoaded, AdEvent.RewardedFailedToShow })]
    [InlineData(false, FakeAdShow.Complete, new[] { AdEvent.RewardedFailedToLoad, AdEvent.RewardedFailedToShow })]
    public void The_fake_service_plays_each_outcome(bool loads, FakeAdShow outcome, AdEvent[] expected)
    {
        // Without a post function the events are recorded during the calls, so no engine or frame
        // is needed.
        var ads = new FakeAds { LoadSucceeds = loads, ShowOutcome = outcome };
        ads.LoadRewarded("u");
        ads.ShowRewarded();
        Assert.Equal(expected, ads.History);
    }

    [Fact]
    public void The_fake_service_can_hold_its_answers_and_deliver_them_on_the_engine_thread()
    {
        using var f = new EngineFixture();
        var ads = new FakeAds(f.Engine.Post) { Manual = true };
        ads.LoadRewarded("u");
        // A frame passes and the advert is still not loaded: in manual mode the answer waits for
        // FinishLoad, not for time.
        f.Engine.Step(0.1);
        Assert.False(ads.IsRewardedLoaded);
        ads.FinishLoad();
        ads.ShowRewarded();
        ads.FinishShow();
        // Both answers are given, but their events went through Post and wait for the next frame.
        Assert.Empty(ads.History);
        f.Engine.Step(0.1);
        // Four events make a completed advert: loaded, opened, earned, closed.
        Assert.Equal(4, ads.History.Count);
    }
}
