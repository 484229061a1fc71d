using Redline.Engine;
using Redline.Game.Services.Platform;
using Redline.Sdk;
using Redline.Sdk.Ads;

namespace Redline.Game.Services.Ads;

/// <summary>
/// The one adapter over the ad-mediation SDK: maps the game's placements to the mediation's names and turns the
/// mediation's callbacks into the game's before, after and result callbacks. Capping, pacing and ad choice stay the
/// mediation's.
/// </summary>
public sealed partial class AdsMediationModule : IRewardedVideoAdController, IInterstitialAdController, IBannerAdController, IDisposable
{
    private readonly IAdMediation sdk;

    static AdsMediationModule()
    {
        EngineRuntime.Created += static _ => OnRewardedVideoAvailabilityChangedEvent = null;
    }

    /// <summary>Starts the mediation with the configured application key for rewarded videos, interstitials and the banner.</summary>
    public AdsMediationModule()
        : this(PlatformServices.Ads, PlatformServices.Keys.AdsAppKey)
    {
    }

    /// <summary>Starts <paramref name="sdk"/> with <paramref name="appKey"/> (null: local test ads only).</summary>
    public AdsMediationModule(IAdMediation sdk, SecretKey? appKey)
    {
        this.sdk = sdk;
        AppKey = appKey;
        sdk.Initialize(appKey, [AdUnit.RewardedVideo, AdUnit.Interstitial, AdUnit.Banner]);
        sdk.SetNetworkStateTracking(true);
    }

    /// <summary>The mediation's application key from the build's configuration (9 lowercase hexadecimal characters); never logged.</summary>
    public SecretKey? AppKey { get; }

    /// <summary>The mediation's name for <paramref name="placement"/>, or null for a value that has none.</summary>
    public static string? GetPlacementId(AdsPlacement placement) => placement switch
    {
        AdsPlacement.GameOverInterstitial => "GameOver",
        AdsPlacement.HomeGetCoins => "HomeGetCoins",
        AdsPlacement.GameOver2XRewarded => "GameOver2X",
        AdsPlacement.GamePlayInterstitial => "GamePlay",
        _ => null,
    };

    /// <summary>Hides the banner and subscribes to the mediation's callbacks.</summary>
    public void Initialize()
    {
        sdk.HideBanner();

        sdk.RewardedVideoOpened += RewardedVideoOnAdOpenedEvent;
        sdk.RewardedVideoClosed += RewardedVideoOnAdClosedEvent;
        sdk.RewardedVideoAvailabilityChanged += RewardedVideoOnAdAvailabilityChangedEvent;
        sdk.RewardedVideoStarted += RewardedVideoOnAdStartedEvent;
        sdk.RewardedVideoEnded += RewardedVideoOnAdEndedEvent;
        sdk.RewardedVideoRewarded += RewardedVideoOnAdRewardedEvent;
        sdk.RewardedVideoShowFailed += RewardedVideoOnAdShowFailedEvent;

        sdk.InterstitialReady += InterstitialOnAdReadyEvent;
        sdk.InterstitialLoadFailed += InterstitialOnAdLoadFailed;
        sdk.InterstitialShowSucceeded += InterstitialOnAdShowSucceededEvent;
        sdk.InterstitialShowFailed += InterstitialOnAdShowFailedEvent;
        sdk.InterstitialClicked += InterstitialOnAdClickedEvent;
        sdk.InterstitialOpened += InterstitialOnAdOpenedEvent;
        sdk.InterstitialClosed += InterstitialOnAdClosedEvent;

        sdk.BannerLoaded += BannerOnAdLoadedEvent;
        sdk.BannerLoadFailed += BannerOnAdLoadFailedEvent;
        sdk.BannerClicked += BannerOnAdClickedEvent;
        sdk.BannerScreenPresented += BannerOnAdScreenPresentedEvent;
        sdk.BannerScreenDismissed += BannerOnAdScreenDismissedEvent;
        sdk.BannerLeftApplication += BannerOnAdLeftApplicationEvent;

        sdk.ImpressionSucceeded += ImpressionSuccessEvent;
    }

    /// <summary>Unsubscribes the callbacks that <see cref="Initialize"/> subscribed.</summary>
    public void Dispose()
    {
        sdk.RewardedVideoOpened -= RewardedVideoOnAdOpenedEvent;
        sdk.RewardedVideoClosed -= RewardedVideoOnAdClosedEvent;
        sdk.RewardedVideoAvailabilityChanged -= RewardedVideoOnAdAvailabilityChangedEvent;
        sdk.RewardedVideoStarted -= RewardedVideoOnAdStartedEvent;
        sdk.RewardedVideoEnded -= RewardedVideoOnAdEndedEvent;
        sdk.RewardedVideoRewarded -= RewardedVideoOnAdRewardedEvent;
        sdk.RewardedVideoShowFailed -= RewardedVideoOnAdShowFailedEvent;

        sdk.InterstitialReady -= InterstitialOnAdReadyEvent;
        sdk.InterstitialLoadFailed -= InterstitialOnAdLoadFailed;
        sdk.InterstitialShowSucceeded -= InterstitialOnAdShowSucceededEvent;
        sdk.InterstitialShowFailed -= InterstitialOnAdShowFailedEvent;
        sdk.InterstitialClicked -= InterstitialOnAdClickedEvent;
        sdk.InterstitialOpened -= InterstitialOnAdOpenedEvent;
        sdk.InterstitialClosed -= InterstitialOnAdClosedEvent;

        sdk.BannerLoaded -= BannerOnAdLoadedEvent;
        sdk.BannerLoadFailed -= BannerOnAdLoadFailedEvent;
        sdk.BannerClicked -= BannerOnAdClickedEvent;
        sdk.BannerScreenPresented -= BannerOnAdScreenPresentedEvent;
        sdk.BannerScreenDismissed -= BannerOnAdScreenDismissedEvent;
        sdk.BannerLeftApplication -= BannerOnAdLeftApplicationEvent;

        sdk.ImpressionSucceeded -= ImpressionSuccessEvent;
    }

    /// <summary>Tells the mediation the application was paused or resumed.</summary>
    public void OnApplicationPause(bool isPaused) => sdk.OnApplicationPause(isPaused);
}
