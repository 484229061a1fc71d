/*
 * Tests UserDataStorage, a static wrapper that keeps named values in PlayerPrefs. The tests write
 * through one side and read through the other, which fixes the key names and the stored form as
 * well as the values.
 */
using Redline.Engine;
using Redline.Game.Core.Settings;

namespace Redline.Game.Tests.Core.Settings;

public class UserDataStorageTests : GameFixture
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void IsSliderCompletedPack_is_true_only_for_a_stored_one(int stored, bool expected)
    {
        // The flag needs exactly 1, so 2 and -1 read as false, unlike the bools in SettingsModel,
        // where anything but zero is true.
        PlayerPrefs.SetInt("IsSliderCompletedPackEnabled", stored);

        Assert.Equal(expected, UserDataStorage.IsSliderCompletedPack);
    }

    [Fact]
    public void Missing_values_read_their_defaults()
    {
        Assert.Equal(0, UserDataStorage.ShowAdsGamePlayAfterXCounts);
        Assert.Equal(0, UserDataStorage.ShowAdsAfterLevel);
        Assert.Equal(string.Empty, UserDataStorage.LastRateUsShowed);
        Assert.False(UserDataStorage.IsSliderCompletedPack);
        // Get returns the caller's fallback when the key is missing.
        Assert.Equal(42, UserDataStorage.Get("anything", 42));
    }

    [Fact]
    public void Values_round_trip_under_their_keys()
    {
        UserDataStorage.ShowAdsGamePlayAfterXCounts = 3;
        UserDataStorage.ShowAdsAfterLevel = 5;
        UserDataStorage.LastRateUsShowed = "1767081600";
        UserDataStorage.IsSliderCompletedPack = true;
        UserDataStorage.Set("custom", 9);

        // The new runtime on the same folder shows that the setters' values persist without a
        // separate save call here.
        _ = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true });

        // Reading the raw keys pins their names; a renamed key would lose values players have
        // already stored.
        Assert.Equal(3, PlayerPrefs.GetInt("show_ads_on_game_play_after_x_counts"));
        Assert.Equal(5, PlayerPrefs.GetInt("show_ads_after_level"));
        Assert.Equal("1767081600", PlayerPrefs.GetString("last_rate_us_time_showed"));
        Assert.Equal(1, PlayerPrefs.GetInt("IsSliderCompletedPackEnabled"));
        Assert.Equal(9, UserDataStorage.Get("custom", 0));
    }
}
