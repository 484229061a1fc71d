/*
 * Exercises the pause screen during a real ride: what pausing freezes, how each way out restores
 * it, and how the settings widgets reach the stored preferences and the HUD. Most tests call
 * RideToGo to get past the countdown, open the screen with Pause, then act through Press, Click or
 * Tap, which also run the frames needed. Count starts a tally for an event from zero and must come
 * before Raised reads it, so where it is called decides which dispatches are included.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.PauseGame;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Tests.Frontend.PauseGame;

/// <summary>The pause screen over a ride started from the garage.</summary>
public sealed class PauseGameTests : PausedRideFixture
{
    /// <summary>
    /// Matches by prefix, so anything logged after the event name is ignored. The log is searched
    /// from its beginning, not just from the last action.
    /// </summary>
    private bool Sent(string line) => Log.Lines.Any(l => l.StartsWith("sendAnalyticsEvent:" + line, StringComparison.Ordinal));

    private SettingsModel Settings => Binder.GetInstance<SettingsModel>();

    [Fact]
    public void The_pause_button_mutes_the_vehicles_and_freezes_the_ride_under_the_pause_screen()
    {
        RideToGo();
        // Taken before the pause and compared after 100 frames, so any movement under the screen
        // would show.
        Vector3 at = Bike.Transform.Position;

        PauseGameView view = Pause();
        Frames(100);

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(BikeMuted);
        Assert.Equal(at, Bike.Transform.Position);
        Assert.True(Sent("scr_game_paused"));
        Assert.True(view.GetComponent<Canvas>()!.SortingOrder > Hud.GetComponentInChildren<Canvas>()!.SortingOrder, "the pause screen lies over the HUD");

        // The widgets move on unscaled time: a switched toggle's mark has faded in although the ride stands still.
        Click(view.MusicOffToggle);
        Frames(10);
        Assert.Equal(1f, view.MusicOffToggle!.Graphic!.TintColor.A, 3);
        Assert.Equal(0f, view.MusicOnToggle!.Graphic!.TintColor.A, 3);
    }

    /// <summary>
    /// Each name must have a case in the test's switch. A name without one would press nothing,
    /// leave time frozen and fail at the time scale check.
    /// </summary>
    public static TheoryData<string> WaysOut => new() { "resume", "back key", "restart", "home" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void Every_way_out_runs_time_again_and_unmutes_the_vehicles(string way)
    {
        RideToGo();
        PauseGameView view = Pause();
        // Counting starts after the pause, so the single unmute expected below belongs to the way
        // out.
        Count(EventGlobal.E_UnmuteVehicles);

        switch (way)
        {
            case "resume":
                Press(view.ResumeBtn);
                Assert.True(Sent("btn_game_paused_resume"));
                break;
            case "back key":
                Tap(KeyCode.Escape);
                Assert.True(Sent("btn_game_paused_resume"));
                break;
            case "restart":
                Press(view.RestartBtn);
                Assert.True(Sent("btn_game_paused_restart"));
                break;
            case "home":
                Press(view.RouteSectionBtn);
                Assert.True(Sent("btn_game_paused_home"));
                break;
        }

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Raised(EventGlobal.E_UnmuteVehicles));
        Assert.False(BikeMuted);
        // Home leaves for the garage scene instead of just closing the screen, so the view is not
        // checked on that way.
        if (way != "home")
        {
            Assert.False(view.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void Restart_pressed_twice_restarts_once_with_a_fresh_countdown_and_works_again_next_showing()
    {
        // Paused while "GO" still shows: that countdown has handed over already, the restart needs its own.
        RideToGo();
        Count(EventGlobal.E_RestartGame);
        Count(EventGlobal.E_LoadGarageScene);
        PauseGameView view = Pause();
        var mediator = view.GetComponent<PauseGameMediator>()!;

        // Four requests arrive with no frame between them: two presses and two direct handler
        // calls. Only the first may act, so the count is one restart and no garage load, although
        // home was asked for last.
        view.RestartBtn!.OnClick.Invoke();
        view.RestartBtn.OnClick.Invoke();
        mediator.RestartGameHandler();
        mediator.HomeHandler();
        Frames(3);

        Assert.Equal(1, Raised(EventGlobal.E_RestartGame));
        Assert.Equal(0, Raised(EventGlobal.E_LoadGarageScene));
        // RideToGo has already checked that the earlier countdown object was gone, so a "3" and a
        // new object here can only come from the restart.
        Assert.Equal("3", TimerText);
        Assert.NotNull(Game.StartGameBikeAutoMove);

        // The same 160 frames that RideToGo waits, enough to run the new countdown out.
        Frames(160);
        Assert.Null(Game.StartGameBikeAutoMove);
        Assert.False(Input.BlockInput);
        // The total reaches 2 only if the next showing accepts a restart again after the first one
        // was used up.
        Press(Pause().RestartBtn);
        Assert.Equal(2, Raised(EventGlobal.E_RestartGame));
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
    }

    [Fact]
    public void Home_leaves_the_ride_for_the_garage()
    {
        RideToGo();
        Press(Pause().RouteSectionBtn);
        // The scene change takes time, so the garage is looked for only after 120 frames.
        Frames(120);

        Assert.Equal(GameStatus.None, Game.GameStatus);
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(Shown<PauseGameView>());
    }

    [Fact]
    public void Opening_shows_the_stored_values_and_stores_and_raises_nothing()
    {
        // Tilt, music off, left side and a smoothing of 320 are saved before the ride. Sound is
        // not saved, and its toggle is expected to be on.
        Settings.SaveControlType(ControlType.Accelerometer);
        Settings.SaveMusicSetting(false);
        Settings.SaveAccelerationSetting(false);
        Settings.SaveControlComplexity(320f);
        RideToGo();
        foreach (string key in new[] { SettingsKeysConst.SETTINGS_CONTROL_TYPE, SettingsKeysConst.SETTINGS_MUSIC, SettingsKeysConst.SETTINGS_SOUND, SettingsKeysConst.SETTINGS_ACCELERATION_SIDE, SettingsKeysConst.SETTINGS_CONTROL_COMPLEXITY })
        {
            // The keys go once the ride is running, while the settings model still holds the
            // values. A write made by opening the screen would bring a key back and be caught
            // below.
            PlayerPrefs.DeleteKey(key);
        }

        Count(EventGlobal.E_UpdateControlType);
        PauseGameView view = Pause();

        Assert.True(view.ControlTypeTiltToggle!.IsOn);
        Assert.False(view.ControlTypeButtonsToggle!.IsOn);
        Assert.True(view.ControlComplexityHolder!.ActiveSelf);
        Assert.Equal(320f, view.ControlComplexitySlider!.Value);
        Assert.True(view.MusicOffToggle!.IsOn);
        Assert.True(view.SoundOnToggle!.IsOn);
        Assert.True(view.RaceControlLeftToggle!.IsOn);
        Assert.False(view.RaceControlRightToggle!.IsOn);
        // Setting the widgets to the stored values must not pass for a player's change, which
        // would raise this event.
        Assert.Equal(0, Raised(EventGlobal.E_UpdateControlType));
        Assert.False(PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_CONTROL_TYPE));
        Assert.False(PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_MUSIC));
        Assert.False(PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_CONTROL_COMPLEXITY));
    }

    [Fact]
    public void Buttons_to_tilt_stores_it_shows_the_smoothing_and_the_hud_tilt_scheme_at_once()
    {
        Settings.SaveControlType(ControlType.Buttons);
        RideToGo();
        Assert.True(Hud.ButtonsControl!.ActiveSelf);
        PauseGameView view = Pause();
        Count(EventGlobal.E_UpdateControlType);
        Assert.False(view.ControlComplexityHolder!.ActiveSelf);

        Click(view.ControlTypeTiltToggle);

        // The fallback of -1 is no valid control type, so a missing key fails here instead of
        // passing as a stored value.
        Assert.Equal((int)ControlType.Accelerometer, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_TYPE, -1));
        Assert.True(view.ControlComplexityHolder.ActiveSelf);
        Assert.True(Hud.AccelerometerControl!.ActiveSelf);
        Assert.False(Hud.ButtonsControl.ActiveSelf);
        // The click switches two toggles, tilt on and buttons off, yet the event may go out only
        // once.
        Assert.Equal(1, Raised(EventGlobal.E_UpdateControlType));
        Assert.False(view.ControlTypeButtonsToggle!.IsOn);

        Click(view.ControlTypeButtonsToggle);
        Assert.True(Hud.ButtonsControl.ActiveSelf);
        Assert.False(view.ControlComplexityHolder.ActiveSelf);
        // The tally runs on from the first click, so 2 means one more dispatch.
        Assert.Equal(2, Raised(EventGlobal.E_UpdateControlType));
    }

    [Fact]
    public void The_accelerate_side_and_the_smoothing_reach_the_hud_at_once()
    {
        Settings.SaveControlType(ControlType.Accelerometer);
        Settings.SaveAccelerationSetting(true);
        RideToGo();
        PauseGameView view = Pause();
        Count(EventGlobal.E_UpdateControlType);

        Click(view.RaceControlLeftToggle);
        Assert.False(Settings.IsAccelerationRight);
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_ACCELERATION_SIDE, -1));
        Assert.True(Hud.CustomAccelerometerControls!.LeftAccelerationBtn!.GameObject.ActiveSelf);
        Assert.False(Hud.CustomAccelerometerControls.RightAccelerationBtn!.GameObject.ActiveSelf);
        // The buttons scheme takes the new side too, although the tilt scheme is the one in use.
        Assert.True(Hud.CustomButtonControls!.LeftAccelerationBtn!.GameObject.ActiveSelf);

        view.ControlComplexitySlider!.Value = 240f;
        view.ControlComplexitySlider.Value = 730f;
        // Both slider values are applied in turn and the last one stays, stored as the whole
        // number 730.
        Assert.Equal(730, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_COMPLEXITY, -1));
        Assert.Equal(730f, Hud.CustomAccelerometerControls.AccelerometerLerpSpeed);
        // One dispatch for the side toggle and one for each of the two slider values make 3.
        Assert.Equal(3, Raised(EventGlobal.E_UpdateControlType));
    }

    [Fact]
    public void Sound_and_music_switch_at_once_and_the_pair_stays_one_on()
    {
        RideToGo();
        PauseGameView view = Pause();
        Count(EventGlobal.E_UpdateControlType);

        Click(view.SoundOffToggle);
        Assert.True(SoundController.Instance!.IsSoundMuted);
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_SOUND, -1));
        Assert.False(view.SoundOnToggle!.IsOn);

        // Clicking the one that is on changes nothing.
        Click(view.SoundOffToggle);
        // The toggle's group keeps one of the pair on, so a second click cannot switch both off.
        Assert.True(view.SoundOffToggle!.IsOn);

        Click(view.SoundOnToggle);
        Assert.False(SoundController.Instance.IsSoundMuted);
        Click(view.MusicOffToggle);
        Assert.False(Settings.IsMusicOn);
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_MUSIC, -1));
        // Sound and music are not part of the control scheme, so none of the clicks above may
        // raise its event.
        Assert.Equal(0, Raised(EventGlobal.E_UpdateControlType));
    }

    [Fact]
    public void Several_showings_leave_one_handler_per_widget_so_one_click_stores_and_raises_once()
    {
        RideToGo();
        // Three full showings come before the one that is checked. If each added its handlers
        // without removing the old ones, the counts below would be 4 instead of 1.
        for (int i = 0; i < 3; i++)
        {
            Press(Pause().ResumeBtn);
        }

        PauseGameView view = Pause();
        Count(EventGlobal.E_UpdateControlType);
        Assert.Equal(1, view.ControlTypeTiltToggle!.OnValueChanged.ListenerCount);
        Assert.Equal(1, view.ControlComplexitySlider!.OnValueChanged.ListenerCount);
        Assert.Equal(1, view.RestartBtn!.OnClick.ListenerCount);

        Click(view.ControlTypeTiltToggle);
        Assert.Equal(1, Raised(EventGlobal.E_UpdateControlType));
    }

    [Fact]
    public void A_stored_control_type_out_of_range_stops_the_registration()
    {
        RideToGo();
        PauseGameView view = Pause();
        Press(view.ResumeBtn);
        // Assigned straight to the property, with no save call, so the bad value is in the model
        // when OnRegister is called by hand on the closed screen's mediator.
        Settings.ControlType = (ControlType)5;

        Assert.Throws<ArgumentOutOfRangeException>(() => view.GetComponent<PauseGameMediator>()!.OnRegister());
    }

    [Fact]
    public void The_P_key_presses_the_pause_button()
    {
        RideToGo();
        Tap(KeyCode.P);

        Assert.NotNull(Shown<PauseGameView>());
        Assert.Equal(0f, Time.TimeScale);

        // While frozen the ride keys let go of the HUD; P again does not pause twice.
        Tap(KeyCode.P);
        // A single Escape brings the ride back to normal speed with no pause screen left, although
        // P was tapped twice.
        Tap(KeyCode.Escape);
        Assert.Null(Shown<PauseGameView>());
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pause_and_setup_do_nothing_once_the_ride_has_ended(bool pause)
    {
        RideToGo();
        Count(EventGlobal.E_MuteVehicles);
        Bike.InCrash = true;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);
        // The baseline is read after the ride has ended, so a mute raised by the crash itself is
        // not blamed on the button.
        int mutes = Raised(EventGlobal.E_MuteVehicles);

        // Press requires the button to be visible, so what is tested is a press that gets through
        // and has no effect, not a hidden button.
        Press(pause ? Hud.PauseBtn : Hud.BikeSetupBtn);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(mutes, Raised(EventGlobal.E_MuteVehicles));
        Assert.Null(Shown<PauseGameView>());
        Assert.Null(Shown<Redline.Game.Frontend.BikeSetup.BikeSetupView>());
    }

    [Fact]
    public void A_pause_pressed_between_a_crash_and_the_game_over_screen_leaves_the_next_ride_to_bank_its_coins()
    {
        // No interstitial between the game-over screen and the restart.
        File.WriteAllText(Path.Combine(DataDir, Redline.Sdk.SdkSwitches.FileName), "{ \"ads\": { \"cappedPlacements\": [\"GameOver\"] } }");
        // The switches file has just been written, so it is reloaded before the ride starts.
        Redline.Game.Services.Platform.PlatformServices.Environment.ReloadSwitches();
        RideToGo();
        Bike.InCrash = true;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        // Only 30 frames, so the presses fall before the game-over screen opens. With 2 frames for
        // each press and the 80 below, 114 pass before it is expected open.
        Frames(30);
        Press(Hud.PauseBtn);
        Press(Hud.BikeSetupBtn);
        Assert.Equal(1f, Time.TimeScale);
        Frames(80);
        var gameOver = EngineObject.FindObjectOfType<Redline.Game.Frontend.EndGame.GameOverScreenView>()!;
        Assert.True(gameOver.IsOpened);
        Assert.Null(Shown<PauseGameView>());

        Press(gameOver.newGameBtn);
        // Lets the new ride's countdown run out before pausing, as RideToGo does for the first
        // ride.
        Frames(160);
        Press(Pause().ResumeBtn);
        PlayerModel main = Binder.GetInstance<PlayersHolderModel>().MainPlayer!;
        // The distance and score are set by hand so that this ride has something to pay out. The
        // purse is read first, and only a rise is required, not an exact sum.
        int purse = main.TotalCoins;
        main.Level.TotalUnitDistance = 6000f;
        main.Level.TotalDistanceScore = 600;
        Bike.InCrash = true;
        Dispatcher.Dispatch(EventGlobal.E_YouLossEndGame, true);
        Frames(110);

        Assert.True(gameOver.IsOpened);
        Assert.True(main.TotalCoins > purse, $"purse {purse} -> {main.TotalCoins}");
    }
}
