namespace Ginsa.Engine;

public enum FakeAdShow { Complete, CloseEarly, FailToShow }

/// <summary>
/// An advert service for tests. A load succeeds or fails as <see cref="LoadSucceeds"/> says; a showing
/// ends as <see cref="ShowOutcome"/> says: watched to the end (opened, reward, closed), closed early
/// (opened, closed) or not shown at all. With <see cref="Manual"/>, nothing happens until
/// <see cref="FinishLoad"/> or <see cref="FinishShow"/> is called, so a test can act in between.
/// </summary>
public sealed class FakeAds(Action<Action>? deliver = null) : AdServiceBase(deliver)
{
    private bool _loaded, _loading, _showing, _banner;

    public bool LoadSucceeds { get; set; } = true;
    public string FailureMessage { get; set; } = "No fill";
    public FakeAdShow ShowOutcome { get; set; } = FakeAdShow.Complete;
    public bool Manual { get; set; }
    public bool BannerLoads { get; set; } = true;
    public List<string> Calls { get; } = new();

    public override bool IsRewardedLoaded => _loaded;
    public override bool IsBannerShown => _banner;

    public override void LoadRewarded(string unitId)
    {
        Calls.Add($"LoadRewarded {unitId}");
        _loading = true;
        if (!Manual) FinishLoad();
    }

    public void FinishLoad()
    {
        if (!_loading) throw new InvalidOperationException("no advert is loading");
        _loading = false;
        _loaded = LoadSucceeds;
        if (LoadSucceeds) Raise(AdEvent.RewardedLoaded);
        else Raise(AdEvent.RewardedFailedToLoad, FailureMessage);
    }

    public override void ShowRewarded()
    {
        Calls.Add("ShowRewarded");
        if (!_loaded || ShowOutcome == FakeAdShow.FailToShow) { Raise(AdEvent.RewardedFailedToShow); return; }
        _loaded = false;
        _showing = true;
        Raise(AdEvent.RewardedOpened);
        if (!Manual) FinishShow();
    }

    public void FinishShow()
    {
        if (!_showing) throw new InvalidOperationException("no advert is showing");
        _showing = false;
        if (ShowOutcome == FakeAdShow.Complete) Raise(AdEvent.UserEarnedReward);
        Raise(AdEvent.RewardedClosed);
    }

    public override void LoadBanner(string unitId)
    {
        Calls.Add($"LoadBanner {unitId}");
        _banner = BannerLoads;
        if (BannerLoads) Raise(AdEvent.BannerLoaded);
        else Raise(AdEvent.BannerFailedToLoad, FailureMessage);
    }

    public override void DestroyBanner()
    {
        Calls.Add("DestroyBanner");
        _banner = false;
    }
}
