/*
 * Wraps PlayerPrefs in typed properties and caches nothing, so every access goes straight to the
 * store. A missing key reads as 0, an empty string or false, and reading it does not write that
 * default back, unlike SettingsModel.GetSettings.
 */
using Redline.Engine;

namespace Redline.Game.Core.Settings;

/// <summary>Accessors of further stored values used by the ride start, the remote configuration and the review prompt.</summary>
public static class UserDataStorage
{
    /// <summary>
    /// These strings identify values already stored for players; after a rename the old value is no
    /// longer found and the property returns its default.
    /// </summary>
    private const string ShowAdsGamePlayAfterXCountsKey = "show_ads_on_game_play_after_x_counts";
    private const string LastRateUsShowedKey = "last_rate_us_time_showed";
    private const string ShowAdsAfterLevelKey = "show_ads_after_level";
    private const string IsSliderCompletedPackKey = "IsSliderCompletedPackEnabled";

    public static int ShowAdsGamePlayAfterXCounts
    {
        get => PlayerPrefs.GetInt(ShowAdsGamePlayAfterXCountsKey, 0);
        set => PlayerPrefs.SetInt(ShowAdsGamePlayAfterXCountsKey, value);
    }

    public static string LastRateUsShowed
    {
        get => PlayerPrefs.GetString(LastRateUsShowedKey, string.Empty);
        set => PlayerPrefs.SetString(LastRateUsShowedKey, value);
    }

    public static int ShowAdsAfterLevel
    {
        get => PlayerPrefs.GetInt(ShowAdsAfterLevelKey, 0);
        set => PlayerPrefs.SetInt(ShowAdsAfterLevelKey, value);
    }

    /// <summary>True only when the stored int is exactly 1.</summary>
    public static bool IsSliderCompletedPack
    {
        get => PlayerPrefs.GetInt(IsSliderCompletedPackKey, 0) == 1;
        set => PlayerPrefs.SetInt(IsSliderCompletedPackKey, value ? 1 : 0);
    }

    /// <summary>
    /// A key equal to one of the constants above reaches the same stored value as its property.
    /// </summary>
    public static int Get(string key, int defaultValue) => PlayerPrefs.GetInt(key, defaultValue);

    public static void Set(string key, int value) => PlayerPrefs.SetInt(key, value);
}
