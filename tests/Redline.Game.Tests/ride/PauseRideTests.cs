/*
 * Plays rides from the garage with simulated keys and clicks, and checks what reaches the bike,
 * the HUD and the stored settings. The fixture starts the ride and opens the pause screen and the
 * setup panel; the tests advance time by counted frames of 0.02 s, so the frame numbers decide
 * whether a check falls in the countdown or after it. The last test plays a nested fixture twice
 * and compares the end states, which rests on a fixed step and on a new game for each run.
 */
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.BikeSetup;
using Redline.Game.Frontend.PauseGame;
using Redline.Game.Ride.Scoring;
using Redline.Game.Tests.Frontend.PauseGame;
using EngineInput = Redline.Engine.Input;

namespace Redline.Game.Tests.Ride;

/// <summary>Rides from the garage, played with the desktop keys, that use the HUD, the pause screen and the setup panel.</summary>
public sealed class PauseRideTests : PausedRideFixture
{
    /// <summary>
    /// The speed is read while the key is still down, so it is the speed under throttle. The two
    /// frames after the release let the input see the key go up before the caller's next step, so a
    /// caller's frame sum has to include them.
    /// </summary>
    private float HoldFor(KeyCode key, int frames)
    {
        EngineInput.State.PressKey(key);
        Frames(frames);
        float value = Bike.CurrentSpeed;
        EngineInput.State.ReleaseKey(key);
        Frames(2);
        return value;
    }

    [Fact]
    public void The_brake_keys_wait_for_the_end_of_the_countdown_and_stop_again_after_a_crash()
    {
        // The control type is saved before the ride starts, so that the HUD comes up with the
        // buttons.
        Binder.GetInstance<SettingsModel>().SaveControlType(ControlType.Buttons);
        StartRide();
        Frames(20);
        Assert.True(Hud.ButtonsControl!.ActiveSelf);

        EngineInput.State.PressKey(KeyCode.S);
        // 20 + 30 frames make 1 s, well inside the 3 s countdown, so the held key must not reach
        // the brake.
        Frames(30);
        Assert.Equal(0f, Input.BrakeReverse);
        EngineInput.State.ReleaseKey(KeyCode.S);

        // Now 170 frames have run, past the 150 of the countdown, and the automatic start movement
        // is gone.
        Frames(120);
        Assert.Null(Game.StartGameBikeAutoMove);

        // Above the minimum speed a full brake is the player's (below it the speed helper takes over).
        HoldFor(KeyCode.W, 100);
        EngineInput.State.PressKey(KeyCode.S);
        Frames(5);
        Assert.Equal(1f, Input.BrakeReverse);
        EngineInput.State.ReleaseKey(KeyCode.S);
        Frames(2);
        Assert.True(Input.BrakeReverse < 1f, "the brake let go (at most the helper's coasting brake)");

        // The crash is staged in two parts: the flag on the bike, then the end event with true.
        // The button is checked with no frame between, so it has to be switched off while the
        // event is dispatched.
        Bike.InCrash = true;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Assert.False(Hud.CustomButtonControls!.LeftBrakeReverseBtn!.Interactable);
    }

    [Fact]
    public void The_hud_shows_the_stored_tilt_scheme_and_reports_the_rides_numbers()
    {
        Binder.GetInstance<SettingsModel>().SaveControlType(ControlType.Accelerometer);
        RideToGo();

        Assert.True(Hud.AccelerometerControl!.ActiveSelf);
        Assert.False(Hud.ButtonsControl!.ActiveSelf);

        // The ride's scoring fills the main player's level model and reports it; the HUD shows what it reports.
        PlayerCurrentLevelModel level = Binder.GetInstance<PlayersHolderModel>().MainPlayer!.Level;
        // The numbers are written straight into the model and the events are sent by hand, so the
        // HUD text can be checked against known values: 1260 m is 1.26 km, shown with one decimal
        // as 1.3km.
        level.TotalUnitDistance = 1260f;
        level.TotalDistanceScore = 84;
        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelScore, level);
        Dispatcher.Dispatch(EventGlobal.E_UpdateCurrentLevelTotalDistance, level);
        Assert.Equal("84", Hud.scoreTxt!.Text);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0}km", 1.3f), Hud.totalDistanceTxt!.Text);
    }

    [Fact]
    public void Riding_moves_the_huds_score_and_distance_and_a_restart_from_the_pause_screen_clears_them()
    {
        RideToGo();
        HoldFor(KeyCode.W, 200);
        // With the 200 frames of throttle and the two after the release, this makes 352 frames,
        // about 7 s of riding.
        Frames(150);
        PlayerCurrentLevelModel level = Binder.GetInstance<PlayersHolderModel>().MainPlayer!.Level;

        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.True(level.TotalUnitDistance > 50f, $"{level.TotalUnitDistance} m in 7 s");
        Assert.Equal(level.TotalScore.ToString(System.Globalization.CultureInfo.CurrentCulture), Hud.scoreTxt!.Text);
        // Without this check and the next, a score and distance stuck at zero would pass the
        // comparison above.
        Assert.NotEqual("0", Hud.scoreTxt.Text);
        Assert.NotEqual("0km", Hud.totalDistanceTxt!.Text);

        // The texts are read right after the press, with no frame run, so the restart has to clear
        // them within the click.
        Press(Pause().RestartBtn);
        Assert.Equal("0", Hud.scoreTxt.Text);
        Assert.Equal("0km", Hud.totalDistanceTxt.Text);
    }

    [Fact]
    public void A_ride_paused_to_switch_to_tilt_and_set_up_without_torque_rides_on_with_both()
    {
        Binder.GetInstance<SettingsModel>().SaveControlType(ControlType.Buttons);
        RideToGo();
        Frames(60);

        // With the buttons, full throttle for 2 s gathers speed; the steering keys press the steering buttons.
        float before = Bike.CurrentSpeed;
        // This run with the normal engine is the measure for the one without torque below: same
        // key, same 100 frames.
        float throttled = HoldFor(KeyCode.W, 100);
        Assert.True(throttled > before + 2f, $"{before} -> {throttled} m/s on full throttle");

        Tap(KeyCode.P);
        PauseGameView pause = Shown<PauseGameView>()!;
        Assert.NotNull(pause);
        Click(pause.ControlTypeTiltToggle);
        // Escape closes the pause screen, and the time scale must be back at 1 or the frames that
        // follow would not move the ride on.
        Tap(KeyCode.Escape);
        Assert.Null(Shown<PauseGameView>());
        Assert.Equal(1f, Time.TimeScale);

        // Resumed on tilt: the steering keys now tilt the device instead of pressing buttons.
        Assert.True(Hud.AccelerometerControl!.ActiveSelf);
        EngineInput.State.PressKey(KeyCode.D);
        Frames(40);
        Assert.True(Input.TargetHorizontal > 0.3f, $"steering {Input.TargetHorizontal} while tilted right");
        EngineInput.State.ReleaseKey(KeyCode.D);
        // With D up, these frames let the steering settle before the setup panel opens and the
        // speed is compared.
        Frames(40);

        BikeSetupView setup = Setup();
        Type(setup.MaxMotorTorque, "0");
        // The typed text is checked on the bike after the panel is left with its back button.
        Press(setup.BackBtn);
        Assert.Equal(0f, Bike.MaxMotorTorque);

        // The same full throttle now gathers nothing: the bike rides on with the new engine.
        float from = Bike.CurrentSpeed;
        float after = HoldFor(KeyCode.W, 100);
        // The 0.1 m/s of slack allows for small changes in speed that do not come from the engine.
        Assert.True(after <= from + 0.1f, $"{from} -> {after} m/s without torque");
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.Equal(ControlType.Accelerometer, Binder.GetInstance<SettingsModel>().ControlType);
    }

    [Fact]
    public void A_paused_and_tuned_ride_repeats_exactly()
    {
        (Vector3 Position, float Speed) first = ScriptedRide.Run();
        (Vector3 Position, float Speed) second = ScriptedRide.Run();

        Assert.Equal(first, second);
        // Two bikes standing still would also be equal, so the test asks for a moving one.
        Assert.True(first.Speed > 1f, $"the bike rides on at {first.Speed} m/s");
    }

    /// <summary>One fresh game: ride, pause to tilt, halve the torque, ride on with the throttle held.</summary>
    private sealed class ScriptedRide : PausedRideFixture
    {
        public static (Vector3 Position, float Speed) Run()
        {
            // The using disposes this game before Run returns, so the second run starts after the
            // first is torn down.
            using var ride = new ScriptedRide();
            return ride.Play();
        }

        private (Vector3, float) Play()
        {
            RideToGo();
            Tap(KeyCode.P);
            Click(Shown<PauseGameView>()!.ControlTypeTiltToggle);
            Tap(KeyCode.Escape);
            BikeSetupView setup = Setup();
            // Half of the bike's present torque is typed through ValueText, so the field receives
            // a number in the setup screen's own text form.
            Type(setup.MaxMotorTorque, BikeSetupMediator.ValueText(Bike.Engine.MaxMotorTorque / 2f));
            Press(setup.BackBtn);
            EngineInput.State.PressKey(KeyCode.W);
            EngineInput.State.PressKey(KeyCode.D);
            Frames(150);
            // Input.State is static, so both keys are let go before the game is left. No frame
            // runs after that, and the returned values are those of frame 150 with the keys down.
            EngineInput.State.ReleaseKey(KeyCode.D);
            EngineInput.State.ReleaseKey(KeyCode.W);
            return (Bike.Transform.Position, Bike.CurrentSpeed);
        }
    }
}
