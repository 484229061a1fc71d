namespace Redline.Sdk.Ads;

/// <summary>
/// The ad-mediation SDK: interstitials, rewarded videos and a banner by placement name. Capping and pacing are the
/// mediation's. Callbacks come on the main thread; a throwing listener is logged and goes no further.
/// Nothing here throws.
/// </summary>
public interface IAdMediation
{
    /// <summary>Starts the mediation for <paramref name="units"/>. Without a key it serves local ads only. A second call is ignored.</summary>
    void Initialize(SecretKey? appKey, IReadOnlyList<AdUnit> units);

    bool IsInitialized { get; }

    /// <summary>Lets the mediation follow the network state (loads wait for a connection).</summary>
    void SetNetworkStateTracking(bool enabled);

    /// <summary>Tells the mediation the application was paused or resumed.</summary>
    void OnApplicationPause(bool paused);

    bool IsInterstitialReady();

    bool IsInterstitialPlacementCapped(string placementName);

    /// <summary>Asks for an interstitial; <see cref="InterstitialReady"/> or <see cref="InterstitialLoadFailed"/> follows.</summary>
    void LoadInterstitial();

    void ShowInterstitial(string placementName);

    event Action? InterstitialReady;
    event Action<AdError>? InterstitialLoadFailed;
    event Action? InterstitialShowSucceeded;
    event Action<AdError>? InterstitialShowFailed;
    event Action? InterstitialClicked;
    event Action? InterstitialOpened;
    event Action? InterstitialClosed;

    /// <summary>A rewarded video is loaded (they load by themselves after the start and after each show).</summary>
    bool IsRewardedVideoAvailable();

    bool IsRewardedVideoPlacementCapped(string placementName);

    /// <summary>Shows a rewarded video at <paramref name="placementName"/>, or at the default placement when null.</summary>
    void ShowRewardedVideo(string? placementName);

    event Action? RewardedVideoOpened;
    event Action? RewardedVideoClosed;
    event Action<bool>? RewardedVideoAvailabilityChanged;
    event Action? RewardedVideoStarted;
    event Action? RewardedVideoEnded;

    /// <summary>The video was watched to the end; comes before <see cref="RewardedVideoClosed"/>.</summary>
    event Action<AdPlacementInfo>? RewardedVideoRewarded;
    event Action<AdError>? RewardedVideoShowFailed;

    void LoadBanner(BannerSize size, BannerPosition position);

    void DisplayBanner();

    void HideBanner();

    event Action? BannerLoaded;
    event Action<AdError>? BannerLoadFailed;
    event Action? BannerClicked;
    event Action? BannerScreenPresented;
    event Action? BannerScreenDismissed;
    event Action? BannerLeftApplication;

    /// <summary>An ad was seen; the data may be null when the network reports nothing.</summary>
    event Action<ImpressionData?>? ImpressionSucceeded;
}
