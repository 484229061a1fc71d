/*
 * Writes product-analytics events to a local record sink as JSON. Initialize opens a one-way gate;
 * after that LogEvent turns a name and its properties into one record for the shared writer, with
 * ToNode mapping the property values. Events that come before the start or without a name are
 * dropped with a warning, so callers must call Initialize first.
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Analytics;

/// <summary>Product analytics written as JSON lines <c>{"time","event","properties"}</c> to <see cref="SdkFiles.ProductAnalytics"/>.</summary>
public sealed class LocalProductAnalytics : IProductAnalytics
{
    private readonly RecordWriter writer;
    private bool logging;
    /// <summary>
    /// Set by the first event that comes too early, so that repeated early calls give one warning
    /// and not one each.
    /// </summary>
    private bool warnedNotStarted;

    public LocalProductAnalytics(SdkEnvironment environment, IRecordSink? sink = null) =>
        writer = new RecordWriter(environment, sink ?? new JsonLinesFileSink(environment.PathOf(SdkFiles.ProductAnalytics)), "Product analytics");

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public void SetLogging(bool enabled) => logging = enabled;

    /// <inheritdoc/>
    public void Initialize(SecretKey? apiKey)
    {
        // A second start changes nothing, even with another key.
        if (IsInitialized)
            return;
        IsInitialized = true;
        // SetLogging(true) must come before Initialize for this line to appear. The warnings in
        // LogEvent do not depend on the switch.
        if (logging)
            SdkLog.Info(apiKey is null
                ? "Product analytics: started without a key; events are kept in the local file only."
                : "Product analytics: started.");
    }

    /// <inheritdoc/>
    public void LogEvent(string name, IReadOnlyDictionary<string, object?> properties)
    {
        if (!IsInitialized)
        {
            if (!warnedNotStarted)
                SdkLog.Warning("Product analytics: events before the start are dropped.");
            warnedNotStarted = true;
            return;
        }
        if (string.IsNullOrEmpty(name))
        {
            SdkLog.Warning("Product analytics: an event without a name was dropped.");
            return;
        }
        var values = new JsonObject();
        if (properties is not null)
        {
            foreach (var pair in properties)
                values[pair.Key] = ToNode(pair.Value);
        }
        writer.Write(new JsonObject { ["event"] = name, ["properties"] = values });
    }

    /// <summary>
    /// JSON has no form for NaN or the infinities, so non-finite numbers fall through to the last
    /// arm and become text: double.NaN is written as "NaN". Types without an arm go the same way in
    /// the invariant culture, so the decimal 1.5 becomes the string "1.5".
    /// </summary>
    private static JsonNode? ToNode(object? value) => value switch
    {
        null => null,
        string s => JsonValue.Create(s),
        bool b => JsonValue.Create(b),
        int i => JsonValue.Create(i),
        long l => JsonValue.Create(l),
        float f when float.IsFinite(f) => JsonValue.Create(f),
        double d when double.IsFinite(d) => JsonValue.Create(d),
        _ => JsonValue.Create(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)),
    };
}
