using Ginsa.Game.Shell;

namespace Ginsa.Game.Ads;

/// <summary>The run's state groups of this folder, by name: <c>state.RewardedAd</c>.</summary>
public static class AdsGroups
{
    extension(GameState state)
    {
        public RewardedAdState RewardedAd => state.Group<RewardedAdState>();
    }
}
