using System.Text.Json.Nodes;

namespace Redline.Sdk;

/// <summary>
/// A service's guarded way to its sink: stamps each record with the time, hides configured keys, and turns every
/// failure of the sink into one warning instead of an exception.
/// </summary>
internal sealed class RecordWriter
{
    private readonly SdkEnvironment environment;
    private readonly IRecordSink sink;
    private readonly string service;
    private bool failing;

    public RecordWriter(SdkEnvironment environment, IRecordSink sink, string service)
    {
        this.environment = environment;
        this.sink = sink;
        this.service = service;
    }

    /// <summary>Writes <paramref name="record"/> with a leading "time" (UTC, ISO 8601). Returns false when it was lost.</summary>
    public bool Write(JsonObject record)
    {
        try
        {
            var line = new JsonObject { ["time"] = environment.UtcNow.UtcDateTime.ToString("O") };
            foreach (var pair in record)
                line[pair.Key] = pair.Value?.DeepClone();
            sink.Append(environment.Keys.Redact(line.ToJsonString()));
            failing = false;
            return true;
        }
        catch (Exception e)
        {
            // One warning per run of failures: a full disk must not flood the log.
            if (!failing)
                SdkLog.Warning($"{service}: a record could not be written ({e.GetType().Name}: {environment.Keys.Redact(e.Message)}); records are lost until writing works again.");
            failing = true;
            return false;
        }
    }
}
