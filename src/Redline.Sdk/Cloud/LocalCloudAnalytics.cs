/*
 * Turns analytics calls into JSON records and hands them to a record writer. The LogEvent
 * overloads build a parameter object and meet in Write, while SetUserProperty writes a record of
 * its own shape. Both paths ask CanRecord first, which combines the availability reported by the
 * owner with the collection switch.
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Cloud;

/// <summary>
/// Cloud analytics written as JSON lines to <see cref="SdkFiles.CloudAnalytics"/>: <c>{"time","event","params"}</c> for
/// events and <c>{"time","userProperty","value"}</c> for user properties. Collection starts switched on, as the
/// services' analytics do; while the dependency check has not reported the services available, nothing is recorded.
/// </summary>
public sealed class LocalCloudAnalytics : ICloudAnalytics
{
    private readonly RecordWriter writer;
    /// <summary>
    /// Asked on each call and not read once at construction, because the dependency check can
    /// finish, or change its answer, after this object is built.
    /// </summary>
    private readonly Func<bool> servicesAvailable;
    private bool collectionEnabled = true;
    private bool warnedUnavailable;

    /// <param name="servicesAvailable">Whether the dependency check has passed.</param>
    public LocalCloudAnalytics(SdkEnvironment environment, Func<bool> servicesAvailable, IRecordSink? sink = null)
    {
        writer = new RecordWriter(environment, sink ?? new JsonLinesFileSink(environment.PathOf(SdkFiles.CloudAnalytics)), "Cloud analytics");
        this.servicesAvailable = servicesAvailable;
    }

    /// <inheritdoc/>
    public void SetAnalyticsCollectionEnabled(bool enabled) => collectionEnabled = enabled;

    /// <inheritdoc/>
    public void LogEvent(string name) => Write(name, null);

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Write(name, new JsonObject { [parameterName ?? ""] = parameterValue });

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, long parameterValue) =>
        Write(name, new JsonObject { [parameterName ?? ""] = parameterValue });

    /// <inheritdoc/>
    public void LogEvent(string name, string parameterName, double parameterValue) =>
        Write(name, new JsonObject { [parameterName ?? ""] = double.IsFinite(parameterValue) ? parameterValue : 0 });

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        // An empty or null list still gives an empty "params" object, whereas LogEvent(name)
        // passes null and its record has no "params" at all.
        var values = new JsonObject();
        if (parameters is not null)
        {
            for (int i = 0; i < parameters.Count; i++)
            {
                AnalyticsParameter p = parameters[i];
                // The indexer overwrites, so of two parameters with the same name the later value
                // is kept. A NaN or infinite number is written as 0, since JSON numbers cannot
                // hold it.
                values[p.Name ?? ""] = p.Value switch
                {
                    long l => JsonValue.Create(l),
                    double d => JsonValue.Create(double.IsFinite(d) ? d : 0),
                    _ => JsonValue.Create(p.Value?.ToString()),
                };
            }
        }
        Write(name, values);
    }

    /// <inheritdoc/>
    public void SetUserProperty(string name, string? value)
    {
        // An empty name is skipped without a warning here, unlike in Write. A null value is still
        // recorded, as JSON null.
        if (!CanRecord() || string.IsNullOrEmpty(name))
            return;
        writer.Write(new JsonObject { ["userProperty"] = name, ["value"] = value });
    }

    private void Write(string name, JsonObject? parameters)
    {
        if (!CanRecord())
            return;
        if (string.IsNullOrEmpty(name))
        {
            SdkLog.Warning("Cloud analytics: an event without a name was dropped.");
            return;
        }
        var record = new JsonObject { ["event"] = name };
        if (parameters is not null)
            record["params"] = parameters;
        writer.Write(record);
    }

    /// <summary>
    /// Availability is tested before the collection switch, so the warning appears even while
    /// collection is off. It is given once for the life of this object, also when a later check
    /// fails again; events dropped because collection is off leave no trace in the log.
    /// </summary>
    private bool CanRecord()
    {
        if (!servicesAvailable())
        {
            if (!warnedUnavailable)
                SdkLog.Warning("Cloud analytics: the services are not available; events are dropped.");
            warnedUnavailable = true;
            return false;
        }
        return collectionEnabled;
    }
}
