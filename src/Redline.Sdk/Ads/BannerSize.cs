namespace Redline.Sdk.Ads;

/// <summary>Size of a banner in logical pixels; <see cref="Adaptive"/> fits the screen width.</summary>
public readonly record struct BannerSize(int Width, int Height, bool IsAdaptive)
{
    /// <summary>The screen's width, 50 high.</summary>
    public static BannerSize Adaptive => new(0, 50, true);

    /// <summary>The standard 320 × 50 banner.</summary>
    public static BannerSize Standard => new(320, 50, false);
}
