/*
 * Covers remote config and analytics end to end through real files. Each test writes the server or
 * switch file into the data folder, starts the services with StartWithLocalServices, and then
 * reads back the preferences and the files the services wrote. The input files have to be in place
 * before that start, and what a run leaves in the folder is what the next run builds on.
 */
using Redline.Engine;
using Redline.Game.Services.Analytics;
using Redline.Game.Services.Platform;
using Redline.Game.Services.RemoteConfig;
using Redline.Sdk;

namespace Redline.Game.Tests.Services.RemoteConfig;

/// <summary>The start against the local stand-ins and their files in the data folder, as the desktop runs it.</summary>
public sealed class LocalServicesStartTests : ServicesFixture
{
    private void StartWithLocalServices()
    {
        // Reset drops the scripted services that the fixture installed. Just the environment is
        // installed again, so the others resolve to the local ones working on DataFolder.
        PlatformServices.Reset();
        PlatformServices.Install(environment: new SdkEnvironment(DataFolder));
        InFrame(RemoteConfigController.InitializeServices);
    }

    private string Read(string file) => File.ReadAllText(Path.Combine(DataFolder, file));

    [Fact]
    public void Remote_values_from_the_server_file_are_activated_kept_for_the_next_run_and_analytics_land_in_their_file()
    {
        File.WriteAllText(Path.Combine(DataFolder, SdkFiles.RemoteConfigServer), """{"show_ads_on_game_play_after_x_counts": 6}""");
        StartWithLocalServices();
        ApplicationAnalyticsInitializer.setupAnalyticsManager();
        MonitoringActions.ScreenOpened(MonitoringActions.ScrHome);

        Assert.True(RemoteConfigController.appController.Initialized);
        Assert.Equal(6, PlayerPrefs.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));
        Assert.Contains("\"show_ads_on_game_play_after_x_counts\": \"6\"", Read(SdkFiles.RemoteConfigActive));
        string analytics = Read(SdkFiles.CloudAnalytics);
        Assert.Contains("\"userProperty\":\"first_launch\"", analytics);
        Assert.Contains("\"event\":\"scr_home\"", analytics);

        // With the server file gone and the fetch switched to fail, the 6 expected below can come
        // just from what the first run left in the folder; the shipped default is 3.
        File.Delete(Path.Combine(DataFolder, SdkFiles.RemoteConfigServer));
        NextRun();
        // Written after NextRun but before the local services start, so the first run fetches
        // normally and the second one fails.
        File.WriteAllText(Path.Combine(DataFolder, SdkSwitches.FileName), """{"fetch": "Failure"}""");
        StartWithLocalServices();
        // A failed fetch still ends in the ready state; the failure shows in the crash log file
        // instead.
        Assert.True(RemoteConfigController.appController.Initialized);
        Assert.Equal(6, PlayerPrefs.GetInt(GameConstants.ShowAdsGamePlayAfterXCounts));
        Assert.Contains("FetchComplete was unsuccessful", Read(SdkFiles.CrashLog));
    }

    [Fact]
    public void A_switched_off_dependency_check_keeps_the_game_on_shipped_defaults_and_writes_no_analytics()
    {
        // The failed check stops the start before the session count and the analytics, so the
        // screen event below must not even create the analytics file.
        File.WriteAllText(Path.Combine(DataFolder, SdkSwitches.FileName), """{"dependencyCheck": "UnavailableMissing"}""");
        StartWithLocalServices();
        ApplicationAnalyticsInitializer.setupAnalyticsManager();
        MonitoringActions.ScreenOpened(MonitoringActions.ScrHome);

        Assert.False(RemoteConfigController.appController.Initialized);
        Assert.False(File.Exists(Path.Combine(DataFolder, SdkFiles.CloudAnalytics)));
        Assert.Equal(0, GameConstants.SessionsCount);
        Assert.NotNull(RemoteConfigController.appController.GetJSON<Redline.Game.Frontend.Garage.Data.AdsRewardData>(GameConstants.AdsReward));
    }
}
