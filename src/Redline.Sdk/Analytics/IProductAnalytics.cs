namespace Redline.Sdk.Analytics;

/// <summary>The product-analytics SDK: started once with its key, then events with properties. Nothing here throws.</summary>
public interface IProductAnalytics
{
    /// <summary>Switches the SDK's own log lines on or off.</summary>
    void SetLogging(bool enabled);

    /// <summary>Starts the SDK. Without a key it keeps events locally only.</summary>
    void Initialize(SecretKey? apiKey);

    bool IsInitialized { get; }

    /// <summary>Logs an event; dropped before <see cref="Initialize"/>.</summary>
    /// <param name="properties">Text, bool or number values by name; may be empty.</param>
    void LogEvent(string name, IReadOnlyDictionary<string, object?> properties);
}
