using System.Numerics;

namespace Ginsa.Engine;

/// <summary>What the house advert shows and how it behaves. Texts and pictures are the host's.</summary>
public sealed class HouseAdSettings
{
    /// <summary>Seconds of game time the card must stay open for the reward.</summary>
    public double CountdownSeconds { get; set; } = 5;
    public bool FailToLoad { get; set; }
    public string FailureMessage { get; set; } = "no house advert available";
    public string? Picture { get; set; }
    public string Title { get; set; } = "";
    public string Body { get; set; } = "";
    /// <summary>Bodies shown in turn, one a card (a notice board); <see cref="Body"/> when empty.</summary>
    public IReadOnlyList<string> Notices { get; set; } = [];
    /// <summary>Countdown label; {0} is the whole seconds left.</summary>
    public string CountdownFormat { get; set; } = "{0}";
    public string CloseLabel { get; set; } = "×";
    /// <summary>A banner card is placed at the bottom of the scene only when it has a picture or a text.</summary>
    public string? BannerPicture { get; set; }
    public string BannerText { get; set; } = "";
    public float BannerHeight { get; set; } = 160;
}

/// <summary>
/// Adverts served by the game itself: the rewarded advert is a full-screen card put on top of the
/// current scene, with a countdown of game time and a close button. The reward is earned when the
/// countdown completes, and the card then closes by itself; closing the card earlier (or leaving the
/// scene) closes it without reward.
/// Every event reaches the game on the engine thread, through <see cref="GameEngine.Post"/>.
/// </summary>
public sealed class HouseAds : AdServiceBase, IEngineService
{
    private GameEngine? _engine;
    private bool _loaded, _bannerRequested;
    private int _cardsShown;
    private Node? _banner;

    /// <summary>A service for <see cref="EngineServices.Ads"/>: the engine attaches itself when it is built.</summary>
    public HouseAds(HouseAdSettings? settings = null) : base(null) => Settings = settings ?? new HouseAdSettings();

    public HouseAds(GameEngine engine, HouseAdSettings? settings = null) : this(settings) => Attach(engine);

    public void Attach(GameEngine engine)
    {
        _engine = engine;
        Deliver = engine.Post;
    }

    public HouseAdSettings Settings { get; }
    /// <summary>The card being shown, or null.</summary>
    public HouseAdCard? Showing { get; private set; }

    public override bool IsRewardedLoaded => _loaded;
    public override bool IsBannerShown => _bannerRequested && (_banner is null || (!_banner.IsDestroyed && _banner.Scene == _engine?.Scene));

    public override void LoadRewarded(string unitId)
    {
        if (Settings.FailToLoad) { _loaded = false; Raise(AdEvent.RewardedFailedToLoad, Settings.FailureMessage); return; }
        _loaded = true;
        Raise(AdEvent.RewardedLoaded);
    }

    public override void ShowRewarded()
    {
        if (!_loaded || Showing is not null || _engine?.Scene is not { } scene) { Raise(AdEvent.RewardedFailedToShow); return; }
        _loaded = false;
        Raise(AdEvent.RewardedOpened);
        var notices = Settings.Notices;
        string body = notices.Count > 0 ? notices[_cardsShown++ % notices.Count] : Settings.Body;
        Showing = HouseAdCard.Build(scene.Root, Settings, body,
            earned: () => Raise(AdEvent.UserEarnedReward),
            ended: () => { Showing = null; Raise(AdEvent.RewardedClosed); });
    }

    public override void LoadBanner(string unitId)
    {
        DestroyBanner();
        if (Settings.FailToLoad) { Raise(AdEvent.BannerFailedToLoad, Settings.FailureMessage); return; }
        _bannerRequested = true;
        if (_engine?.Scene is { } scene && (Settings.BannerPicture is not null || Settings.BannerText.Length > 0))
            _banner = BuildBanner(scene.Root);
        Raise(AdEvent.BannerLoaded);
    }

    public override void DestroyBanner()
    {
        _bannerRequested = false;
        _banner?.Destroy();
        _banner = null;
    }

    private Node BuildBanner(Node root)
    {
        var r = root.LocalRect;
        var banner = new Node("HouseBanner")
        {
            Size = new Vector2(r.Width, Settings.BannerHeight),
            LocalPosition = new Vector3(r.Center.X, r.Y + Settings.BannerHeight / 2, 0),
        };
        banner.Add(new Image { Sprite = Settings.BannerPicture, Color = Settings.BannerPicture is null ? new Rgba(0.1f, 0.1f, 0.15f) : Rgba.White });
        if (Settings.BannerText.Length > 0)
            banner.Add(new Text { Value = Settings.BannerText, FontSize = Settings.BannerHeight * 0.35f, Color = Rgba.White, Rich = false });
        return root.AddChild(banner);
    }
}
