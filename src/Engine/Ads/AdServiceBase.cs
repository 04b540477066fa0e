namespace Ginsa.Engine;

public enum AdEvent
{
    RewardedLoaded, RewardedFailedToLoad, RewardedOpened, RewardedClosed, RewardedFailedToShow, UserEarnedReward,
    BannerLoaded, BannerFailedToLoad, BannerOpened, BannerClosed,
}

/// <summary>The events of <see cref="IAds"/>, raised through <see cref="Deliver"/> so that a service can
/// hand them to the engine thread. Every raised event is also kept in <see cref="History"/>.</summary>
public abstract class AdServiceBase : IAds
{
    /// <param name="deliver">How an event reaches the game: <see cref="GameEngine.Post"/> for the engine
    /// thread, or null to raise it at once on the caller's thread.</param>
    protected AdServiceBase(Action<Action>? deliver) => Deliver = deliver ?? (a => a());

    protected Action<Action> Deliver { get; set; }

    public event Action? RewardedLoaded;
    public event Action<string>? RewardedFailedToLoad;
    public event Action? RewardedOpened;
    public event Action? RewardedClosed;
    public event Action? RewardedFailedToShow;
    public event Action? UserEarnedReward;
    public event Action? BannerLoaded;
    public event Action<string>? BannerFailedToLoad;
    public event Action? BannerOpened;
    public event Action? BannerClosed;

    /// <summary>Events in the order they reached the game.</summary>
    public List<AdEvent> History { get; } = new();

    public abstract bool IsRewardedLoaded { get; }
    public abstract bool IsBannerShown { get; }
    public abstract void LoadRewarded(string unitId);
    public abstract void ShowRewarded();
    public abstract void LoadBanner(string unitId);
    public abstract void DestroyBanner();

    protected void Raise(AdEvent e, string message = "") => Deliver(() =>
    {
        History.Add(e);
        switch (e)
        {
            case AdEvent.RewardedLoaded: RewardedLoaded?.Invoke(); break;
            case AdEvent.RewardedFailedToLoad: RewardedFailedToLoad?.Invoke(message); break;
            case AdEvent.RewardedOpened: RewardedOpened?.Invoke(); break;
            case AdEvent.RewardedClosed: RewardedClosed?.Invoke(); break;
            case AdEvent.RewardedFailedToShow: RewardedFailedToShow?.Invoke(); break;
            case AdEvent.UserEarnedReward: UserEarnedReward?.Invoke(); break;
            case AdEvent.BannerLoaded: BannerLoaded?.Invoke(); break;
            case AdEvent.BannerFailedToLoad: BannerFailedToLoad?.Invoke(message); break;
            case AdEvent.BannerOpened: BannerOpened?.Invoke(); break;
            case AdEvent.BannerClosed: BannerClosed?.Invoke(); break;
        }
    });
}
