using System.Globalization;

namespace Redline.Engine;

/// <summary>The engine logger: info, warnings and errors to stderr, a log file and any open captures.</summary>
public static class Debug
{
    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static StreamWriter? file;

    /// <summary>The logger switch; while off nothing is written anywhere.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Whether lines go to stderr (on by default; tests may turn it off to keep output quiet).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>Lowest level written to stderr.</summary>
    public static LogLevel StandardErrorLevel { get; set; } = LogLevel.Info;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void Log(object? message, EngineObject? context) => Write(LogLevel.Info, message);

    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);

    public static void LogWarning(object? message, EngineObject? context) => Write(LogLevel.Warning, message);

    public static void LogError(object? message) => Write(LogLevel.Error, message);

    public static void LogError(object? message, EngineObject? context) => Write(LogLevel.Error, message);

    public static void LogException(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Error, exception.ToString());

    public static void LogFormat(string format, params object?[] args)
    {
        if (Enabled)
        {
            Write(LogLevel.Info, string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogWarningFormat(string format, params object?[] args)
    {
        if (Enabled)
        {
            Write(LogLevel.Warning, string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogErrorFormat(string format, params object?[] args)
    {
        if (Enabled)
        {
            Write(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    /// <summary>Starts collecting log lines; dispose the capture to stop.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (Gate)
        {
            Captures.Add(capture);
        }

        return capture;
    }

    /// <summary>Opens (appends to) the log file; the desktop calls this with a file in the data folder.</summary>
    public static void OpenLogFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"[Warning] Log file '{path}' could not be opened: {e.Message}");
            }
        }
    }

    public static void CloseLogFile()
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    internal static void RemoveCapture(LogCapture capture)
    {
        lock (Gate)
        {
            Captures.Remove(capture);
        }
    }

    private static void Write(LogLevel level, object? message)
    {
        if (!Enabled)
        {
            return;
        }

        string text = message?.ToString() ?? "Null";
        lock (Gate)
        {
            foreach (LogCapture c in Captures)
            {
                c.Add(level, text);
            }

            string prefix = level switch
            {
                LogLevel.Warning => "[Warning] ",
                LogLevel.Error => "[Error] ",
                _ => string.Empty,
            };
            if (WriteToStandardError && level >= StandardErrorLevel)
            {
                Console.Error.WriteLine(prefix + text);
            }

            file?.WriteLine(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + prefix + text);
        }
    }
}
