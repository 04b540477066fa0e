namespace Ginsa.Game.Ads;

public sealed class RewardedAdState
{
    /// <summary>Whether a rewarded advert is loaded.</summary>
    public bool Loaded;
}
