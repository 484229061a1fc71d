using System.Globalization;
using System.Text.Json;

namespace Redline.Engine;

public static partial class PlayerPrefs
{
    private static Dictionary<string, PrefEntry>? entries;
    private static string? loadedFrom;
    private static bool dirty;

    // Set when the file could not be read nor moved aside: nothing is written over it for the rest of the run.
    private static bool savingDisabled;

    // What went wrong while loading, for the log line.
    private static string readProblem = string.Empty;

    /// <summary>Largest settings file that is read; a bigger one is treated as unreadable.</summary>
    public const long MaxFileBytes = InputFile.DefaultMaxBytes;

    // A new runtime is a fresh start of the engine: settings are read from the file again.
    static PlayerPrefs()
    {
        EngineRuntime.Created += static _ => Reload();
    }

    /// <summary>Path of the settings file in the current data folder.</summary>
    public static string FilePath => Path.Combine(Application.DataPath, FileName);

    /// <summary>
    /// Forgets what is in memory; the next use reads the file again, as a new run of the game would.
    /// </summary>
    internal static void Reload()
    {
        lock (Gate)
        {
            entries = null;
            loadedFrom = null;
            dirty = false;
            batchDepth = 0;
            savingDisabled = false;
            Faults.ResumeWrites();
        }
    }

    // The settings of the current data folder, read from its file on first use (and again if the folder changes).
    private static Dictionary<string, PrefEntry> Entries()
    {
        string folder = Application.DataPath;
        if (entries is null || !string.Equals(folder, loadedFrom, StringComparison.Ordinal))
        {
            Load(folder);
        }

        return entries!;
    }

    private static void Load(string folder)
    {
        entries = new Dictionary<string, PrefEntry>(StringComparer.Ordinal);
        loadedFrom = folder;
        dirty = false;
        savingDisabled = false;

        string path = Path.Combine(folder, FileName);
        TryDelete(path + ".tmp"); // left by a write that never finished; the file itself still holds the last save

        InputFileStatus status;
        byte[] bytes;
        if (Faults.ReadFailure is { } injected)
        {
            status = InputFileStatus.Unreadable;
            bytes = Array.Empty<byte>();
            readProblem = injected;
        }
        else
        {
            status = InputFile.TryRead(path, MaxFileBytes, out bytes, out readProblem);
        }

        switch (status)
        {
            case InputFileStatus.Missing:
                return;
            case InputFileStatus.Read:
                break;
            default:
                // Never write over what could not be read: it may hold the player's whole progress.
                string? moved = MoveAside(path);
                if (moved is null)
                {
                    savingDisabled = true;
                    Debug.LogError($"PlayerPrefs: cannot read {path} ({readProblem}) nor move it aside; playing on without saving, so it stays as it is");
                }
                else
                {
                    Debug.LogError($"PlayerPrefs: cannot read {path} ({readProblem}); moved it to {moved}; starting from empty settings");
                }

                return;
        }

        var dropped = new List<(string Key, string Reason)>();
        string? problem = PrefsFileFormat.Parse(bytes, entries, dropped);
        if (problem != null)
        {
            entries.Clear();
            string aside = MoveAside(path) ?? "nowhere (it could not be moved)";
            Debug.LogError($"PlayerPrefs: {path} is damaged ({problem}); moved it to {aside}; starting from empty settings");
            return;
        }

        if (dropped.Count > 0)
        {
            // Keep the file as it was for a look later; the next save writes back only the values that read.
            string copy = CopyAside(path, bytes);
            foreach (var (key, reason) in dropped)
            {
                Debug.LogError($"PlayerPrefs: {path}: dropped \"{key}\" ({reason}); the file as it was is kept as {copy}");
            }
        }
    }

    private static void Write()
    {
        if (batchDepth > 0)
        {
            dirty = true; // committed when the batch closes
            return;
        }

        if (savingDisabled)
        {
            dirty = true;
            return;
        }

        string folder = loadedFrom!;
        string path = Path.Combine(folder, FileName);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            byte[] bytes = PrefsFileFormat.Serialize(entries!);
            WriteFate fate = Faults.NextWrite();
            if (fate == WriteFate.Dropped)
            {
                dirty = true;
                return;
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, fate == WriteFate.Torn ? bytes.Length / 2 : bytes.Length);
                stream.Flush(flushToDisk: true);
            }

            if (fate == WriteFate.Torn)
            {
                dirty = true;
                return; // stopped between the temporary file and the rename
            }

            File.Move(temp, path, overwrite: true);
            DirectorySync.Flush(folder);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            Debug.LogError($"PlayerPrefs: cannot write {path}: {e.Message}; the change is kept in memory until the next save");
        }
    }

    // Keeps a byte-for-byte copy of a file whose bad entries are about to be dropped; returns the name used.
    private static string CopyAside(string path, byte[] bytes)
    {
        string target = FreeAsideName(path);
        try
        {
            using var stream = new FileStream(target, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
            return Path.GetFileName(target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }
    }

    private static string FreeAsideName(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }

        return target;
    }

    // Moves a damaged or unreadable file out of the way under a name that says when; returns the name used, or null.
    private static string? MoveAside(string path)
    {
        string target = FreeAsideName(path);
        try
        {
            if (Faults.MoveFails)
            {
                throw new IOException("moving is switched off for this test");
            }

            if (Directory.Exists(path) && !IsLink(path))
            {
                Directory.Move(path, target);
            }
            else
            {
                File.Move(path, target);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            readProblem += "; moving it failed: " + e.Message;
            return null;
        }

        return Path.GetFileName(target);
    }

    private static bool IsLink(string path) => new FileInfo(path).LinkTarget is not null;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is harmless: the next write truncates it.
        }
    }
}
