/*
 * Checks how the game picks its language and that the shipped string tables hold the keys it
 * needs. Initialize takes a stored setting first and the given culture second, with English as the
 * last resort. Select changes the locale and stores the choice.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Game.Frontend.Localization;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Frontend.Localization;

public sealed class GameLanguageTests : GameFixture
{
    /// <summary>
    /// A regional culture falls back to its language, so fr-CA gives fr, while de-DE and the
    /// invariant culture end at en. A setting wins over the culture whatever its case, but an
    /// unknown one such as klingon is passed over and the culture decides.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "", "fr")]
    [InlineData("fr-CA", "", "fr")]
    [InlineData("fr", "", "fr")]
    [InlineData("en-US", "", "en")]
    [InlineData("de-DE", "", "en")]
    [InlineData("", "", "en")]
    [InlineData("en-GB", "fr", "fr")]
    [InlineData("fr-FR", "EN", "en")]
    [InlineData("fr-FR", "klingon", "fr")]
    public void The_language_follows_the_setting_else_the_system_culture(string culture, string setting, string expected)
    {
        // For an empty setting the key is left unwritten, as on a first run.
        if (setting.Length > 0)
        {
            PlayerPrefs.SetString(GameLanguage.LanguageKey, setting);
        }

        GameLanguage.Initialize(culture: CultureInfo.GetCultureInfo(culture));

        Assert.Equal(expected, LocalizationSettings.SelectedLocale!.Identifier);
    }

    public static TheoryData<string, string> ShippedKeys => new()
    {
        { "en", "desert" }, { "en", "highway" }, { "en", "snow" }, { "en", "city" },
        { "en", "msg_on_start_go" }, { "en", "txt_speed_short" }, { "en", "txt_distance_short" },
        { "fr", "desert" }, { "fr", "highway" }, { "fr", "snow" }, { "fr", "city" },
        { "fr", "msg_on_start_go" }, { "fr", "txt_speed_short" }, { "fr", "txt_distance_short" },
    };

    [Theory]
    [MemberData(nameof(ShippedKeys))]
    public void The_shipped_main_table_has_every_key_the_game_looks_up(string language, string key)
    {
        GameLanguage.Initialize(culture: CultureInfo.GetCultureInfo(language));

        Assert.True(LocalizationSettings.TryGetLocalizedString("TextLocalization", key, out string text), key);
        Assert.False(string.IsNullOrWhiteSpace(text));
    }

    [Fact]
    public void Selecting_a_language_stores_it_for_the_next_run()
    {
        GameLanguage.Initialize(culture: CultureInfo.GetCultureInfo("en-US"));

        GameLanguage.Select("fr");
        // Selected last on purpose: an unknown language must leave both the stored value and the
        // locale at fr.
        GameLanguage.Select("xx");

        Assert.Equal("fr", PlayerPrefs.GetString(GameLanguage.LanguageKey, string.Empty));
        Assert.Equal("fr", LocalizationSettings.SelectedLocale!.Identifier);
        Assert.Contains(Log.Lines, l => l.Contains("Language \"xx\" has no string tables."));
    }
}
