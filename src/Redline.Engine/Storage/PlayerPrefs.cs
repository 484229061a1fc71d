namespace Redline.Engine;

/// <summary>
/// Stored key-value settings (ints, floats, texts) that survive between runs: the player's coins, score, garage and
/// options. They live in one JSON file, <see cref="FileName"/> in <see cref="Application.DataPath"/>, loaded on first
/// use and written through on every change (write to a temporary file, flush it to disk, rename it over the old
/// file), so a crash or a kill at any moment leaves either the old or the new file, never half of one.
/// <para>
/// A file that is not JSON at all is moved aside to "prefs.json.corrupt-&lt;UTC time&gt;" (kept for inspection),
/// logged with one error line, and play starts from empty settings. In a file where some entries do not read, every
/// entry that does is kept: each dropped one is logged and a copy of the file as it was is kept aside. A file that
/// cannot be read at all (permissions, a folder or a pipe in its place, larger than <see cref="MaxFileBytes"/>) is
/// never written over: it is moved aside or, when even that fails, the run goes on without saving. A failed write is
/// logged and the change is kept in memory; <see cref="Save"/> tries again. Each key holds one type: reading it as
/// another type (GetInt on a text) returns the default. Thread-safe, though the game uses it from the main thread.
/// </para>
/// </summary>
public static partial class PlayerPrefs
{
    /// <summary>Name of the settings file inside <see cref="Application.DataPath"/>.</summary>
    public const string FileName = "prefs.json";

    private static readonly object Gate = new();

    // Open batches; while any is open, changes stay in memory and are written once when the last one closes.
    private static int batchDepth;

    /// <summary>
    /// Starts a group of changes that are committed together: every Set, Delete and Save inside the returned scope
    /// stays in memory and the file is written once, when the outermost scope is disposed. A kill at any moment
    /// leaves either all of the group's changes on disk or none of them. Scopes nest.
    /// <code>using (PlayerPrefs.Batch()) { PlayerPrefs.SetInt("coins", c); PlayerPrefs.SetString("bikes", b); }</code>
    /// </summary>
    public static BatchScope Batch()
    {
        lock (Gate)
        {
            batchDepth++;
        }

        return new BatchScope(true);
    }

    /// <summary>The scope of a <see cref="Batch"/>; disposing it commits the group when it is the outermost.</summary>
    public readonly struct BatchScope : IDisposable
    {
        private readonly bool open;

        internal BatchScope(bool open) => this.open = open;

        /// <summary>Ends the scope; the outermost one writes every change made inside it in one write.</summary>
        public void Dispose()
        {
            if (!open)
            {
                return;
            }

            lock (Gate)
            {
                if (batchDepth > 0 && --batchDepth == 0 && dirty)
                {
                    Write();
                }
            }
        }
    }

    /// <summary>True when <paramref name="key"/> holds a value of any type.</summary>
    public static bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return Entries().ContainsKey(key);
        }
    }

    /// <summary>The int stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public static int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return Entries().TryGetValue(key, out var entry) && entry.Kind == PrefKind.Int ? entry.Int : defaultValue;
        }
    }

    /// <summary>The float stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public static float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return Entries().TryGetValue(key, out var entry) && entry.Kind == PrefKind.Float ? entry.Float : defaultValue;
        }
    }

    /// <summary>The text stored under <paramref name="key"/>, else <paramref name="defaultValue"/>.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            return Entries().TryGetValue(key, out var entry) && entry.Kind == PrefKind.String ? entry.Text! : defaultValue;
        }
    }

    /// <summary>
    /// The value stored under <paramref name="key"/> whatever its type: an <see cref="int"/>, a <see cref="float"/>
    /// or a <see cref="string"/>. False (and null) when the key is missing. For readers that accept an old or
    /// hand-edited value of another type than the one they store.
    /// </summary>
    public static bool TryGetValue(string key, out object? value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (!Entries().TryGetValue(key, out var entry))
            {
                value = null;
                return false;
            }

            value = entry.Kind switch
            {
                PrefKind.Int => entry.Int,
                PrefKind.Float => entry.Float,
                _ => entry.Text,
            };
            return true;
        }
    }

    /// <summary>Stores an int under <paramref name="key"/> (replacing a value of any type) and writes the file.</summary>
    public static void SetInt(string key, int value) => Set(key, new PrefEntry(PrefKind.Int, value, 0f, null));

    /// <summary>Stores a float under <paramref name="key"/> (replacing a value of any type) and writes the file.</summary>
    public static void SetFloat(string key, float value) => Set(key, new PrefEntry(PrefKind.Float, 0, value, null));

    /// <summary>Stores a text (null as "") under <paramref name="key"/> and writes the file.</summary>
    public static void SetString(string key, string? value) =>
        Set(key, new PrefEntry(PrefKind.String, 0, 0f, value ?? string.Empty));

    /// <summary>Removes <paramref name="key"/> and writes the file.</summary>
    public static void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            if (Entries().Remove(key))
            {
                Write();
            }
        }
    }

    /// <summary>Removes every key and writes the (now empty) file.</summary>
    public static void DeleteAll()
    {
        lock (Gate)
        {
            Entries().Clear();
            Write();
        }
    }

    /// <summary>
    /// Every change is already written through; this only retries a write that failed earlier.
    /// </summary>
    public static void Save()
    {
        lock (Gate)
        {
            Entries();
            if (dirty)
            {
                Write();
            }
        }
    }

    private static void Set(string key, PrefEntry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (Gate)
        {
            var entries = Entries();
            if (entries.TryGetValue(key, out var old) && old.Equals(entry))
            {
                return; // unchanged: spare the disk
            }

            entries[key] = entry;
            Write();
        }
    }
}
