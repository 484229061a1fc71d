using Redline.Game.Services.Analytics;
using Redline.Sdk.Ads;

namespace Redline.Game.Services.Ads;

public sealed partial class AdsMediationModule
{
    /// <summary>Runs when a rewarded video opens or starts (the game sets none).</summary>
    public Action? OnBeforeRewardedShowAds;

    /// <summary>Runs after a rewarded video's result was handed on (the game sets none).</summary>
    public Action? OnAfterRewardedShowAds;

    private Action<bool>? rewardedCallback;
    private bool rewardedVideoResult;

    /// <summary>The mediation's rewarded availability changed; the argument is the new value.</summary>
    public static event Action<bool>? OnRewardedVideoAvailabilityChangedEvent;

    public event Action? BeforeRewardedShowAds
    {
        add => OnBeforeRewardedShowAds += value;
        remove => OnBeforeRewardedShowAds -= value;
    }

    public event Action? AfterRewardedShowAds
    {
        add => OnAfterRewardedShowAds += value;
        remove => OnAfterRewardedShowAds -= value;
    }

    /// <inheritdoc/>
    public bool IsRewardedLoaded() => sdk.IsRewardedVideoAvailable();

    /// <inheritdoc/>
    public bool IsRewardedCapped(AdsPlacement placement) => sdk.IsRewardedVideoPlacementCapped(GetPlacementId(placement)!);

    /// <inheritdoc/>
    public bool IsRewardedVideoAvailable(AdsPlacement placement) => IsRewardedLoaded() && !IsRewardedCapped(placement);

    /// <inheritdoc/>
    public void ShowRewardVideo(Action<bool> callback, AdsPlacement placement)
    {
        rewardedCallback = callback;
        rewardedVideoResult = false;
        sdk.ShowRewardedVideo(GetPlacementId(placement));
    }

    /// <summary>Shows a rewarded video at the mediation's default placement.</summary>
    public void ShowRewardVideo(Action<bool> callback)
    {
        rewardedCallback = callback;
        rewardedVideoResult = false;
        sdk.ShowRewardedVideo(null);
    }

    /// <inheritdoc/>
    public void SetOnBeforeRewardedShowAds(Action? action) => OnBeforeRewardedShowAds = action;

    /// <inheritdoc/>
    public void SetOnAfterRewardedShowAds(Action? action) => OnAfterRewardedShowAds = action;

    private void RewardedVideoOnAdOpenedEvent() => OnBeforeRewardedShowAds?.Invoke();

    private void RewardedVideoOnAdStartedEvent() => OnBeforeRewardedShowAds?.Invoke();

    private void RewardedVideoOnAdRewardedEvent(AdPlacementInfo placement)
    {
        rewardedVideoResult = true;
        MonitoringActions.EventAchieved(MonitoringActions.ActionIsRewardShow);
    }

    private void RewardedVideoOnAdClosedEvent()
    {
        // One result per show: a second close from the mediation must not pay the same video twice.
        Action<bool>? callback = rewardedCallback;
        rewardedCallback = null;
        callback?.Invoke(rewardedVideoResult);
        OnAfterRewardedShowAds?.Invoke();
    }

    private void RewardedVideoOnAdAvailabilityChangedEvent(bool available) =>
        OnRewardedVideoAvailabilityChangedEvent?.Invoke(available);

    private void RewardedVideoOnAdEndedEvent()
    {
    }

    private void RewardedVideoOnAdShowFailedEvent(AdError error)
    {
    }
}
