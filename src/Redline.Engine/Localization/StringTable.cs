namespace Redline.Engine.Localization;

/// <summary>The entries of one string table in one language.</summary>
public sealed class StringTable
{
    private readonly Dictionary<string, string> entries;

    public StringTable(string name, Locale locale, Dictionary<string, string> entries)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(locale);
        ArgumentNullException.ThrowIfNull(entries);
        Name = name;
        Locale = locale;
        this.entries = entries;
    }

    /// <summary>The table's name ("TextLocalization").</summary>
    public string Name { get; }

    public Locale Locale { get; }

    public int Count => entries.Count;

    /// <summary>The text of an entry, or null when the table has no such entry.</summary>
    public string? GetEntry(string key) => key != null && entries.TryGetValue(key, out string? v) ? v : null;

    public bool ContainsKey(string key) => key != null && entries.ContainsKey(key);
}
