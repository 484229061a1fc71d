namespace Redline.Game.Frontend.AdsReward;

/// <summary>The rewarded video at the home coin placement, as the main menu and the coin reward dialog use it.</summary>
public interface IRewardedCoinsAds
{
    /// <summary>True when a rewarded video can be shown at the home coin placement now.</summary>
    bool IsRewardedAvailable();

    /// <summary>Shows a rewarded video at the home coin placement; <paramref name="onComplete"/> gets whether the reward was earned.</summary>
    void ShowRewardVideo(Action<bool> onComplete);

    /// <summary>Raised on the main thread whenever the rewarded video's availability changes.</summary>
    event Action<bool>? AvailabilityChanged;
}
