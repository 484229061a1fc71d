/*
 * Gives a test direct control over the callbacks of the scripted mediation. Each event has a Raise
 * method that invokes its listeners synchronously, and the call does nothing when there are none.
 * Raising an event changes no other state, so the test sets readiness separately and chooses the
 * order of events itself. ListenerCount adds up the subscriptions, so a test can compare it before
 * and after code subscribes and unsubscribes.
 */
namespace Redline.Sdk.Ads;

public sealed partial class ScriptedAdMediation
{
    public event Action? InterstitialReady;
    public event Action<AdError>? InterstitialLoadFailed;
    public event Action? InterstitialShowSucceeded;
    public event Action<AdError>? InterstitialShowFailed;
    public event Action? InterstitialClicked;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClosed;
    public event Action? RewardedVideoOpened;
    public event Action? RewardedVideoClosed;
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoStarted;
    public event Action? RewardedVideoEnded;
    public event Action<AdPlacementInfo>? RewardedVideoRewarded;
    public event Action<AdError>? RewardedVideoShowFailed;
    public event Action? BannerLoaded;
    public event Action<AdError>? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerScreenPresented;
    public event Action? BannerScreenDismissed;
    public event Action? BannerLeftApplication;
    /// <summary>
    /// A new event must also be added to the ListenerCount sum, or a leaked subscription to it goes
    /// unnoticed.
    /// </summary>
    public event Action<ImpressionData?>? ImpressionSucceeded;

    /// <summary>How many listeners are subscribed in all, to check that subscribing and unsubscribing match.</summary>
    public int ListenerCount =>
        Count(InterstitialReady) + Count(InterstitialLoadFailed) + Count(InterstitialShowSucceeded) + Count(InterstitialShowFailed)
        + Count(InterstitialClicked) + Count(InterstitialOpened) + Count(InterstitialClosed)
        + Count(RewardedVideoOpened) + Count(RewardedVideoClosed) + Count(RewardedVideoAvailabilityChanged) + Count(RewardedVideoStarted)
        + Count(RewardedVideoEnded) + Count(RewardedVideoRewarded) + Count(RewardedVideoShowFailed)
        + Count(BannerLoaded) + Count(BannerLoadFailed) + Count(BannerClicked) + Count(BannerScreenPresented)
        + Count(BannerScreenDismissed) + Count(BannerLeftApplication) + Count(ImpressionSucceeded);

    /// <summary>
    /// Does not set InterstitialReadyNow; a listener that queries readiness sees whatever the test
    /// set before. An exception from a listener reaches the caller and keeps the listeners after it
    /// from running.
    /// </summary>
    public void RaiseInterstitialReady() => InterstitialReady?.Invoke();
    public void RaiseInterstitialLoadFailed(AdError error) => InterstitialLoadFailed?.Invoke(error);
    public void RaiseInterstitialShowSucceeded() => InterstitialShowSucceeded?.Invoke();
    public void RaiseInterstitialShowFailed(AdError error) => InterstitialShowFailed?.Invoke(error);
    public void RaiseInterstitialClicked() => InterstitialClicked?.Invoke();
    public void RaiseInterstitialOpened() => InterstitialOpened?.Invoke();
    public void RaiseInterstitialClosed() => InterstitialClosed?.Invoke();
    public void RaiseRewardedVideoOpened() => RewardedVideoOpened?.Invoke();
    public void RaiseRewardedVideoClosed() => RewardedVideoClosed?.Invoke();
    /// <summary>
    /// Only passes the value on: RewardedAvailableNow keeps its own value, so set it first if
    /// listeners query availability.
    /// </summary>
    public void RaiseRewardedVideoAvailabilityChanged(bool available) => RewardedVideoAvailabilityChanged?.Invoke(available);
    public void RaiseRewardedVideoStarted() => RewardedVideoStarted?.Invoke();
    public void RaiseRewardedVideoEnded() => RewardedVideoEnded?.Invoke();
    /// <summary>
    /// Nothing enforces the order promised by the interface, so a test that imitates a watched
    /// video must raise this before the close.
    /// </summary>
    public void RaiseRewardedVideoRewarded(AdPlacementInfo placement) => RewardedVideoRewarded?.Invoke(placement);
    public void RaiseRewardedVideoShowFailed(AdError error) => RewardedVideoShowFailed?.Invoke(error);
    public void RaiseBannerLoaded() => BannerLoaded?.Invoke();
    public void RaiseBannerLoadFailed(AdError error) => BannerLoadFailed?.Invoke(error);
    public void RaiseBannerClicked() => BannerClicked?.Invoke();
    public void RaiseBannerScreenPresented() => BannerScreenPresented?.Invoke();
    public void RaiseBannerScreenDismissed() => BannerScreenDismissed?.Invoke();
    public void RaiseBannerLeftApplication() => BannerLeftApplication?.Invoke();
    /// <summary>
    /// Accepts null, so a test can cover the case of a network that reports no data.
    /// </summary>
    public void RaiseImpressionSucceeded(ImpressionData? data) => ImpressionSucceeded?.Invoke(data);

    /// <summary>
    /// An event without listeners is a null delegate and counts 0. The same handler subscribed
    /// twice counts 2, so a double subscription shows up as well as a missing unsubscribe.
    /// </summary>
    private static int Count(Delegate? handler) => handler?.GetInvocationList().Length ?? 0;
}
