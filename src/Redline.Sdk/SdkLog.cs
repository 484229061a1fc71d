using Redline.Engine;

namespace Redline.Sdk;

/// <summary>The services' own log lines, all through the engine logger.</summary>
internal static class SdkLog
{
    public static void Info(string message) => Debug.Log(message);

    public static void Warning(string message) => Debug.LogWarning(message);

    /// <summary>A fault in game code called back by a service: reported, never passed on.</summary>
    public static void CallbackFailed(string what, Exception exception)
    {
        Debug.LogError($"{what}: a listener threw {exception.GetType().Name}: {exception.Message}");
        Debug.LogException(exception);
    }
}
