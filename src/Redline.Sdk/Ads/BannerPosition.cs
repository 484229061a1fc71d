namespace Redline.Sdk.Ads;

/// <summary>Where the banner sits on the screen.</summary>
public enum BannerPosition
{
    Top,
    Bottom,
}
