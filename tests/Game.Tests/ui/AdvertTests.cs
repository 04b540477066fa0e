/*
 * Checks the rewarded advert from loading to payment, plus the banner's log lines. FakeAds stands
 * in for the advert service, with a chosen outcome and a record of its calls, and one test uses
 * the HouseAds notice board instead. Tests begin with 10 gem where payment matters, so the balance
 * shows whether a showing paid, and how often.
 */
using Ginsa.Engine;
using Ginsa.Game.Ads;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

public class AdvertTests
{
    /// <summary>
    /// Returns the game with its fake so that a test can inspect the calls. The caller disposes the
    /// game, through "using var _ = g", since a deconstructed tuple cannot be declared with using.
    /// </summary>
    private static (GameFixture Game, FakeAds Ads) Game(FakeAdShow outcome = FakeAdShow.Complete, bool loads = true)
    {
        var ads = new FakeAds { ShowOutcome = outcome, LoadSucceeds = loads };
        return (UiGame.Home(gem: 10, ads: ads), ads);
    }

    private static void Watch(GameFixture g)
    {
        g.Get<RewardedAdvert>().UserChoseToWatchAd();
        g.Wait(0.5);
    }

    [Fact]
    public void A_watched_advert_pays_13_to_17_gem_once_and_a_fresh_one_loads()
    {
        var (g, ads) = Game();
        using var _ = g;
        Assert.True(g.State.RewardedAd.Loaded);
        Watch(g);
        long gem = g.Get<LogWindow>().GEM;
        // One payment on 10 gem gives 23 to 27; two would give at least 36.
        Assert.InRange(gem, 10 + 13, 10 + 17);
        Assert.Equal("「" + (gem - 10) + "個頂きました」", g.LastLine());
        // One load at start-up and one after the showing, so the next advert is ready.
        Assert.Equal(2, ads.Calls.Count(c => c.StartsWith("LoadRewarded", StringComparison.Ordinal)));
        Assert.True(g.State.RewardedAd.Loaded);
        Watch(g);
        Assert.InRange(g.Get<LogWindow>().GEM, gem + 13, gem + 17);
    }

    /// <summary>The desktop's slot: the guild's notice board for the same wait, then the same pay; the next
    /// showing brings the next notice.</summary>
    [Fact]
    public void The_notice_board_in_the_advert_slot_shows_a_tip_and_pays_as_the_advert_did()
    {
        var board = new HouseAds(new HouseAdSettings { Title = NoticeBoard.Title, Notices = NoticeBoard.Notices });
        using var g = UiGame.Home(gem: 10, ads: board);
        Assert.True(g.State.RewardedAd.Loaded);
        g.Get<RewardedAdvert>().UserChoseToWatchAd();
        g.Wait(0.5);
        Assert.Equal((NoticeBoard.Title, NoticeBoard.Notices[0]),
            (g.Scene.Require("HouseAd/Title").Require<Text>().Value, g.Scene.Require("HouseAd/Body").Require<Text>().Value));
        Assert.Null(g.Scene.Find("HouseAd/Picture"));   // no poster of the game itself
        // Half a second in, the notice is up but nothing is paid yet.
        Assert.Equal(10, g.Get<LogWindow>().GEM);
        // Waits the full countdown on top of the half second already spent, which takes the
        // showing past its end.
        g.Wait(board.Settings.CountdownSeconds);
        Assert.InRange(g.Get<LogWindow>().GEM, 10 + 13, 10 + 17);
        g.Get<RewardedAdvert>().UserChoseToWatchAd();
        g.Wait(0.5);
        Assert.Equal(NoticeBoard.Notices[1], g.Scene.Require("HouseAd/Body").Require<Text>().Value);
    }

    [Theory]
    [InlineData(FakeAdShow.CloseEarly)]
    [InlineData(FakeAdShow.FailToShow)]
    public void A_closed_or_failed_showing_pays_nothing(FakeAdShow outcome)
    {
        var (g, ads) = Game(outcome);
        using var _ = g;
        Watch(g);
        Assert.Equal(10, g.Get<LogWindow>().GEM);
        // An early close still uses up the advert, so a second load must follow the one at
        // start-up.
        if (outcome == FakeAdShow.CloseEarly) Assert.Equal(2, ads.Calls.Count(c => c.StartsWith("LoadRewarded", StringComparison.Ordinal)));
    }

    [Fact]
    public void Without_a_loaded_advert_nothing_is_shown()
    {
        var (g, ads) = Game(loads: false);
        using var _ = g;
        Assert.False(g.State.RewardedAd.Loaded);
        Watch(g);
        Assert.DoesNotContain("ShowRewarded", ads.Calls);
        Assert.Equal(10, g.Get<LogWindow>().GEM);
    }

    [Fact]
    public void After_main_reloads_a_watched_advert_still_pays_once()
    {
        var (g, ads) = Game();
        using var _ = g;
        g.Engine.LoadScene("Main");
        g.Wait(1);
        // Read after the reload instead of assuming 10. If the reload left a second reward handler
        // behind, the gain would be at least 26, outside the range below.
        long before = g.Get<LogWindow>().GEM;
        Watch(g);
        Assert.InRange(g.Get<LogWindow>().GEM, before + 13, before + 17);
    }

    [Fact]
    public void The_advert_unit_comes_from_the_settings()
    {
        var (g, ads) = Game();
        using var _ = g;
        var settings = new ServiceSettings();
        Assert.Contains("LoadRewarded " + settings.RewardedUnitOther, ads.Calls);
        Assert.Contains("LoadBanner " + settings.BannerUnitOther, ads.Calls);
    }

    [Theory]
    [InlineData(true, new[] { "HandleAdLoaded event received", "Ad Height: 169, width: 1080" })]
    [InlineData(false, new[] { "HandleFailedToReceiveAd event received with message: No fill" })]
    public void The_banner_writes_its_events_to_the_diagnostic_log(bool loads, string[] lines)
    {
        using var g = new GameFixture(ads: new FakeAds { BannerLoads = loads });
        g.Start();
        // Compares the whole filtered list, so the order counts and an extra line with either
        // prefix fails.
        Assert.Equal(lines, g.Platform.LogLines.Where(l => l.StartsWith("Handle", StringComparison.Ordinal) || l.StartsWith("Ad Height", StringComparison.Ordinal)));
    }
}
