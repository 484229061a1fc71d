namespace Redline.Game.Services.Review;

/// <summary>What the device says about itself: whether it is the store's phone platform, and its system level.</summary>
/// <param name="IsAndroid">The device runs the phone platform whose store offers the in-app review.</param>
/// <param name="SdkInt">The platform's system level (0 when it has none).</param>
public readonly record struct NativeDevice(bool IsAndroid, int SdkInt);
