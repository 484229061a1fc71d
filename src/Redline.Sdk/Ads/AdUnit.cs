namespace Redline.Sdk.Ads;

/// <summary>The kinds of ad the mediation serves.</summary>
public enum AdUnit
{
    RewardedVideo,
    Interstitial,
    Banner,
}
