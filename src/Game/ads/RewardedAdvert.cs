using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ads;

/// <summary>
/// The rewarded advert of the GEM-gift visitor: loaded when "Main" starts and again after every close.
/// GEM are paid only for a reward the service reports for a showing this object started, and only once
/// per showing; a closed-early or failed showing pays nothing.
/// </summary>
public sealed class RewardedAdvert : GameScript, IRewardedAdvert
{
    public const int RewardMin = DayTurn.AdvertGiftMin, RewardMax = DayTurn.AdvertGiftMax;
    public const double FoldSeconds = 0.25;
    public const string GiftWindow = "event06_OBJ";

    private IAds? _ads;
    private bool _rewardDue;

    private IAds? Ads => _ads;
    private LogWindow LogWindow => Peer<LogWindow>();
    private CalendarScreen Calendar => Peer<CalendarScreen>();
    private IGameSave Saving => Service<IGameSave>();

    protected override void Start()
    {
        _ads = Engine.Services.Ads;
        if (_ads is null) return;
        _ads.UserEarnedReward += OnUserEarnedReward;
        _ads.RewardedClosed += OnAdClosed;
        _ads.RewardedFailedToShow += OnAdFailedToShow;
        SetUp();
    }

    protected override void OnDestroy()
    {
        if (_ads is null) return;
        // The service outlives the scene: a handler left behind would pay into a dead scene.
        _ads.UserEarnedReward -= OnUserEarnedReward;
        _ads.RewardedClosed -= OnAdClosed;
        _ads.RewardedFailedToShow -= OnAdFailedToShow;
        _ads = null;
    }

    /// <summary>Starts loading a fresh advert with the unit id of this platform.</summary>
    public void SetUp()
    {
        var services = ServiceSettings.Load(Engine.Platform.DataFolder, Engine.Platform.Log);
        Ads?.LoadRewarded(services.RewardedUnitFor(Engine.Platform.RunningPlatform));
    }

    protected override void Update() => State.RewardedAd.Loaded = Ads?.IsRewardedLoaded == true;

    /// <summary>The GEM-gift window's advert button: shows the advert if one is ready.</summary>
    public void UserChoseToWatchAd()
    {
        if (Ads is not { IsRewardedLoaded: true } ads) return;
        _rewardDue = true;
        ads.ShowRewarded();
    }

    private void OnUserEarnedReward() => OnMainThread(() =>
    {
        if (!_rewardDue) return;
        _rewardDue = false;
        GiveReward();
    });

    private void OnAdClosed() => OnMainThread(SetUp);

    private void OnAdFailedToShow() => OnMainThread(() => _rewardDue = false);

    /// <summary>Service events may come from another thread; they act in the frame loop, and not at all
    /// once this scene is gone.</summary>
    private void OnMainThread(Action a)
    {
        var engine = IsAttached ? Node.Scene?.Engine : null;
        engine?.Post(() =>
        {
            if (IsAttached && Node.Scene is { IsUnloaded: false }) a();
        });
    }

    private void GiveReward()
    {
        var log = LogWindow;
        log.ClearLog();
        int r = Random.Int(RewardMin, RewardMax);
        log.Write("「" + r.ToString(CultureInfo.InvariantCulture) + "個頂きました」", LogColour.White);
        State.Guild.Earn(Currency.Gem, r);
        if (Scene.Find(GiftWindow) is { } window) PanelMotion.FoldAway(window, PanelMotion.AboutHorizontal, FoldSeconds);
        Invoke(() =>
        {
            Calendar.AssistantOut();
            Saving.SaveAll();
        }, FoldSeconds);
    }

    bool IRewardedAdvert.Ready => State.RewardedAd.Loaded;

    void IRewardedAdvert.Watch() => UserChoseToWatchAd();
}
