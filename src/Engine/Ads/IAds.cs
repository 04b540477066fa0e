namespace Ginsa.Engine;

/// <summary>
/// Rewarded and banner adverts. Events may be raised from any thread by a real service; the engine
/// queues them and hands them to the game on its main thread (see <see cref="GameEngine.Post"/>).
/// </summary>
public interface IAds
{
    event Action? RewardedLoaded;
    event Action<string>? RewardedFailedToLoad;
    event Action? RewardedOpened;
    event Action? RewardedClosed;
    event Action? RewardedFailedToShow;
    event Action? UserEarnedReward;

    event Action? BannerLoaded;
    event Action<string>? BannerFailedToLoad;
    event Action? BannerOpened;
    event Action? BannerClosed;

    void LoadRewarded(string unitId);
    bool IsRewardedLoaded { get; }
    void ShowRewarded();

    void LoadBanner(string unitId);
    void DestroyBanner();
    bool IsBannerShown { get; }
}
