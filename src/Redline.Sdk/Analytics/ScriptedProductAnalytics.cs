namespace Redline.Sdk.Analytics;

/// <summary>Product analytics for tests: records starts and events; can be made to throw, as a broken back end would.</summary>
public sealed class ScriptedProductAnalytics : IProductAnalytics
{
    public List<(string Name, IReadOnlyDictionary<string, object?> Properties)> Events { get; } = new();

    /// <summary>The key given at start, if any.</summary>
    public SecretKey? StartedWith { get; private set; }

    public bool Logging { get; private set; }

    /// <summary>When set, <see cref="Initialize"/> throws it.</summary>
    public Exception? InitializeThrows { get; set; }

    /// <summary>When set, <see cref="LogEvent"/> throws it.</summary>
    public Exception? LogThrows { get; set; }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void SetLogging(bool enabled) => Logging = enabled;

    /// <inheritdoc/>
    public void Initialize(SecretKey? apiKey)
    {
        if (InitializeThrows is not null)
            throw InitializeThrows;
        StartedWith = apiKey;
        IsInitialized = true;
    }

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> properties)
    {
        if (LogThrows is not null)
            throw LogThrows;
        Events.Add((name, new Dictionary<string, object?>(properties)));
    }
}
