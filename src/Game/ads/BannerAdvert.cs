/*
 * Start subscribes to the advert service's banner events and requests the first banner; OnDestroy
 * removes the same handlers. RequestBanner, also callable by name through AdsCodeNames.BannerAd,
 * replaces a banner already shown with a newly loaded one. They share the service field: while it
 * is null, requests and teardown do nothing.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ads;

/// <summary>The banner at the bottom of the screen. Its events only write diagnostic lines; a banner
/// that fails stays empty until the scene starts again.</summary>
public sealed class BannerAdvert : GameScript
{
    /// <summary>The banner's shape: full width, 320 × 50 in proportion.</summary>
    public const float BannerAspect = 50f / 320f;

    private IAds? _ads;

    protected override void Start()
    {
        _ads = Engine.Services.Ads;
        if (_ads is null) return;
        _ads.BannerLoaded += HandleAdLoaded;
        _ads.BannerFailedToLoad += HandleFailedToReceiveAd;
        _ads.BannerOpened += HandleAdOpened;
        _ads.BannerClosed += HandleAdClosed;
        // Comes after the subscriptions, so an event raised during the load call still reaches the
        // handlers.
        RequestBanner();
    }

    protected override void OnDestroy()
    {
        if (_ads is null) return;
        _ads.BannerLoaded -= HandleAdLoaded;
        _ads.BannerFailedToLoad -= HandleFailedToReceiveAd;
        _ads.BannerOpened -= HandleAdOpened;
        _ads.BannerClosed -= HandleAdClosed;
        _ads = null;
    }

    public void RequestBanner()
    {
        if (_ads is null) return;
        if (_ads.IsBannerShown) _ads.DestroyBanner();
        // Settings are read again on each request, so an edited services.json takes effect at the
        // next one.
        var services = ServiceSettings.Load(Engine.Platform.DataFolder, Engine.Platform.Log);
        _ads.LoadBanner(services.BannerUnitFor(Engine.Platform.RunningPlatform));
    }

    /// <summary>Banner size in pixels for the screen's width.</summary>
    public static (int Width, int Height) BannerSize(float screenWidth) =>
        ((int)MathF.Round(screenWidth), (int)MathF.Round(screenWidth * BannerAspect));

    private void Log(string line) => Engine.Platform.Log(line);

    public void HandleAdLoaded()
    {
        Log("HandleAdLoaded event received");
        // The size is computed from the screen width, not reported by the service: 1080 wide gives
        // 168.75, logged as height 169.
        var (w, h) = BannerSize(Engine.Platform.ScreenSize.X);
        Log(string.Format(CultureInfo.InvariantCulture, "Ad Height: {0}, width: {1}", h, w));
    }

    public void HandleFailedToReceiveAd(string message) => Log("HandleFailedToReceiveAd event received with message: " + message);
    public void HandleAdOpened() => Log("HandleAdOpened event received");
    public void HandleAdClosed() => Log("HandleAdClosed event received");
}
