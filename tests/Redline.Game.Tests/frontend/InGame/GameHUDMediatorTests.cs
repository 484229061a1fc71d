/*
 * Tests the in-ride HUD mediator by dispatching ride events and clicking its buttons, then reading
 * the widgets, the time scale and the recorded analytics events. The base fixture builds the view
 * and the models, and the mediator exists only once a test calls Register, so settings that
 * registration should pick up are changed before that call. Later changes reach the HUD through an
 * event, a command or a direct call. Besides the texts, the tests cover distance milestones,
 * control schemes, pedal locking, pausing and the removal of listeners.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.InGame;

namespace Redline.Game.Tests.Frontend.InGame;

public sealed class GameHUDMediatorTests : HudFixture
{
    [Fact]
    public void At_registration_the_score_reads_0_and_the_distance_0km()
    {
        // Stale texts are put in first, so the zeros can come only from registration.
        View.scoreTxt!.Text = "123";
        View.totalDistanceTxt!.Text = "9km";

        Register();

        Assert.Equal("0", View.scoreTxt.Text);
        Assert.Equal("0km", View.totalDistanceTxt.Text);
    }

    /// <summary>
    /// Distance is shown in km with at most one decimal and no trailing zero. 1250 m is 1.25 km and
    /// reads 1.2, 1750 m is 1.75 km and reads 1.8, which fits rounding halves to the even digit,
    /// and 12049 m reads 12km rather than 12.0km. The score is written without grouping.
    /// </summary>
    [Theory]
    [InlineData(1250f, 70, "1.2km", "70")]
    [InlineData(1750f, 5, "1.8km", "5")]
    [InlineData(12049f, 1234567, "12km", "1234567")]
    public void Score_and_distance_show_what_the_ride_reports(float metres, int score, string distance, string scoreText)
    {
        Register();

        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelScore, Ride(metres, score));
        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelTotalDistance, Ride(metres, score));

        Assert.Equal(scoreText, View.scoreTxt!.Text);
        Assert.Equal(distance, View.totalDistanceTxt!.Text);
    }

    // Distances in km of successive reports, and the milestones sent.
    [Theory]
    [InlineData("0.09", "")]
    [InlineData("0.1 0.2 0.4", "0.1")]
    [InlineData("0.1 0.2 0.5", "0.1 0.5")]
    [InlineData("3 3 3 3 3 3", "0.1 0.5 1 2 3")]
    [InlineData("0.1 0.5 1 2 3 4 5 6 9.9 10 15", "0.1 0.5 1 2 3 4 5 10 15")]
    public void Distance_milestones_go_out_one_per_report(string reports, string expected)
    {
        Register();

        // A report sends at most one milestone, even if the ride has passed several. Six reports
        // of 3 km send 0.1, 0.5, 1, 2 and 3 in turn, and the sixth sends nothing because the next
        // milestone is 4.
        foreach (string km in reports.Split(' '))
        {
            Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelTotalDistance, Ride(float.Parse(km, System.Globalization.CultureInfo.InvariantCulture) * 1000f));
        }

        // Splitting an empty string gives one empty entry, not none, so the case without
        // milestones needs its own empty array.
        string[] ids = expected.Length == 0 ? Array.Empty<string>() : expected.Split(' ').Select(m => "action_distance_achieved_" + m).ToArray();
        Assert.Equal(ids, Milestones);
        // Each milestone event carries the main player's bike as its one parameter; bike_2 comes
        // from the fixture's player. The check passes on an empty list, as in the row that reaches
        // no milestone.
        Assert.All(Cloud.ScriptedAnalytics.Events.Where(e => e.Name.StartsWith("action_distance", StringComparison.Ordinal)),
            e => Assert.Equal("bike=bike_2", string.Join(",", e.Parameters.Select(p => p.Name + "=" + p.Value))));
    }

    /// <summary>
    /// The step is chosen by the milestone just passed: 4 still moves by one to 5, while 5 already
    /// moves by five to 10.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(4f, 5f)]
    [InlineData(5f, 10f)]
    [InlineData(20f, 25f)]
    public void Milestones_step_to_half_a_kilometre_then_by_one_then_by_five(float from, float next) =>
        Assert.Equal(next, GameHUDMediator.NextMilestoneAfter(from));

    [Fact]
    public void A_restart_clears_the_numbers_and_sends_the_first_milestone_again()
    {
        Register();
        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelScore, Ride(700f, 40));
        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelTotalDistance, Ride(700f));

        Dispatcher.Dispatch(EventGlobal.E_RestartGame);
        Assert.Equal("0", View.scoreTxt!.Text);
        Assert.Equal("0km", View.totalDistanceTxt!.Text);
        Assert.Equal(0.1f, Mediator.NextMilestone);

        // 150 m lies past 0.1 km but short of 0.5 km. It sends a milestone only because the
        // restart put the next one back to 0.1.
        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelTotalDistance, Ride(150f));
        Assert.Equal(new[] { "action_distance_achieved_0.1", "action_distance_achieved_0.1" }, Milestones);
    }

    [Fact]
    public void Registration_shows_the_stored_scheme_with_its_smoothing_and_side()
    {
        // All three values differ from the fixture's defaults and are set before Register, which
        // is when the mediator reads them.
        Settings.ControlType = ControlType.Accelerometer;
        Settings.ControlComplexity = 120f;
        Settings.IsAccelerationRight = false;

        Register();

        Assert.True(View.AccelerometerControl!.ActiveSelf);
        Assert.False(View.ButtonsControl!.ActiveSelf);
        Assert.Equal(120f, View.CustomAccelerometerControls!.AccelerometerLerpSpeed);
        // With acceleration on the left, the brake goes to the right. The side is checked on both
        // schemes, so the hidden buttons widget must be set up along with the visible tilt one.
        Assert.True(View.CustomButtonControls!.LeftAccelerationBtn!.GameObject.ActiveSelf);
        Assert.False(View.CustomButtonControls.RightAccelerationBtn!.GameObject.ActiveSelf);
        Assert.True(View.CustomAccelerometerControls.RightBrakeReverseBtn!.GameObject.ActiveSelf);
        Assert.False(View.CustomAccelerometerControls.LeftBrakeReverseBtn!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_control_type_command_switches_from_tilt_to_buttons_at_once()
    {
        Settings.ControlType = ControlType.Accelerometer;
        Register();
        Frames(1);

        Settings.ControlType = ControlType.Buttons;
        // The command is handed neither view nor mediator, so it has to find the registered HUD by
        // itself.
        var command = new UpdateControlTypeCommand();
        command.Execute();

        Assert.False(View.AccelerometerControl!.ActiveSelf);
        Assert.True(View.ButtonsControl!.ActiveSelf);

        // The cached mediator is used again on the next run.
        Settings.ControlType = ControlType.Accelerometer;
        command.Execute();
        Assert.True(View.AccelerometerControl.ActiveSelf);
    }

    [Fact]
    public void The_control_type_command_without_a_hud_logs_and_returns()
    {
        // Register is not called, so the view exists but no mediator does.
        new UpdateControlTypeCommand().Execute();

        Assert.Contains(Log.Lines, l => l.Contains("no in-ride HUD", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_control_type_stops_before_any_widget_changes()
    {
        Register();
        Settings.ControlType = (ControlType)7;
        // Changed together with the bad type: if the smoothing were applied before the type is
        // checked, the speed would read 42 instead of the 500 set at registration.
        Settings.ControlComplexity = 42f;

        Assert.Throws<ArgumentOutOfRangeException>(Mediator.SetGameControlType);
        Assert.True(View.ButtonsControl!.ActiveSelf);
        Assert.Equal(500f, View.CustomAccelerometerControls!.AccelerometerLerpSpeed);
    }

    [Fact]
    public void The_countdown_locks_the_button_schemes_brakes_and_its_end_unlocks_all_four_pedals()
    {
        Register();
        Frames(1);
        var buttons = View.CustomButtonControls!;

        Dispatcher.Dispatch(EventGlobal.E_LockAllWithoutAcceleration);
        Assert.False(buttons.LeftBrakeReverseBtn!.Interactable);
        Assert.False(buttons.RightBrakeReverseBtn!.Interactable);
        Assert.True(buttons.LeftAccelerationBtn!.Interactable);
        Assert.True(buttons.RightAccelerationBtn!.Interactable);
        // The lock reaches only the buttons scheme; the brake of the tilt scheme stays usable.
        Assert.True(View.CustomAccelerometerControls!.LeftBrakeReverseBtn!.Interactable);

        // A locked brake does not react to a press.
        Input.SetBrakeReverse(0f);
        ButtonCustom brake = buttons.LeftBrakeReverseBtn;
        Vector3 c = brake.RectTransform.WorldCenter;
        Redline.Engine.Input.State.SetPointer(new Vector2(c.X, c.Y), true);
        Frames(1);
        Assert.Equal(0f, Input.BrakeReverse);
        // The pointer is released for a frame so that pressing the same spot after the unlock
        // counts as a new press.
        Redline.Engine.Input.State.SetPointer(new Vector2(c.X, c.Y), false);
        Frames(1);

        Dispatcher.Dispatch(EventGlobal.E_UnlockAllAcceleration);
        Assert.True(buttons.LeftBrakeReverseBtn.Interactable);
        Assert.True(buttons.RightBrakeReverseBtn.Interactable);
        Redline.Engine.Input.State.SetPointer(new Vector2(c.X, c.Y), true);
        Frames(1);
        Assert.Equal(1f, Input.BrakeReverse);
    }

    [Theory]
    [InlineData(true, EventGlobal.E_PauseGame)]
    [InlineData(false, EventGlobal.E_BikeSetup)]
    public void Pause_and_bike_setup_mute_the_bikes_stop_time_then_open_their_screen(bool pause, EventGlobal screen)
    {
        Register();
        var raised = new List<string>();
        // Each listener notes the time scale at the moment it runs. This pins the whole order:
        // mute while time still runs at 1, then stop time, then open the screen.
        Dispatcher.AddListener(EventGlobal.E_MuteVehicles, () => raised.Add("mute@" + Time.TimeScale));
        Dispatcher.AddListener(screen, () => raised.Add("screen@" + Time.TimeScale));

        (pause ? View.PauseBtn : View.BikeSetupBtn)!.OnClick.Invoke();

        Assert.Equal(new[] { "mute@1", "screen@0" }, raised);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Theory]
    [InlineData(GameStatus.None, true)]
    [InlineData(GameStatus.GameEnd, true)]
    [InlineData(GameStatus.GameEnd, false)]
    public void Pause_and_bike_setup_act_only_while_the_ride_is_in_play(GameStatus status, bool pause)
    {
        Register();
        // Set after registration, so the click handler must look at the status when it runs.
        Game.GameStatus = status;
        var raised = new List<object>();
        Dispatcher.AddListener(EventGlobal.E_MuteVehicles, () => raised.Add(EventGlobal.E_MuteVehicles));
        Dispatcher.AddListener(pause ? EventGlobal.E_PauseGame : EventGlobal.E_BikeSetup, () => raised.Add("screen"));

        (pause ? View.PauseBtn : View.BikeSetupBtn)!.OnClick.Invoke();

        Assert.Empty(raised);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Removal_detaches_every_listener()
    {
        Register();
        Mediator.OnRemove();

        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelScore, Ride(0f, 77));
        // The status is still InGame, so a click would stop time if the handler were still
        // attached.
        View.PauseBtn!.OnClick.Invoke();

        Assert.Equal("0", View.scoreTxt!.Text);
        Assert.Equal(1f, Time.TimeScale);
    }
}
