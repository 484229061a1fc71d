/*
 * Opens the settings screen from the menu or the garage, operates its toggles and slider, and
 * checks the widgets, the settings model and the stored preferences against each other. Opening
 * must display the model's values without writing them back; a change by the player goes to the
 * model and to storage. On/off choices are pairs of toggles in a group, and switching one has to
 * keep its partner in step without reporting the change twice. The back tests depend on the
 * controller's record of the previous page, which decides where the screen returns to.
 */
using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Constants;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.GarageScreen;
using Redline.Game.Frontend.MainMenu;
using Redline.Game.Frontend.Screens;
using Redline.Game.Frontend.SettingsScreen;

namespace Redline.Game.Tests.Frontend.SettingsScreen;

public sealed class SettingsScreenTests : MenusFixture
{
    /// <summary>
    /// Starts from the main menu, which therefore has to be showing; tests that call this
    /// repeatedly go back first.
    /// </summary>
    private SettingsScreenView OpenFromMenu()
    {
        Press(Shown<MainMenuView>().SettingsBtn);
        return Shown<SettingsScreenView>();
    }

    // A player's click: the toggle's own pointer handler, so its group has its say.
    private void Click(Toggle? toggle)
    {
        Assert.NotNull(toggle);
        toggle!.OnPointerClick(new PointerEventData());
        Frames(1);
    }

    private static bool On(Toggle? toggle) => toggle!.IsOn;

    [Fact]
    public void Opening_shows_the_stored_values_and_stores_nothing()
    {
        var settings = Binder.GetInstance<SettingsModel>();
        settings.SaveMusicSetting(false);
        settings.SaveControlType(ControlType.Accelerometer);
        // The values stay in the model while their keys are removed, so any write during opening
        // would show up as a key that exists again.
        PlayerPrefs.DeleteKey(SettingsKeysConst.SETTINGS_MUSIC);
        PlayerPrefs.DeleteKey(SettingsKeysConst.SETTINGS_CONTROL_TYPE);

        SettingsScreenView view = OpenFromMenu();

        Assert.Equal(4, view.GetComponent<Canvas>()!.SortingOrder);
        // Both values differ from what a fresh screen shows, so they can only have come from the
        // model.
        Assert.True(On(view.MusicOffToggle));
        Assert.False(On(view.MusicOnToggle));
        Assert.True(On(view.ControlTypeTiltToggle));
        Assert.True(view.ControlComplexityHolder!.ActiveSelf);
        Assert.False(PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_MUSIC));
        Assert.False(PlayerPrefs.HasKey(SettingsKeysConst.SETTINGS_CONTROL_TYPE));
    }

    [Fact]
    public void Switching_music_off_stores_it_and_leaves_one_toggle_of_the_pair_on()
    {
        SettingsScreenView view = OpenFromMenu();
        Assert.True(On(view.MusicOnToggle));

        Click(view.MusicOffToggle);
        // The default of -1 tells a stored "off", which is 0, from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_MUSIC, -1));
        Assert.True(On(view.MusicOffToggle));
        Assert.False(On(view.MusicOnToggle));

        // Clicking the one that is on changes nothing.
        Click(view.MusicOffToggle);
        Assert.True(On(view.MusicOffToggle));
        Assert.False(Binder.GetInstance<SettingsModel>().IsMusicOn);
    }

    [Fact]
    public void Each_pair_is_a_toggle_group_and_every_switch_is_stored()
    {
        SettingsScreenView view = OpenFromMenu();
        Assert.Same(view.SoundOnToggle!.Group, view.SoundOffToggle!.Group);
        Assert.Same(view.RaceControlLeftToggle!.Group, view.RaceControlRightToggle!.Group);
        // Pairs must not share a group, or choosing a sound option would switch off the music
        // choice.
        Assert.NotSame(view.SoundOnToggle.Group, view.MusicOnToggle!.Group);

        Click(view.SoundOffToggle);
        Click(view.RaceControlLeftToggle);
        // Setting the value notifies the slider's listeners as a drag would; the float 700 is
        // stored as the int 700.
        view.ControlComplexitySlider!.Value = 700f;

        var settings = Binder.GetInstance<SettingsModel>();
        Assert.False(settings.IsSoundOn);
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_SOUND, -1));
        Assert.False(settings.IsAccelerationRight);
        Assert.Equal(0, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_ACCELERATION_SIDE, -1));
        Assert.Equal(700, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_COMPLEXITY, -1));
    }

    [Fact]
    public void Buttons_steering_hides_the_smoothing_and_tilt_brings_it_back()
    {
        SettingsScreenView view = OpenFromMenu();
        Click(view.ControlTypeTiltToggle);
        // The smoothing slider belongs to tilt steering, so its holder follows the control type in
        // both directions.
        Assert.True(view.ControlComplexityHolder!.ActiveSelf);
        Assert.Equal((int)ControlType.Accelerometer, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_TYPE, -1));

        Click(view.ControlTypeButtonsToggle);
        Assert.False(view.ControlComplexityHolder.ActiveSelf);
        Assert.Equal((int)ControlType.Buttons, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_TYPE, -1));
        // The group switches the partner off, although only the buttons toggle was clicked.
        Assert.False(On(view.ControlTypeTiltToggle));
    }

    [Fact]
    public void A_toggle_turned_off_on_its_own_hands_the_choice_to_its_partner_with_one_handler()
    {
        SettingsScreenView view = OpenFromMenu();
        // Makes buttons the current choice, so that switching its toggle off below is a real
        // change.
        Click(view.ControlTypeButtonsToggle);
        // Counted after the click, so that any event the click itself sent is not mistaken for one
        // from the step below.
        int sent = Log.Lines.Count(l => l.StartsWith("sendAnalyticsEvent:btn_game_paused_switch_control_type", StringComparison.Ordinal));

        // Out of its group a toggle can go off by itself: its partner comes on without running the partner's handler.
        Toggle buttons = view.ControlTypeButtonsToggle!;
        // The group would keep its last toggle on, so it has to be removed before this one can go
        // off.
        buttons.Group = null;
        buttons.IsOn = false;

        Assert.True(On(view.ControlTypeTiltToggle));
        Assert.True(view.ControlComplexityHolder!.ActiveSelf);
        Assert.Equal((int)ControlType.Accelerometer, PlayerPrefs.GetInt(SettingsKeysConst.SETTINGS_CONTROL_TYPE, -1));
        // An unchanged count shows that the partner's handler did not run, while the lines above
        // show that the choice was still applied and stored.
        Assert.Equal(sent, Log.Lines.Count(l => l.StartsWith("sendAnalyticsEvent:btn_game_paused_switch_control_type", StringComparison.Ordinal)));
    }

    [Fact]
    public void Several_shows_leave_one_handler_per_widget()
    {
        // After three visits and a fourth opening, handlers added on every show without removal
        // would number four per widget.
        for (int i = 0; i < 3; i++)
        {
            Press(OpenFromMenu().BackBtn);
        }

        SettingsScreenView view = OpenFromMenu();
        Assert.Equal(1, view.MusicOffToggle!.OnValueChanged.ListenerCount);
        Assert.Equal(1, view.ControlTypeTiltToggle!.OnValueChanged.ListenerCount);
        Assert.Equal(1, view.ControlComplexitySlider!.OnValueChanged.ListenerCount);
        Assert.Equal(1, view.OkBtn!.OnClick.ListenerCount);
    }

    [Fact]
    public void Back_from_the_menu_returns_to_the_menu()
    {
        SettingsScreenView view = OpenFromMenu();
        Press(view.BackBtn);
        // The screen is hidden and the menu behind it comes back; checking one alone would miss an
        // overlap or an empty window.
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(Shown<MainMenuView>().GameObject.ActiveSelf);
    }

    [Fact]
    public void Ok_from_the_garage_returns_to_the_garage_and_so_does_the_back_key()
    {
        Press(Shown<MainMenuView>().GarageBtn);
        // Opened from the garage, so the garage is the previous page and not the main menu.
        Press(Shown<GarageScreenView>().SettingsBtn);
        SettingsScreenView view = Shown<SettingsScreenView>();
        Press(view.OkBtn);
        Assert.True(Shown<GarageScreenView>().GameObject.ActiveSelf);

        // A second visit, this time left through the back key's handler, which must lead to the
        // same place as OK.
        Press(Shown<GarageScreenView>().SettingsBtn);
        view.GetComponent<SettingsScreenMediator>()!.onAppBackButton();
        Frames(2);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(Shown<GarageScreenView>().GameObject.ActiveSelf);
    }

    [Fact]
    public void From_a_page_with_no_way_back_back_returns_to_the_main_menu()
    {
        SettingsScreenView view = OpenFromMenu();
        // Setting the two names in turn makes the reward page the previous one without opening it.
        // Back has no route to that page and falls back to the main menu.
        UIController.Controller.SetActivePanel(DialogNamesConst.ADS_REWARD);
        UIController.Controller.SetActivePanel(DialogNamesConst.SETTINGS);

        Press(view.BackBtn);
        Assert.False(view.GameObject.ActiveSelf);
        Assert.True(Shown<MainMenuView>().GameObject.ActiveSelf);
    }

    [Fact]
    public void The_privacy_button_opens_the_web_page_only()
    {
        SettingsScreenView view = OpenFromMenu();
        string? opened = null;
        Action<string> listener = url => opened = url;
        // The event is static, so the finally block must detach the listener even when the press
        // throws, or it would go on receiving later tests' events.
        ExternalPage.Opening += listener;
        try
        {
            Press(view.PrivacyPolicyBtn);
        }
        finally
        {
            ExternalPage.Opening -= listener;
        }

        Assert.Equal(ExternalPage.PrivacyPolicyUrl, opened);
        // The settings screen stays open, since the button leads to a web page and not to another
        // screen.
        Assert.True(view.GameObject.ActiveSelf);
    }
}
