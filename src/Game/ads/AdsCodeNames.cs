/*
 * Binds string names to the rewarded advert's loaded flag and to one method on each advert script.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ads;

/// <summary>The console's names of the adverts.</summary>
public static class AdsCodeNames
{
    /// <summary>
    /// A written value lasts only until RewardedAdvert.Update copies the service's flag over it.
    /// </summary>
    public static readonly CodeNameTable RewardedAd = new CodeNameTable<RewardedAdvert, RewardedAdState>("Ad_rewarded", s => s.RewardedAd)
        .Value("AdAd", a => a.Loaded ? 1 : 0, (a, v) => a.Loaded = v == 1)
        .Call("UserChoseToWatchAd", c => c.UserChoseToWatchAd());

    public static readonly CodeNameTable BannerAd = new CodeNameTable<BannerAdvert, GameState>("Ad_adaptive", s => s)
        .Call("RequestBanner", c => c.RequestBanner());
}
