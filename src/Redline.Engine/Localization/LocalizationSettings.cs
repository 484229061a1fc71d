namespace Redline.Engine.Localization;

/// <summary>
/// The string tables of the game by name and language, and the selected language. Tables are JSON files in one
/// folder, named "{Table}.{locale}.json" and holding one object of key-text pairs. A table missing for the selected
/// language falls back to its language without region, then to the default language.
/// </summary>
public static partial class LocalizationSettings
{
    private static readonly List<Locale> Locales = new();
    private static Locale? selected;
    private static Locale? defaultLocale;
    private static string? folder;

    /// <summary>Raised after <see cref="SelectedLocale"/> changes to another language.</summary>
    public static event Action<Locale>? SelectedLocaleChanged;

    /// <summary>The folder the tables are read from; null before <see cref="Initialize"/>.</summary>
    public static string? Folder => folder;

    /// <summary>The languages found in the folder, in file-name order.</summary>
    public static IReadOnlyList<Locale> AvailableLocales => Locales;

    /// <summary>The language used when a table lacks the selected one.</summary>
    public static Locale? DefaultLocale => defaultLocale;

    /// <summary>The language texts are given in; setting another one raises <see cref="SelectedLocaleChanged"/>.</summary>
    public static Locale? SelectedLocale
    {
        get => selected;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (selected != null && string.Equals(selected.Identifier, value.Identifier, StringComparison.OrdinalIgnoreCase))
            {
                return;
            }

            selected = GetLocale(value.Identifier) ?? value;
            SelectedLocaleChanged?.Invoke(selected);
        }
    }

    /// <summary>
    /// Reads which tables and languages the folder holds and selects <paramref name="defaultLocaleCode"/>. A missing
    /// folder is logged and leaves no tables: every lookup then answers "".
    /// </summary>
    public static void Initialize(string tablesFolder, string defaultLocaleCode)
    {
        ArgumentException.ThrowIfNullOrEmpty(tablesFolder);
        ArgumentException.ThrowIfNullOrEmpty(defaultLocaleCode);
        ClearTables();
        Locales.Clear();
        folder = tablesFolder;
        if (!Directory.Exists(tablesFolder))
        {
            Debug.LogError("String tables folder not found: " + tablesFolder);
        }
        else
        {
            string[] files = Directory.GetFiles(tablesFolder, "*.json");
            Array.Sort(files, StringComparer.Ordinal);
            foreach (string file in files)
            {
                string stem = Path.GetFileNameWithoutExtension(file);
                int dot = stem.LastIndexOf('.');
                if (dot <= 0 || dot == stem.Length - 1)
                {
                    continue;
                }

                string code = stem[(dot + 1)..];
                if (IsSafeName(code) && FindLocale(code) == null)
                {
                    Locales.Add(new Locale(code));
                }
            }
        }

        defaultLocale = GetLocale(defaultLocaleCode) ?? new Locale(defaultLocaleCode);
        selected = defaultLocale;
    }

    /// <summary>
    /// The available language that best fits a code such as the system's ("fr-CA" finds "fr-CA", else "fr", else
    /// another "fr-…"); the default language when nothing fits or the code is empty.
    /// </summary>
    public static Locale? BestLocaleFor(string? code)
    {
        if (string.IsNullOrEmpty(code))
        {
            return defaultLocale;
        }

        Locale? exact = FindLocale(code);
        if (exact != null)
        {
            return exact;
        }

        string language = code.Split('-', '_')[0];
        Locale? byLanguage = FindLocale(language);
        if (byLanguage != null)
        {
            return byLanguage;
        }

        for (int i = 0; i < Locales.Count; i++)
        {
            if (string.Equals(Locales[i].Language, language, StringComparison.OrdinalIgnoreCase))
            {
                return Locales[i];
            }
        }

        return defaultLocale;
    }

    /// <summary>The available language with this code (case-insensitive), or null.</summary>
    public static Locale? GetLocale(string code) => code == null ? null : FindLocale(code);

    /// <summary>Back to the state before <see cref="Initialize"/>, with no handlers.</summary>
    internal static void Reset()
    {
        ClearTables();
        Locales.Clear();
        selected = null;
        defaultLocale = null;
        folder = null;
        SelectedLocaleChanged = null;
    }

    private static Locale? FindLocale(string code)
    {
        for (int i = 0; i < Locales.Count; i++)
        {
            if (string.Equals(Locales[i].Identifier, code, StringComparison.OrdinalIgnoreCase))
            {
                return Locales[i];
            }
        }

        return null;
    }

    /// <summary>Table and language names become file names, so only plain names are accepted.</summary>
    private static bool IsSafeName(string name)
    {
        if (name.Length == 0 || name.Length > 64)
        {
            return false;
        }

        foreach (char c in name)
        {
            if (!(char.IsAsciiLetterOrDigit(c) || c == '_' || c == '-' || c == ' '))
            {
                return false;
            }
        }

        return true;
    }
}
