/*
 * Tests the start sequence and the getters of RemoteConfigController against scripted cloud
 * services. A test first sets up server values, active values or faults on Cloud, then calls
 * Start, which runs the initialization inside a frame and lets its continuations finish. It then
 * reads the controller, PlayerPrefs, the log and the crash log. NextRun replaces Cloud but keeps
 * the data folder, so counts carry over while recorded calls begin empty.
 */
using Redline.Engine;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Services.RemoteConfig;
using Redline.Sdk.Cloud;

namespace Redline.Game.Tests.Services.RemoteConfig;

public sealed class RemoteConfigControllerTests : ServicesFixture
{
    /// <summary>
    /// The extra 500 ms put the time exactly between two whole seconds. Half to even gives
    /// 1798617600, while rounding up would give 1798617601.
    /// </summary>
    private static readonly DateTime FirstLaunchUtc = new(2026, 12, 30, 8, 0, 0, 500, DateTimeKind.Utc);

    /// <summary>
    /// Fixes the clock before the start, because the first launch time is read during it, and
    /// returns the shared controller after the eight extra frames that InFrame runs by default.
    /// </summary>
    private RemoteConfigController Start()
    {
        RemoteConfigController.UtcNow = () => FirstLaunchUtc;
        InFrame(RemoteConfigController.InitializeServices);
        return RemoteConfigController.appController;
    }

    [Fact]
    public void The_first_run_counts_one_session_and_sends_first_launch_in_utc_later_runs_only_count()
    {
        // A count left from earlier play; a successful start sets it back to 0, whereas a failing
        // one leaves the 4 alone, as a later test shows.
        PlayerPrefs.SetInt(GameConstants.GAME_PLAY_START_COUNT, 4);
        RemoteConfigController controller = Start();

        Assert.True(RemoteConfigController.IsServicesAvailable);
        Assert.True(controller.Initialized);
        Assert.Equal(1, GameConstants.SessionsCount);
        Assert.Equal(0, GameConstants.GamePlayStartCount);
        // 1798617600.5 s rounds half to even.
        Assert.Equal([("first_launch", (string?)"1798617600")], Cloud.ScriptedAnalytics.UserProperties);

        NextRun();
        Start();
        Assert.Equal(2, GameConstants.SessionsCount);
        // NextRun made a new scripted Cloud, so an empty list means that this second run sent no
        // property, not that an old one was cleared.
        Assert.Empty(Cloud.ScriptedAnalytics.UserProperties);
    }

    [Fact]
    public void The_start_runs_its_steps_in_order_and_registers_the_defaults()
    {
        // One key differs from its shipped default of 3, so the 9 read later proves that the
        // fetched value was activated over the default.
        Cloud.ScriptedRemoteConfig.Server["show_ads_after_level"] = "9";
        RemoteConfigController controller = Start();

        Assert.Equal(new RemoteConfigSettings(6000, 0), Cloud.ScriptedRemoteConfig.LastSettings);
        Assert.Equal(TimeSpan.FromHours(6), Cloud.ScriptedRemoteConfig.LastCacheExpiration);
        Assert.Equal(
            ["is_slider_completed_pack_enabled", "show_ads_after_level", "endless_race_maps", "endless_race_maps_params_config", "ads_reward", "show_ads_on_game_play_after_x_counts"],
            Cloud.ScriptedRemoteConfig.Defaults.Keys);
        Assert.Equal("false", Cloud.ScriptedRemoteConfig.Defaults["is_slider_completed_pack_enabled"]);
        Assert.Equal(9, controller.GetInt("show_ads_after_level"));
        Assert.Equal(3, PlayerPrefs.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));

        string[] order = ["Perfomance   Splash Services Start", "dependencyStatus = Available", "IsServicesAvailable=True",
            "Perfomance   RemoteConfig Start", "Perfomance Fetching data...", "Remote data loaded and ready for use", "Perfomance   RemoteConfig End"];
        int at = -1;
        foreach (string step in order)
        {
            int next = IndexOf(step);
            Assert.True(next > at, step);
            at = next;
        }
    }

    [Fact]
    public void Failing_services_never_get_ready_count_nothing_and_still_serve_the_shipped_defaults()
    {
        Cloud.DependencyResult = DependencyStatus.UnavailableOther;
        PlayerPrefs.SetInt(GameConstants.GAME_PLAY_START_COUNT, 4);
        RemoteConfigController controller = Start();
        // Two seconds of frames at 1/60 s, so that a late continuation would have had time to make
        // the controller ready or to fetch.
        Frames(120);

        Assert.False(controller.Initialized);
        Assert.False(RemoteConfigController.IsServicesAvailable);
        Assert.Equal(0, GameConstants.SessionsCount);
        Assert.Equal(4, GameConstants.GamePlayStartCount);
        Assert.Equal(0, Cloud.ScriptedRemoteConfig.Fetches);
        // Nothing was copied into the preferences, so the 3 returned by GetInt at the end comes
        // from the shipped defaults.
        Assert.False(PlayerPrefs.HasKey(GameConstants.ShowAdsGamePlayAfterXCounts));
        Assert.Contains(Log.Lines, l => l == "Could not resolve all services dependencies: UnavailableOther");

        AdsRewardData? reward = controller.GetJSON<AdsRewardData>(GameConstants.AdsReward);
        Assert.NotNull(reward);
        Assert.Equal(250, reward.reward_coins_amount);
        Assert.NotNull(controller.GetJSON<RaceMapDataModel>(GameConstants.EndlessRaceMaps));
        Assert.Equal(3, controller.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 5)]
    public void A_failed_fetch_still_gets_ready_on_defaults_or_on_values_activated_in_an_earlier_run(bool activatedEarlier, int stored)
    {
        // Fills the active values directly, as an earlier run's activation would have left them.
        // With the fetch failing, the result is then 5 instead of the shipped 3.
        if (activatedEarlier)
            Cloud.ScriptedRemoteConfig.Active[GameConstants.ShowAdsGamePlayAfterXCounts] = "5";
        Cloud.ScriptedRemoteConfig.FetchResult = FetchStatus.Failure;
        RemoteConfigController controller = Start();

        Assert.True(controller.Initialized);
        Assert.Equal(stored, PlayerPrefs.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));
        // One message holding a line break, logged as a single entry; the crash log must receive
        // the same text exactly once.
        string error = "Perfomance FetchComplete was unsuccessful\nLastFetchStatus: Failure";
        Assert.Contains(error, Log.Lines);
        Assert.Equal([error], Cloud.ScriptedCrashLog.Messages);
        Assert.DoesNotContain(Log.Lines, l => l.Contains("Remote data loaded"));
    }

    [Fact]
    public void A_remote_integer_beyond_the_int_range_keeps_its_low_32_bits_and_the_log_shows_it_whole()
    {
        // This is 2^32 + 5, so the low 32 bits are 5. The value is cut down rather than rejected,
        // unlike text that is no whole number, which falls back to the default.
        Cloud.ScriptedRemoteConfig.Server[GameConstants.ShowAdsGamePlayAfterXCounts] = "4294967301";
        RemoteConfigController controller = Start();

        Assert.Equal(5, PlayerPrefs.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));
        Assert.Equal(5, controller.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));
        Assert.Contains("Getting remote value for 'show_ads_on_game_play_after_x_counts': 4294967301", Log.Lines);
    }

    /// <summary>
    /// The three cases are no text, an object cut off in the middle, and well-formed JSON of the
    /// wrong shape, an array where an object is needed. None may throw out of GetJSON, and the log
    /// line has to name the key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"enabled\": tru")]
    [InlineData("[1, 2, 3]")]
    public void Empty_or_broken_json_gives_null_and_a_log_line(string text)
    {
        Cloud.ScriptedRemoteConfig.Server[GameConstants.AdsReward] = text;
        RemoteConfigController controller = Start();
        Assert.Null(controller.GetJSON<AdsRewardData>(GameConstants.AdsReward));
        Assert.Contains(Log.Lines, l => l.StartsWith("RemoteConfigController: ", StringComparison.Ordinal) && l.Contains("'ads_reward'"));
    }

    [Fact]
    public void A_bike_key_without_remote_value_reads_its_shipped_text()
    {
        // The text must be registered under the bike's path before it is read, since this key gets
        // its default from a resource when there is no remote value.
        Resources.Register(DefaultConfigPathConst.Bike_1_Path, new TextAsset("""{"name": "shipped"}"""));
        RemoteConfigController controller = Start();
        Assert.Equal("shipped", controller.GetJSON<NamedRecord>(GameConstants.Bike_1)!.name);

        // Set after the start and without another fetch: the next GetJSON call must already prefer
        // the active value over the shipped text, so the first answer may not be remembered.
        Cloud.ScriptedRemoteConfig.Active[GameConstants.Bike_1] = """{"name": "remote"}""";
        Assert.Equal("remote", controller.GetJSON<NamedRecord>(GameConstants.Bike_1)!.name);
    }

    /// <summary>
    /// Start is deliberately not called. The shared controller has to answer from the shipped texts
    /// even when no service has been initialized.
    /// </summary>
    [Fact]
    public void Getters_read_shipped_defaults_before_the_services_start()
    {
        Assert.Equal(3, RemoteConfigController.appController.GetInt(GameConstants.ShowAdsAfterLevelKey));
        Assert.False(RemoteConfigController.appController.GetBooleanValue(GameConstants.SliderCompletedPackKey));
        Assert.Contains("Getting remote value for 'is_slider_completed_pack_enabled': False", Log.Lines);
    }

    [Fact]
    public void An_error_while_setting_up_the_remote_config_is_logged_and_leaves_it_not_ready()
    {
        // Defaults are set before the fetch, so a fault here must end the sequence with no fetch
        // made and the error in both logs.
        Cloud.ScriptedRemoteConfig.SetDefaultsFault = new InvalidOperationException("store full");
        RemoteConfigController controller = Start();

        Assert.False(controller.Initialized);
        Assert.Equal(0, Cloud.ScriptedRemoteConfig.Fetches);
        Assert.Contains("Services initialize error: store full", Log.Lines);
        Assert.Equal(["Services initialize error: store full"], Cloud.ScriptedCrashLog.Messages);
    }

    [Fact]
    public void Each_step_continues_in_a_later_frame_so_the_start_sequence_never_waits()
    {
        Cloud.HoldDependencyCheck = true;
        // Runs just the one frame that starts the services. The call has to return while the
        // dependency check is still pending, or this line would never finish.
        InFrame(RemoteConfigController.InitializeServices, framesAfter: 0);
        Assert.False(RemoteConfigController.appController.Initialized);

        Cloud.CompleteDependencyCheck();
        // Completing the check does not continue the sequence on the spot; the remaining steps
        // need further frames to run.
        Frames(10);
        Assert.True(RemoteConfigController.appController.Initialized);
    }

    /// <summary>
    /// Returns the index of the first log line containing the fragment, or -1 if there is none.
    /// Being first matters for the order check: a repeated line counts by its earliest appearance.
    /// </summary>
    private int IndexOf(string fragment)
    {
        IReadOnlyList<string> lines = Log.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].Contains(fragment, StringComparison.Ordinal))
                return i;
        }

        return -1;
    }

    /// <summary>
    /// Smallest target for GetJSON: the public field carries the same name as the JSON property,
    /// which is how the text reaches it.
    /// </summary>
    [Serializable]
    public sealed class NamedRecord
    {
        public string name = "";
    }
}
