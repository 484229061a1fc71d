/*
 * Turns messages and handled exceptions into JSON records for a record writer; both kinds carry
 * "message", and exception records add "exception" and "stackTrace".
 */
using System.Text.Json.Nodes;

namespace Redline.Sdk.Cloud;

/// <summary>Crash log written as JSON lines to <see cref="SdkFiles.CrashLog"/>.</summary>
public sealed class LocalCrashLog : ICrashLog
{
    private readonly RecordWriter writer;

    public LocalCrashLog(SdkEnvironment environment, IRecordSink? sink = null) =>
        writer = new RecordWriter(environment, sink ?? new JsonLinesFileSink(environment.PathOf(SdkFiles.CrashLog)), "Crash log");

    /// <inheritdoc/>
    public void Log(string message) => writer.Write(new JsonObject { ["message"] = message ?? "" });

    /// <inheritdoc/>
    public void LogException(Exception exception)
    {
        if (exception is null)
            return;
        // StackTrace is null for an exception that was created but not thrown, and is then written
        // as JSON null.
        writer.Write(new JsonObject
        {
            ["exception"] = exception.GetType().FullName,
            ["message"] = exception.Message,
            ["stackTrace"] = exception.StackTrace,
        });
    }
}
