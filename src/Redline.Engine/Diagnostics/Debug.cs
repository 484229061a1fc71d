using System.Globalization;

namespace Redline.Engine;

/// <summary>
/// The engine logger: info, warnings and errors to stderr, a log file and any open captures. Logging never stops
/// the game: a log file that cannot be written (a full disk) is dropped with one line on stderr and the lines go on
/// to stderr. The file rotates at <see cref="MaxLogFileBytes"/>, keeping one older file beside it (".1"). Every
/// secret registered with <see cref="AddSecret"/> is masked in every line, wherever it appears.
/// </summary>
public static class Debug
{
    /// <summary>What a registered secret prints as.</summary>
    public const string SecretMask = "[hidden]";

    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static readonly List<string> Secrets = new();
    private static StreamWriter? file;
    private static string? filePath;
    private static long fileBytes;

    // "2026-01-01 00:00:00.000": the time stamp that starts every line of the file.
    private const int StampLength = 23;
    private static char[] lineBuffer = new char[256];

    /// <summary>Size at which the log file is moved to "name.1" and started afresh (a few MB are kept in all).</summary>
    public static long MaxLogFileBytes { get; set; } = 4L * 1024 * 1024;

    /// <summary>The logger switch; while off nothing is written anywhere.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Whether lines go to stderr (on by default; tests may turn it off to keep output quiet).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    /// <summary>Lowest level written to stderr.</summary>
    public static LogLevel StandardErrorLevel { get; set; } = LogLevel.Info;

    public static void Log(object? message) => Write(LogLevel.Info, message);

    public static void Log(object? message, EngineObject? context) => Write(LogLevel.Info, message);

    /// <summary>Logs a line given as characters (formatted on the stack, say) without making a string of it.</summary>
    public static void LogChars(ReadOnlySpan<char> message) => WriteChars(LogLevel.Info, message);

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

    /// <summary>
    /// Masks <paramref name="secret"/> (a service key) in every later line, wherever it appears. Texts shorter than
    /// four characters are ignored: masking them would shred ordinary words.
    /// </summary>
    public static void AddSecret(string? secret)
    {
        if (string.IsNullOrEmpty(secret) || secret.Length < 4)
        {
            return;
        }

        lock (Gate)
        {
            if (!Secrets.Contains(secret))
            {
                Secrets.Add(secret);

                // Longest first, so a key that contains another is masked whole.
                Secrets.Sort(static (a, b) => b.Length.CompareTo(a.Length));
            }
        }
    }

    /// <summary>Forgets every registered secret (tests).</summary>
    public static void ClearSecrets()
    {
        lock (Gate)
        {
            Secrets.Clear();
        }
    }

    /// <summary>Opens (appends to) the log file; the desktop calls this with a file in the data folder.</summary>
    public static void OpenLogFile(string path)
    {
        lock (Gate)
        {
            file?.Dispose();
            file = null;
            filePath = Path.GetFullPath(path);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
                OpenFile();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                DropFile(e);
            }
        }
    }

    public static void CloseLogFile()
    {
        lock (Gate)
        {
            CloseFile();
            filePath = null;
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
            for (int i = 0; i < Secrets.Count; i++)
            {
                text = text.Replace(Secrets[i], SecretMask, StringComparison.Ordinal);
            }

            foreach (LogCapture c in Captures)
            {
                c.Add(level, text);
            }

            Output(level, text);
        }
    }

    /// <summary>
    /// Writes a line given as characters. No string is made of it unless a capture is open or a secret must be
    /// masked in it, so a line logged in play costs no garbage.
    /// </summary>
    private static void WriteChars(LogLevel level, ReadOnlySpan<char> message)
    {
        if (!Enabled)
        {
            return;
        }

        lock (Gate)
        {
            if (Captures.Count > 0 || ContainsSecret(message))
            {
                Write(level, (object)message.ToString());
                return;
            }

            Output(level, message);
        }
    }

    private static bool ContainsSecret(ReadOnlySpan<char> text)
    {
        for (int i = 0; i < Secrets.Count; i++)
        {
            if (text.Contains(Secrets[i].AsSpan(), StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    // Under the gate: the line to stderr and the file, built in one reused buffer.
    private static void Output(LogLevel level, ReadOnlySpan<char> text)
    {
        string prefix = level switch
        {
            LogLevel.Warning => "[Warning] ",
            LogLevel.Error => "[Error] ",
            _ => string.Empty,
        };
        if ((WriteToStandardError && level >= StandardErrorLevel) || (filePath is not null && file is null))
        {
            ToStandardError(Line(prefix, text, stamped: false));
        }

        if (file is not null)
        {
            WriteToFile(Line(prefix, text, stamped: true));
        }
    }

    // "yyyy-MM-dd HH:mm:ss.fff " (when stamped), the level's prefix and the text, in the shared line buffer.
    private static ReadOnlySpan<char> Line(string prefix, ReadOnlySpan<char> text, bool stamped)
    {
        int needed = StampLength + 1 + prefix.Length + text.Length;
        if (lineBuffer.Length < needed)
        {
            lineBuffer = new char[Math.Max(needed, lineBuffer.Length * 2)];
        }

        Span<char> line = lineBuffer;
        int at = 0;
        if (stamped && DateTime.UtcNow.TryFormat(line, out at, "yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture))
        {
            line[at++] = ' ';
        }

        prefix.AsSpan().CopyTo(line[at..]);
        at += prefix.Length;
        text.CopyTo(line[at..]);
        return line[..(at + text.Length)];
    }

    private static void WriteToFile(ReadOnlySpan<char> line)
    {
        try
        {
            file!.WriteLine(line);
            fileBytes += line.Length + 1;
            if (fileBytes >= MaxLogFileBytes)
            {
                Rotate();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            DropFile(e);
            ToStandardError(line);
        }
    }

    private static void OpenFile()
    {
        var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file = new StreamWriter(stream) { AutoFlush = true };
        fileBytes = stream.CanSeek ? stream.Length : 0;
        if (fileBytes >= MaxLogFileBytes)
        {
            Rotate();
        }
    }

    // The current file becomes "name.1" (replacing the one before) and a fresh file starts.
    private static void Rotate()
    {
        CloseFile();
        File.Move(filePath!, filePath + ".1", overwrite: true);
        var stream = new FileStream(filePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        file = new StreamWriter(stream) { AutoFlush = true };
        fileBytes = 0;
    }

    private static void CloseFile()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A last flush that cannot reach a full disk: the lines went to stderr already.
        }

        file = null;
        fileBytes = 0;
    }

    // From here on every line goes to stderr; the path is kept so the fallback stays on until the file is closed.
    private static void DropFile(Exception e)
    {
        string path = filePath ?? "the log file";
        try
        {
            file?.Dispose();
        }
        catch (Exception last) when (last is IOException or ObjectDisposedException)
        {
            // The writer's last flush fails the same way; nothing more to save.
        }

        file = null;
        ToStandardError($"[Warning] Log file '{path}' cannot be written ({e.Message}); logging to standard error instead.");
    }

    private static void ToStandardError(string line) => ToStandardError(line.AsSpan());

    private static void ToStandardError(ReadOnlySpan<char> line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // No stderr either: the game goes on without a log.
        }
    }
}
