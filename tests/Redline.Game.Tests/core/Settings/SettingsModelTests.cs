/*
 * Tests how SettingsModel reads and writes player options through PlayerPrefs. GetSettings loads
 * the stored values, stores a default where a key is missing, and passes the sound and music state
 * on to SoundController; the Save methods write single options. Tests of persistence create a
 * second EngineRuntime on the same data folder to stand for the next run, then read with a new
 * model.
 */
using Redline.Engine;
using Redline.Game.Core.Settings;
using Redline.Game.Frontend.Sound;

namespace Redline.Game.Tests.Core.Settings;

public class SettingsModelTests : GameFixture
{
    /// <summary>
    /// The order matters, as the first test compares the stored values by position.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Settings.ControlComplexity", "Settings.ControlType", "Settings.Sound", "Settings.Music", "Settings.AccelerationSide",
    ];

    [Fact]
    public void The_first_run_stores_a_default_for_every_key_and_holds_the_same()
    {
        var model = new SettingsModel();

        model.GetSettings();

        // The fallback of -1 would show up for a key that was not written, since no default equals
        // it.
        Assert.Equal([500, 1, 1, 1, 1], Keys.Select(k => PlayerPrefs.GetInt(k, -1)));
        Assert.Equal(500f, model.ControlComplexity);
        Assert.Equal(ControlType.Buttons, model.ControlType);
        Assert.True(model.IsSoundOn && model.IsMusicOn && model.IsAccelerationRight);
        Assert.False(SoundController.Instance!.IsSoundMuted);
        Assert.True(SoundController.Instance._isMusicActive);
    }

    [Theory]
    [InlineData("Settings.Sound", 0, false)]
    [InlineData("Settings.Sound", 1, true)]
    [InlineData("Settings.Sound", 2, true)]
    [InlineData("Settings.Sound", -1, true)]
    public void Stored_bools_read_true_for_anything_but_zero(string key, int stored, bool expected)
    {
        // The value is stored before GetSettings runs, so it counts as present and no default
        // replaces it. Even -1 reads as true.
        PlayerPrefs.SetInt(key, stored);
        var model = new SettingsModel();

        model.GetSettings();

        Assert.Equal(expected, model.IsSoundOn);
        Assert.Equal(stored, PlayerPrefs.GetInt(key)); // a stored value is read, never rewritten
    }

    [Fact]
    public void A_stored_sound_off_leaves_effects_muted_from_the_start()
    {
        PlayerPrefs.SetInt("Settings.Sound", 0);
        PlayerPrefs.SetInt("Settings.Music", 0);

        // Loading alone must apply the stored choice to the sound controller, without a Save call,
        // or effects would be audible at startup.
        new SettingsModel().GetSettings();

        Assert.True(SoundController.Instance!.IsSoundMuted);
        Assert.False(SoundController.Instance._isMusicActive);
    }

    [Theory]
    [InlineData(499.9f, 499)]
    [InlineData(500f, 500)]
    [InlineData(0.7f, 0)]
    [InlineData(-3.6f, -3)]
    public void Control_complexity_is_stored_truncated_and_loads_as_that_int_next_run(float saved, int expected)
    {
        // The float is stored as an int cut towards zero, so -3.6 becomes -3, where rounding down
        // would give -4.
        new SettingsModel().SaveControlComplexity(saved);

        // Constructing a runtime also makes it the current one, so PlayerPrefs now reads from the
        // folder again. The fixture's Runtime property still holds the first runtime, so Frames
        // would not drive this one.
        _ = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true }); // the next run
        var model = new SettingsModel();
        model.GetSettings();

        Assert.Equal(expected, PlayerPrefs.GetInt("Settings.ControlComplexity"));
        Assert.Equal(expected, model.ControlComplexity);
    }

    [Theory]
    [InlineData(ControlType.Accelerometer, false, false)]
    [InlineData(ControlType.Buttons, true, false)]
    [InlineData(ControlType.Accelerometer, true, true)]
    public void Saved_options_round_trip_through_a_new_run(ControlType type, bool right, bool music)
    {
        var model = new SettingsModel();
        model.GetSettings();
        model.SaveControlType(type);
        model.SaveAccelerationSetting(right);
        model.SaveMusicSetting(music);
        // Sound is saved as the opposite of music, so a mix-up of the two keys would fail the
        // comparison.
        model.SaveSoundSetting(!music);

        _ = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true });
        var next = new SettingsModel();
        next.GetSettings();

        Assert.Equal((type, right, music, !music), (next.ControlType, next.IsAccelerationRight, next.IsMusicOn, next.IsSoundOn));
    }

    [Fact]
    public void An_unknown_stored_control_type_falls_back_to_buttons_with_a_warning()
    {
        PlayerPrefs.SetInt("Settings.ControlType", 7);
        var model = new SettingsModel();

        model.GetSettings();

        Assert.Equal(ControlType.Buttons, model.ControlType);
        // The count of one also shows that filling in the other missing keys logs no warning.
        Assert.Equal(1, Log.Count(LogLevel.Warning));
    }
}
