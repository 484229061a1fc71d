/*
 * Reads string tables from JSON files and serves them to immediate lookups and to requests that
 * finish on a later frame. Both paths end in Load, which keeps one outcome per table name and
 * locale and leaves the disk work to FindFile and Read. GetTableAsync queues an operation in
 * Pending, and Update, run once per frame, takes the older ones into Running and completes them.
 * The folder and locales are set by Initialize, which also empties this state. The collections are
 * static and unlocked, so all calls belong on one thread.
 */
using System.Text.Json;

namespace Redline.Engine.Localization;

public static partial class LocalizationSettings
{
    /// <summary>
    /// Keyed by "table|locale code". A null value records a load that gave no table, so repeated
    /// lookups neither touch the disk nor log again until ClearTables.
    /// </summary>
    private static readonly Dictionary<string, StringTable?> Cache = new(StringComparer.Ordinal);
    private static readonly List<StringTableOperation> Pending = new();
    /// <summary>
    /// Holds the batch being completed, used only inside Update. Handlers may call GetTableAsync
    /// meanwhile; that adds to Pending and leaves the list being walked alone.
    /// </summary>
    private static readonly List<StringTableOperation> Running = new();

    /// <summary>
    /// Requests a table in the selected language. The request completes early in the next frame (the file is read then);
    /// it fails with the reason when the table has no file or the file does not parse.
    /// </summary>
    public static StringTableOperation GetTableAsync(string tableName)
    {
        ArgumentException.ThrowIfNullOrEmpty(tableName);
        // The locale is fixed here, so a language change before completion does not alter the
        // request. "en" serves only while no locale is set.
        var op = new StringTableOperation(tableName, selected ?? defaultLocale ?? new Locale("en"));
        Pending.Add(op);
        return op;
    }

    /// <summary>The table in the selected language, read now if it was not read before; null when there is none.</summary>
    public static StringTable? GetTable(string tableName)
    {
        Locale? locale = selected ?? defaultLocale;
        if (locale == null || string.IsNullOrEmpty(tableName))
        {
            return null;
        }

        return Load(tableName, locale, out _);
    }

    /// <summary>
    /// The text of <paramref name="key"/> in the table for the selected language. A missing table or entry answers
    /// "" and logs "Wrong entry name {key} from table {table}".
    /// </summary>
    public static string GetLocalizedString(string tableName, string key)
    {
        if (TryGetLocalizedString(tableName, key, out string text))
        {
            return text;
        }

        Debug.Log("Wrong entry name " + key + " from table " + tableName);
        return string.Empty;
    }

    /// <summary>As <see cref="GetLocalizedString"/> without the log line.</summary>
    public static bool TryGetLocalizedString(string tableName, string key, out string text)
    {
        // An entry whose text is "" still counts as found, because the result depends on null and
        // not on length.
        string? v = key == null ? null : GetTable(tableName)?.GetEntry(key);
        text = v ?? string.Empty;
        return v != null;
    }

    /// <summary>Completes the requests made before this frame. The runtime calls it once per frame.</summary>
    internal static void Update()
    {
        if (Pending.Count == 0)
        {
            return;
        }

        int frame = Time.FrameCount;
        for (int i = 0; i < Pending.Count; i++)
        {
            // A request made in frame 10 is passed over by an Update in frame 10 and taken in
            // frame 11, so it never completes in the frame that made it.
            if (Pending[i].RequestFrame < frame)
            {
                Running.Add(Pending[i]);
            }
        }

        if (Running.Count == 0)
        {
            return;
        }

        // Uses the same test as the copy above, so exactly the copied requests leave. It runs
        // before any completion, because handlers can queue new requests. The static lambda cannot
        // capture the local frame and reads the counter again.
        Pending.RemoveAll(static op => op.RequestFrame < Time.FrameCount);
        for (int i = 0; i < Running.Count; i++)
        {
            StringTableOperation op = Running[i];
            StringTable? table = Load(op.TableName, op.Locale, out Exception? error);
            if (table != null)
            {
                op.Succeed(table);
            }
            else
            {
                // Load gives no error when the null came from the cache, so a general one stands
                // in.
                op.Fail(error ?? new FileNotFoundException("String table " + op.TableName + " not found."));
            }
        }

        Running.Clear();
    }

    /// <summary>
    /// Run by Initialize and Reset, so tables and failures from an earlier folder are not answered
    /// for the new one.
    /// </summary>
    private static void ClearTables()
    {
        Cache.Clear();
        Pending.Clear();
    }

    private static StringTable? Load(string tableName, Locale locale, out Exception? error)
    {
        error = null;
        string cacheKey = tableName + "|" + locale.Identifier;
        if (Cache.TryGetValue(cacheKey, out StringTable? cached))
        {
            return cached;
        }

        StringTable? table = null;
        // The name becomes part of a file path, so it is checked before FindFile builds one; a
        // name with a dot or a slash stops here.
        if (!IsSafeName(tableName))
        {
            error = new ArgumentException("String table name \"" + tableName + "\" is not a plain name.");
            Debug.LogError(error.Message);
        }
        else if (folder == null)
        {
            error = new InvalidOperationException("String tables are not initialised.");
        }
        else
        {
            string? path = FindFile(tableName, locale);
            if (path == null)
            {
                error = new FileNotFoundException("String table " + tableName + " has no file for " + locale.Identifier + ".");
            }
            else
            {
                table = Read(tableName, locale, path, out error);
            }
        }

        // Failures are stored as well, even the one for a missing folder; Initialize clears the
        // cache, so lookups made too early do not block later ones.
        Cache[cacheKey] = table;
        return table;
    }

    /// <summary>
    /// Tries the exact code, then the bare language, then the default locale: table "Menu" in fr-CA
    /// with default en tries Menu.fr-CA.json, Menu.fr.json and Menu.en.json. Load has already ruled
    /// out a null folder.
    /// </summary>
    private static string? FindFile(string tableName, Locale locale)
    {
        string p = Path.Combine(folder!, tableName + "." + locale.Identifier + ".json");
        if (File.Exists(p))
        {
            return p;
        }

        p = Path.Combine(folder!, tableName + "." + locale.Language + ".json");
        if (File.Exists(p))
        {
            return p;
        }

        // The same instance means its file was already tried in the first step.
        if (defaultLocale != null && !ReferenceEquals(defaultLocale, locale))
        {
            p = Path.Combine(folder!, tableName + "." + defaultLocale.Identifier + ".json");
            if (File.Exists(p))
            {
                Debug.LogWarning("String table " + tableName + " has no " + locale.Identifier + " file; using " + defaultLocale.Identifier + ".");
                return p;
            }
        }

        return null;
    }

    /// <summary>
    /// Returns null with the error set when reading or parsing fails. The table carries the
    /// requested locale even when the path is a fallback file.
    /// </summary>
    private static StringTable? Read(string tableName, Locale locale, string path, out Exception? error)
    {
        error = null;
        try
        {
            if (InputFile.TryRead(path, out byte[] bytes, out string problem) != InputFileStatus.Read)
            {
                // Thrown so that the catch below logs and reports it like a parse error.
                throw new IOException(problem.Length > 0 ? problem : "no such file");
            }

            using JsonDocument doc = JsonDocument.Parse(bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The file does not hold one object of key-text pairs.");
            }

            var entries = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                if (p.Value.ValueKind == JsonValueKind.String)
                {
                    // The indexer lets the last of several equal keys win, where Add would throw.
                    entries[p.Name] = p.Value.GetString()!;
                }
                else
                {
                    Debug.LogWarning("String table " + path + ": entry " + p.Name + " is not a text; skipped.");
                }
            }

            return new StringTable(tableName, locale, entries);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // Only the exception types in the filter become a logged failure; others pass through
            // Load before it stores an outcome.
            error = e;
            Debug.LogError("String table " + path + " could not be read: " + e.Message);
            return null;
        }
    }
}
