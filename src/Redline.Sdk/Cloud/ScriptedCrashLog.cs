namespace Redline.Sdk.Cloud;

/// <summary>Crash log for tests: keeps what it is given.</summary>
public sealed class ScriptedCrashLog : ICrashLog
{
    public List<string> Messages { get; } = new();

    public List<Exception> Exceptions { get; } = new();

    /// <inheritdoc/>
    public void Log(string message) => Messages.Add(message);

    /// <inheritdoc/>
    public void LogException(Exception exception) => Exceptions.Add(exception);
}
