namespace Redline.Sdk.Cloud;

/// <summary>The cloud services' analytics: events with parameters and user properties. Nothing here throws.</summary>
public interface ICloudAnalytics
{
    /// <summary>Switches collection on or off; events logged while off are dropped.</summary>
    void SetAnalyticsCollectionEnabled(bool enabled);

    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string parameterValue);

    void LogEvent(string name, string parameterName, long parameterValue);

    void LogEvent(string name, string parameterName, double parameterValue);

    /// <summary>Logs an event with its parameters in the given order.</summary>
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);

    void SetUserProperty(string name, string? value);
}
