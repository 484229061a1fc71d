namespace Redline.Game.Frontend.AdsReward;

/// <summary>
/// Where the front end finds the ad module for coin rewards: the game's ad facade unless another module is set.
/// While no module is present a rewarded video is never available, so the reward button stays hidden and a claim
/// does nothing.
/// </summary>
public static class RewardedCoinsAds
{
    /// <summary>The ad module in use, or none.</summary>
    public static IRewardedCoinsAds? Module { get; set; } = AdsShowerRewardedCoins.Shared;

    public static bool IsRewardedAvailable() => Module?.IsRewardedAvailable() ?? false;
}
