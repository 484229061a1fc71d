/*
 * Sends events through MonitoringActions and compares what the cloud and the product back ends
 * recorded. Install puts both in place, or leaves one down on request. A theory runs a table of
 * send calls against both, and further tests cover an event sent before the installation, a back
 * end that is down and one that throws. Trouble in one back end must reach neither the sender nor
 * the other back end.
 */
using Redline.Engine;
using Redline.Game.Services.Analytics;

namespace Redline.Game.Tests.Services.Analytics;

public sealed class MonitoringActionsTests : AnalyticsTestBase
{
    /// <summary>
    /// A row holds the call, the expected id and the expected parameters as name=value text, empty
    /// for none. Numbers become part of the id: 12.5f gives action_distance_achieved_12.5 with the
    /// bike as parameter, and 10000f is grouped with a narrow no-break space.
    /// </summary>
    public static TheoryData<Action, string, string> Sends => new()
    {
        { () => MonitoringActions.ScreenOpened(MonitoringActions.ScrHome), "scr_home", "" },
        { () => MonitoringActions.ScreenOpened(MonitoringActions.ScrGamePlay, "highway"), "scr_gameplay", "road=highway" },
        { () => MonitoringActions.EventBtnClicked(MonitoringActions.BtnHomePlay), "btn_home_play", "" },
        { () => MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedSwitchControlType, "param", "sensor"), "btn_game_paused_switch_control_type", "param=sensor" },
        { () => MonitoringActions.EventAchieved(MonitoringActions.ActionSplashStart), "action_splash_start", "" },
        { () => MonitoringActions.EventAchieved(MonitoringActions.ActionMotoBikeBought, "bike_3"), "action_moto_bike_bought", "bike=bike_3" },
        { () => MonitoringActions.EventAchieved(MonitoringActions.ActionDistanceAchived, "bike_1", 0.1f), "action_distance_achieved_0.1", "bike=bike_1" },
        { () => MonitoringActions.EventAchieved(MonitoringActions.ActionDistanceAchived, "bike_1", 12.5f), "action_distance_achieved_12.5", "bike=bike_1" },
        { () => MonitoringActions.EventAchieved(MonitoringActions.ActionEarnGold, 50f), "action_earn_gold_50", "" },
        { () => MonitoringActions.EventAchieved(MonitoringActions.ActionEarnGold, 10000f), "action_earn_gold_10\u202F000", "" },
    };

    [Theory]
    [MemberData(nameof(Sends))]
    public void Each_send_function_reaches_both_back_ends_with_its_id_and_parameters(Action send, string id, string parameters)
    {
        // The rows hold delegates and not results, so nothing is sent until analytics is installed
        // here.
        Install();
        send();

        // Single fails on none and on two alike, so the event must arrive exactly once.
        var cloud = Assert.Single(Cloud.ScriptedAnalytics.Events);
        Assert.Equal(id, cloud.Name);
        Assert.Equal(parameters, string.Join(",", cloud.Parameters.Select(p => p.Name + "=" + p.Value)));
        var product = Assert.Single(Product.Events);
        Assert.Equal(id, product.Name);
        Assert.Equal(parameters, string.Join(",", product.Properties.Select(p => p.Key + "=" + p.Value)));
    }

    [Fact]
    public void The_cloud_driver_logs_what_it_sends_and_switches_collection_on_once()
    {
        Install();
        MonitoringActions.EventBtnClicked(MonitoringActions.BtnGamePausedSwitchControlType, "param", "buttons");
        MonitoringActions.ScreenOpened(MonitoringActions.ScrGarage);

        // Each parameter is followed by a comma and a space, so the line ends with a separator;
        // without parameters the id stands alone.
        Assert.Contains("sendAnalyticsEvent:btn_game_paused_switch_control_type, param=buttons, ", Log.Lines);
        Assert.Contains("sendAnalyticsEvent:scr_garage", Log.Lines);
        // Two events were sent, but collection was switched on a single time.
        Assert.Equal([true], Cloud.ScriptedAnalytics.CollectionSwitches);
    }

    [Fact]
    public void An_event_before_the_installation_reaches_no_back_end()
    {
        Redline.Game.Services.RemoteConfig.RemoteConfigController.IsServicesAvailable = true;
        new GameObject("product").AddComponent<ProductAnalyticsController>();
        // Both back ends are up at this point and only the analytics manager is missing.
        MonitoringActions.ScreenOpened(MonitoringActions.ScrSplash);

        var host = new GameObject("analytics");
        host.AddComponent<ApplicationAnalyticsInitializer>();
        // The initializer component installs analytics by the end of its first frame.
        Frames(1);
        MonitoringActions.ScreenOpened(MonitoringActions.ScrHome);

        // The splash event does not turn up later either: an early event is dropped, not queued.
        Assert.Equal(["scr_home"], CloudIds);
        Assert.Equal(["scr_home"], ProductIds);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Either_back_end_gets_events_while_the_other_is_down(bool cloudAvailable, bool productStarted)
    {
        Install(cloudAvailable, productStarted);
        MonitoringActions.ScreenOpened(MonitoringActions.ScrGarage);
        Assert.Equal(cloudAvailable ? 1 : 0, CloudIds.Length);
        Assert.Equal(productStarted ? 1 : 0, ProductIds.Length);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_throwing_back_end_never_reaches_the_sender_and_the_other_still_gets_the_event(bool cloudThrows)
    {
        Install();
        if (cloudThrows)
            Cloud.ScriptedAnalytics.Throws = new IOException("cloud down");
        else
            Product.LogThrows = new IOException("product down");

        // An exception that escaped from the back end would fail the test on this call.
        MonitoringActions.EventAchieved(MonitoringActions.ActionGetRewardOnHomeSuccess);

        Assert.Equal(cloudThrows ? 0 : 1, CloudIds.Length);
        Assert.Equal(cloudThrows ? 1 : 0, ProductIds.Length);
        // The failure is not silent, since the exception's message ends up in the log.
        Assert.Contains(Log.Lines, l => l.Contains(cloudThrows ? "cloud down" : "product down"));
    }

    [Fact]
    public void The_game_over_command_reports_the_game_over_screen()
    {
        Install();
        new GameOverAnalyticsPoolCommand().Execute();
        Assert.Equal(["scr_gameover"], CloudIds);
    }
}
