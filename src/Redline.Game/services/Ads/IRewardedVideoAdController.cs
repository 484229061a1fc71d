namespace Redline.Game.Services.Ads;

/// <summary>Rewarded videos by placement.</summary>
public interface IRewardedVideoAdController
{
    /// <summary>The mediation has a rewarded video loaded.</summary>
    bool IsRewardedLoaded();

    /// <summary>The mediation caps rewarded videos at <paramref name="placement"/>.</summary>
    bool IsRewardedCapped(AdsPlacement placement);

    /// <summary>
    /// Shows a rewarded video at <paramref name="placement"/>; <paramref name="callback"/> gets true when it was watched
    /// to the end, false when it closed without a reward, and is not called when the video could not be shown.
    /// </summary>
    void ShowRewardVideo(Action<bool> callback, AdsPlacement placement);

    /// <summary>Loaded and not capped at <paramref name="placement"/>.</summary>
    bool IsRewardedVideoAvailable(AdsPlacement placement);

    void SetOnBeforeRewardedShowAds(Action? action);

    void SetOnAfterRewardedShowAds(Action? action);
}
