using System.Globalization;
using System.Text;
using Redline.Engine;

namespace Redline.Desktop.Hosting;

/// <summary>
/// The data folder of one running game: checked before anything is read from it, and locked for as long as the game
/// runs, so a second copy on the same folder cannot overwrite the first one's purse. The lock is the operating
/// system's lock on <see cref="LockFileName"/>, which the kernel drops when the process exits or is killed: a lock
/// file left behind by a crash never keeps the game from starting.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>The lock file inside the data folder; it holds the running game's process id.</summary>
    public const string LockFileName = "redline.lock";

    /// <summary>Exit code when the data folder cannot be used at all (as for a bad flag).</summary>
    public const int ExitUnusable = 2;

    /// <summary>Exit code when another copy of the game holds the data folder.</summary>
    public const int ExitInUse = 4;

    // What the kernel answers a lock that another process holds (EWOULDBLOCK).
    private const int WouldBlock = 11;

    private readonly FileStream lockFile;

    private DataFolder(string path, FileStream lockFile)
    {
        Path = path;
        this.lockFile = lockFile;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>
    /// Resolves the data folder (<paramref name="requested"/> from --data-dir, else the engine's default), creates it
    /// when missing, checks it can be written and locks it. Returns null with a one-line <paramref name="error"/> and
    /// the process <paramref name="exitCode"/> when it is not a folder, cannot be created or written (a file, /proc, a
    /// read-only file system), or another copy of the game holds it.
    /// </summary>
    public static DataFolder? TryOpen(string? requested, out string? error, out int exitCode)
    {
        error = null;
        exitCode = 0;
        string described = requested is null ? "the data folder" : $"the data folder '{requested}' (--data-dir)";
        string path;
        try
        {
            Application.SetDataPath(requested);
            path = Application.DataPath;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            error = $"Redline: {described} cannot be used: {e.Message}";
            exitCode = ExitUnusable;
            return null;
        }

        string lockPath = System.IO.Path.Combine(path, LockFileName);
        FileStream stream;
        try
        {
            if (!Directory.Exists(path))
            {
                throw new IOException("it is not a folder");
            }

            stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult == WouldBlock)
        {
            string holder = ReadHolder(lockPath);
            error = $"Redline: another copy of the game{holder} is running on the data folder '{path}'; only one copy can use a data folder at a time.";
            exitCode = ExitInUse;
            return null;
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            error = $"Redline: {described} cannot be used: {path}: {e.Message}";
            exitCode = ExitUnusable;
            return null;
        }

        try
        {
            byte[] pid = Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "\n");
            stream.SetLength(0);
            stream.Write(pid);
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (IsFileSystemError(e))
        {
            stream.Dispose();
            error = $"Redline: {described} cannot be written: {path}: {e.Message}";
            exitCode = ExitUnusable;
            return null;
        }

        return new DataFolder(path, stream);
    }

    /// <summary>Releases the lock (the kernel does the same when the process dies).</summary>
    public void Dispose() => lockFile.Dispose();

    // The lock is advisory, so the holder's process id can be read without taking it.
    private static string ReadHolder(string lockPath)
    {
        if (InputFile.TryRead(lockPath, 64, out byte[] bytes, out _) == InputFileStatus.Read
            && int.TryParse(Encoding.ASCII.GetString(bytes).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int pid))
        {
            return $" (process {pid})";
        }

        return string.Empty;
    }

    private static bool IsFileSystemError(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;
}
