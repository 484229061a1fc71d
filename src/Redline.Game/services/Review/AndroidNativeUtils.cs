using Redline.Engine;

namespace Redline.Game.Services.Review;

/// <summary>Facts and small services of the phone platform.</summary>
public static class AndroidNativeUtils
{
    /// <summary>
    /// The desktop build carries the local store stand-ins (review prompt included) and so presents itself as the
    /// platform they stand in for, at a current system level. Tests set other devices.
    /// </summary>
    public static readonly NativeDevice DesktopDefault = new(IsAndroid: true, SdkInt: 34);

    static AndroidNativeUtils()
    {
        EngineRuntime.Created += static _ => Device = DesktopDefault;
    }

    /// <summary>The device the game runs on.</summary>
    public static NativeDevice Device { get; set; } = DesktopDefault;

    /// <summary>True on the store's phone platform.</summary>
    public static bool IsAndroid => Device.IsAndroid;

    /// <summary>The system level; logs it.</summary>
    public static int GetAndroidOSVersion()
    {
        int version = Device.SdkInt;
        Debug.Log("Android OS Version: " + version);
        return version;
    }

    /// <summary>Shows a short message to the player; on the desktop it goes to the log.</summary>
    public static void ShowErrorToast(string text) => Debug.Log("Toast: " + text);
}
