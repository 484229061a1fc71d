namespace Redline.Game.Frontend.AdsReward;

/// <summary>
/// Where the front end finds the ad module for coin rewards. While no module is attached a rewarded video is never
/// available, so the reward button stays hidden and a claim does nothing.
/// </summary>
public static class RewardedCoinsAds
{
    /// <summary>The attached ad module, or none.</summary>
    public static IRewardedCoinsAds? Module { get; set; }

    public static bool IsRewardedAvailable() => Module?.IsRewardedAvailable() ?? false;
}
