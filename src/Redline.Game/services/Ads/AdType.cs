namespace Redline.Game.Services.Ads;

/// <summary>The kinds of ad the game shows.</summary>
public enum AdType
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
