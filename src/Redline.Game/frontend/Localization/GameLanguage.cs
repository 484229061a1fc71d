using System.Globalization;
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Game.Content.Data;

namespace Redline.Game.Frontend.Localization;

/// <summary>
/// Sets up the string tables shipped under "content/Localization" and picks the language: the stored setting
/// "Settings.Language" when it names a shipped language, else French for a French system culture and English for any
/// other.
/// </summary>
public static class GameLanguage
{
    /// <summary>Stored text: the language code chosen by the player ("en", "fr"); absent means "follow the system".</summary>
    public const string LanguageKey = "Settings.Language";

    public const string English = "en";

    public const string French = "fr";

    /// <summary>The folder of the shipped tables ("{Table}.{locale}.json").</summary>
    public static string TablesFolder => ContentFiles.PathOf("Localization");

    /// <summary>
    /// The language to show: <paramref name="setting"/> when it is one of <paramref name="available"/>, else French
    /// when <paramref name="culture"/> is French, else English.
    /// </summary>
    public static string Choose(CultureInfo culture, string? setting, IReadOnlyList<Locale> available)
    {
        ArgumentNullException.ThrowIfNull(culture);
        if (!string.IsNullOrWhiteSpace(setting))
        {
            for (int i = 0; i < available.Count; i++)
            {
                if (string.Equals(available[i].Identifier, setting.Trim(), StringComparison.OrdinalIgnoreCase))
                {
                    return available[i].Identifier;
                }
            }

            Debug.LogWarning(LanguageKey + " \"" + setting + "\" is not a shipped language; the system language is used.");
        }

        return culture.Name.StartsWith(French, StringComparison.OrdinalIgnoreCase) ? French : English;
    }

    /// <summary>
    /// Reads the tables of <paramref name="folder"/> (default <see cref="TablesFolder"/>) with English as the default
    /// language and selects the language for <paramref name="culture"/> (default: the system's) and the stored setting.
    /// </summary>
    public static void Initialize(string? folder = null, CultureInfo? culture = null)
    {
        LocalizationSettings.Initialize(folder ?? TablesFolder, English);
        string code = Choose(culture ?? CultureInfo.CurrentUICulture, PlayerPrefs.GetString(LanguageKey, string.Empty),
            LocalizationSettings.AvailableLocales);
        Locale? locale = LocalizationSettings.GetLocale(code);
        if (locale is not null)
        {
            LocalizationSettings.SelectedLocale = locale;
        }
    }

    /// <summary><see cref="Initialize"/> unless the tables are already set up for this run.</summary>
    public static void EnsureInitialized()
    {
        if (LocalizationSettings.Folder is null)
        {
            Initialize();
        }
    }

    /// <summary>Stores the player's language and selects it (the manager then loads the main table again).</summary>
    public static void Select(string code)
    {
        Locale? locale = LocalizationSettings.GetLocale(code);
        if (locale is null)
        {
            Debug.LogWarning("Language \"" + code + "\" has no string tables.");
            return;
        }

        PlayerPrefs.SetString(LanguageKey, locale.Identifier);
        LocalizationSettings.SelectedLocale = locale;
    }
}
