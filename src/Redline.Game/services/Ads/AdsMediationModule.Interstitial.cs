using Redline.Sdk.Ads;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Services.Ads;

public sealed partial class AdsMediationModule
{
    /// <summary>Runs when an interstitial opens.</summary>
    public Action? OnBeforeShowAds;

    /// <summary>Runs when an interstitial closes, fails to show or is skipped.</summary>
    public Action? OnAfterShowAds;

    public event Action? BeforeShowAds
    {
        add => OnBeforeShowAds += value;
        remove => OnBeforeShowAds -= value;
    }

    public event Action? AfterShowAds
    {
        add => OnAfterShowAds += value;
        remove => OnAfterShowAds -= value;
    }

    /// <inheritdoc/>
    public void ShowInterstitial(AdsPlacement placement)
    {
        if (IsInterstitialAvailable(placement))
        {
            // A placement without a name shows at the mediation's default placement.
            sdk.ShowInterstitial(GetPlacementId(placement)!);
            return;
        }

        OnAfterShowAds?.Invoke();
    }

    /// <inheritdoc/>
    public void LoadInterstitial()
    {
        if (!sdk.IsInterstitialReady())
        {
            sdk.LoadInterstitial();
        }
    }

    /// <inheritdoc/>
    public void SetOnBeforeShowAds(Action? action) => OnBeforeShowAds = action;

    /// <inheritdoc/>
    public void SetOnAfterShowAds(Action? action) => OnAfterShowAds = action;

    /// <inheritdoc/>
    public bool IsInterstitialAvailable(AdsPlacement placement) =>
        sdk.IsInterstitialReady() && !sdk.IsInterstitialPlacementCapped(GetPlacementId(placement)!);

    private void InterstitialOnAdOpenedEvent()
    {
        MonitoringActions.EventAchieved(MonitoringActions.ActionIsInterShow);
        OnBeforeShowAds?.Invoke();
    }

    private void InterstitialOnAdClosedEvent() => OnAfterShowAds?.Invoke();

    // An interstitial that could not be shown ends as a closed one, so whoever waits for it goes on.
    private void InterstitialOnAdShowFailedEvent(AdError error) => OnAfterShowAds?.Invoke();

    private void InterstitialOnAdReadyEvent()
    {
    }

    private void InterstitialOnAdLoadFailed(AdError error)
    {
    }

    private void InterstitialOnAdShowSucceededEvent()
    {
    }

    private void InterstitialOnAdClickedEvent()
    {
    }
}
