using System.Globalization;
using System.Text.Json;

namespace Redline.Engine;

public static partial class PlayerPrefs
{
    private static Dictionary<string, PrefEntry>? entries;
    private static string? loadedFrom;
    private static bool dirty;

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

        string path = Path.Combine(folder, FileName);
        TryDelete(path + ".tmp"); // left by a write that never finished; the file itself still holds the last save

        byte[] bytes;
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"PlayerPrefs: cannot read {path}: {e.Message}; starting from empty settings");
            return;
        }

        string? problem = PrefsFileFormat.Parse(bytes, entries);
        if (problem != null)
        {
            entries.Clear();
            string aside = MoveAside(path);
            Debug.LogError($"PlayerPrefs: {path} is damaged ({problem}); moved it to {aside}; starting from empty settings");
        }
    }

    private static void Write()
    {
        if (batchDepth > 0)
        {
            dirty = true; // committed when the batch closes
            return;
        }

        string folder = loadedFrom!;
        string path = Path.Combine(folder, FileName);
        string temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            byte[] bytes = PrefsFileFormat.Serialize(entries!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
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

    // Moves a damaged file out of the way under a name that says when; returns the name used.
    private static string MoveAside(string path)
    {
        string stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = $"{path}.corrupt-{stamp}";
        for (int n = 2; File.Exists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"nowhere ({e.Message})";
        }

        return Path.GetFileName(target);
    }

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
