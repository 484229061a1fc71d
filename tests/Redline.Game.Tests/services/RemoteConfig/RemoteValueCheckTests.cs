/*
 * Feeds unusable remote values through the scripted server and checks what the game ends up with.
 * The start stores the threshold in PlayerPrefs, while RideParameters.Resolve combines the served
 * record of a map with its shipped one and corrects values out of range. Each test sets the server
 * value before Start, because values are fetched and activated during it.
 */
using Redline.Engine;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Ride.Player;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Tests.Services.RemoteConfig;

/// <summary>Remote values that do not read as their type, and ride parameters out of any sane range.</summary>
public sealed class RemoteValueCheckTests : ServicesFixture
{
    private RemoteConfigController Start()
    {
        InFrame(RemoteConfigController.InitializeServices);
        return RemoteConfigController.appController;
    }

    /// <summary>
    /// Covers a word, a boolean, a number in exponent form and no text at all. All four must give
    /// the shipped 3, not 0, which would change how often ads are shown.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("true")]
    [InlineData("1e30")]
    [InlineData("")]
    public void A_threshold_that_is_not_a_whole_number_keeps_the_shipped_default_and_says_so(string served)
    {
        Cloud.ScriptedRemoteConfig.Server[GameConstants.ShowAdsGamePlayAfterXCounts] = served;
        Start();

        Assert.Equal(3, PlayerPrefs.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));
        Assert.Contains(Log.Lines, l => l.Contains("'show_ads_on_game_play_after_x_counts' is not a whole number", StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases are JSON cut off in the middle, an empty list, and a list whose one record is for
    /// another map. In none of them is there a record for desert, so it must get its shipped
    /// numbers and types.
    /// </summary>
    [Theory]
    [InlineData("{\"endless_race_maps\": [")]
    [InlineData("{\"endless_race_maps\": []}")]
    [InlineData("{\"endless_race_maps\": [{\"race_id\": \"snow\", \"traffic_types\": []}]}")]
    public void Malformed_remote_ride_parameters_fall_back_to_the_maps_shipped_ones(string served)
    {
        Cloud.ScriptedRemoteConfig.Server[GameConstants.EndlessRaceMapsParamsConfig] = served;
        Start();

        RaceMapParamsData desert = RideParameters.Resolve("desert")!;
        Assert.Equal(4, desert.traffic_on_one_segment_road_min);
        Assert.Equal(9, desert.traffic_on_one_segment_road_max);
        Assert.Equal(["GMS_4x4", "Kavo86_Stock", "S34_Stock", "Truck"], desert.traffic_types);

        // A record that is there but names no traffic still gets the map's shipped types.
        Assert.NotEmpty(RideParameters.Resolve("snow")!.traffic_types);
    }

    [Fact]
    public void Huge_or_odd_ride_parameters_are_kept_in_range_and_logged()
    {
        // Every field of this record needs a correction: -5 rises to 0, 100000 and 3e9 drop to
        // their maxima, -2 rises to 0, and the unknown type Spaceship is removed while Truck
        // stays. That makes the five log lines counted at the end.
        Cloud.ScriptedRemoteConfig.Server[GameConstants.EndlessRaceMapsParamsConfig] =
            "{\"endless_race_maps\":[{\"race_id\":\"desert\",\"traffic_on_one_segment_road_min\":-5," +
            "\"traffic_on_one_segment_road_max\":100000,\"traffic_distance_increment\":3e9," +
            "\"traffic_amount_increment\":-2,\"traffic_types\":[\"Truck\",\"Spaceship\"]}]}";
        Start();

        RaceMapParamsData desert = RideParameters.Resolve("desert")!;

        Assert.Equal(0, desert.traffic_on_one_segment_road_min);
        Assert.Equal(RideParameters.MaxCarsPerSegment, desert.traffic_on_one_segment_road_max);
        Assert.Equal(RideParameters.MaxDistanceIncrement, desert.traffic_distance_increment);
        Assert.Equal(0, desert.traffic_amount_increment);
        Assert.Equal(["Truck"], desert.traffic_types);
        // The served 3e9 does not fit an int, whose largest value is 2147483647. The maximum must
        // be low enough that the value can be cast and doubled without turning negative.
        Assert.True((int)desert.traffic_distance_increment * 2 > 0);
        Assert.Equal(5, Log.Lines.Count(l => l.StartsWith("Ride parameters of desert", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_service_key_served_as_a_remote_value_never_reaches_the_log_in_clear()
    {
        const string adsKey = "9f8e7d6c5";
        try
        {
            // The key becomes known to the services when NextRun builds the environment, so this
            // has to come before the value is served and logged.
            Keys = Redline.Sdk.SdkKeys.FromValues(adsKey, null);
            NextRun();
            // The key sits in an extra field beside valid data, so the value still reads as a
            // reward while its logged text contains the key.
            Cloud.ScriptedRemoteConfig.Server[GameConstants.AdsReward] = "{\"enabled\":true,\"reward_coins_amount\":250,\"k\":\"" + adsKey + "\"}";
            RemoteConfigController controller = Start();

            Assert.NotNull(controller.GetJSON<AdsRewardData>(GameConstants.AdsReward));

            // Requires the line to be there with the mask in it. Without this, the next check
            // would also pass if the value were not logged at all.
            Assert.Contains(Log.Lines, l => l.StartsWith("Getting remote value for 'ads_reward'", StringComparison.Ordinal) && l.Contains(Debug.SecretMask, StringComparison.Ordinal));
            Assert.DoesNotContain(Log.Lines, l => l.Contains(adsKey, StringComparison.Ordinal));
        }
        finally
        {
            // The secrets are held by Debug, not by this test, so they are cleared even after a
            // failed check; otherwise later log texts could still be masked.
            Debug.ClearSecrets();
        }
    }
}
