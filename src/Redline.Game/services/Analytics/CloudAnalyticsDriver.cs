/*
 * Passes each analytics event to the cloud SDK under its own id, with its text parameters if it
 * has any. AnalyticsImpl calls action, which waits for RemoteConfigController to report the
 * services available, switches collection on at the first event that gets through, and then sends
 * by a SendEvent overload. SDK exceptions are not caught here; AnalyticsImpl logs them and goes on
 * to the next driver.
 */
using System.Text;
using Redline.Engine;
using Redline.Game.Services.Platform;
using Redline.Game.Services.RemoteConfig;
using Redline.Sdk.Cloud;

namespace Redline.Game.Services.Analytics;

/// <summary>Sends events to the cloud services' analytics once the services are available.</summary>
public sealed class CloudAnalyticsDriver : MonitoringDriver
{
    /// <summary>Analytics collection has been switched on.</summary>
    public bool isServicesAppInitialized;

    private static ICloudAnalytics Sdk => PlatformServices.Cloud.Analytics;

    /// <inheritdoc/>
    public void action(AnalyticsEvent analyticsEvent)
    {
        // Nothing is queued: an event that comes too early is lost to this back end, though other
        // drivers still get it.
        if (!RemoteConfigController.IsServicesAvailable)
        {
            return;
        }

        if (!isServicesAppInitialized)
        {
            // Set before the SDK call, so a throw there is not retried by the next event.
            isServicesAppInitialized = true;
            AppInitializingOnInitialized(true);
        }

        Dictionary<string, string>? parameters = analyticsEvent.Parameters;
        // Only null takes this path; an empty dictionary is sent below with an empty list.
        if (parameters is null)
        {
            SendEvent(analyticsEvent.EventID);
            Debug.Log("sendAnalyticsEvent:" + analyticsEvent.EventID);
            return;
        }

        var list = new List<AnalyticsParameter>(parameters.Count);
        var line = new StringBuilder("sendAnalyticsEvent:").Append(analyticsEvent.EventID).Append(", ");
        foreach (var pair in parameters)
        {
            list.Add(new AnalyticsParameter(pair.Key, pair.Value));
            line.Append(pair.Key).Append('=').Append(pair.Value).Append(", ");
        }

        SendEvent(analyticsEvent.EventID, list);
        Debug.Log(line.ToString());
    }

    /// <summary>Switches collection on when <paramref name="status"/> is true.</summary>
    public void AppInitializingOnInitialized(bool status)
    {
        if (status)
        {
            Sdk.SetAnalyticsCollectionEnabled(true);
        }
    }

    /// <summary>
    /// False clears the flag but leaves collection as it is in the SDK; the next event that passes
    /// the availability check in action switches it on again.
    /// </summary>
    public void CheckDependencies(bool status)
    {
        isServicesAppInitialized = status;
        AppInitializingOnInitialized(status);
    }

    public void SendEvent(string name, string parameterName, int value) => Sdk.LogEvent(name, parameterName, (long)value);

    public void SendEvent(string name, string parameterName, double value) => Sdk.LogEvent(name, parameterName, value);

    public void SendEvent(string name, string parameterName, float value) => Sdk.LogEvent(name, parameterName, (double)value);

    public void SendEvent(string name, string parameterName, string value) => Sdk.LogEvent(name, parameterName, value);

    public void SendEvent(string name, List<AnalyticsParameter> parameters) => Sdk.LogEvent(name, parameters);

    public void SendEvent(string name) => Sdk.LogEvent(name);
}
