using Redline.Engine;
using Redline.Game.Services.Platform;
using Redline.Sdk;

namespace Redline.Game.Services.Analytics;

/// <summary>Starts the product-analytics SDK at its creation; a failed start leaves that back end silent for the run.</summary>
public sealed class ProductAnalyticsController : MonoBehaviour
{
    static ProductAnalyticsController()
    {
        EngineRuntime.Created += static _ => IsProductAnalyticsAvailable = false;
    }

    /// <summary>The SDK has started.</summary>
    public static bool IsProductAnalyticsAvailable { get; private set; }

    /// <summary>The product-analytics key from configuration (never from code); null when none is configured.</summary>
    public static SecretKey? APP_KEY => PlatformServices.Keys.AnalyticsKey;

    /// <inheritdoc/>
    protected override void Awake()
    {
        try
        {
            var sdk = PlatformServices.ProductAnalytics;
            sdk.SetLogging(true);
            if (PlatformServices.Keys.AnalyticsKeyRejected)
            {
                throw new InvalidOperationException("The configured analytics key is not 32 lowercase hexadecimal characters.");
            }

            sdk.Initialize(APP_KEY);
            IsProductAnalyticsAvailable = true;
        }
        catch (Exception e)
        {
            Debug.LogError("ProductAnalyticsController: " + e.Message);
            try
            {
                PlatformServices.Cloud.CrashLog.LogException(e);
            }
            catch (Exception crashLogFailure)
            {
                Debug.LogWarning("ProductAnalyticsController: the crash log failed too: " + crashLogFailure.Message);
            }
        }
    }
}
