namespace Redline.Sdk.Cloud;

/// <summary>Cloud analytics for tests: records every call; can be made to throw, as a broken back end would.</summary>
public sealed class ScriptedCloudAnalytics : ICloudAnalytics
{
    /// <summary>Events in order: name and parameters (empty for none).</summary>
    public List<(string Name, IReadOnlyList<AnalyticsParameter> Parameters)> Events { get; } = new();

    public List<(string Name, string? Value)> UserProperties { get; } = new();

    /// <summary>Every collection switch, in order.</summary>
    public List<bool> CollectionSwitches { get; } = new();

    /// <summary>When set, every call throws it (after nothing is recorded).</summary>
    public Exception? Throws { get; set; }

    /// <inheritdoc/>
    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        ThrowIfScripted();
        CollectionSwitches.Add(enabled);
    }

    /// <inheritdoc/>
    public void LogEvent(string name) => Record(name, Array.Empty<AnalyticsParameter>());

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, string parameterValue) => Record(name, [new AnalyticsParameter(parameterName, parameterValue)]);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, long parameterValue) => Record(name, [new AnalyticsParameter(parameterName, parameterValue)]);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, double parameterValue) => Record(name, [new AnalyticsParameter(parameterName, parameterValue)]);

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters) => Record(name, parameters.ToArray());

    /// <inheritdoc/>
    public void SetUserProperty(string name, string? value)
    {
        ThrowIfScripted();
        UserProperties.Add((name, value));
    }

    private void Record(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        ThrowIfScripted();
        Events.Add((name, parameters));
    }

    private void ThrowIfScripted()
    {
        if (Throws is not null)
            throw Throws;
    }
}
