/*
 * Checks that the bike-setup panel edits a running bike while the ride is frozen. The tests start
 * a ride with RideToGo, open the panel with Setup, type into its fields, then read the live
 * objects behind them: Bike.Engine, Bike.Steer and the HUD's accelerometer controls. Typed values
 * land in those objects at once, while the bike's own set-up picks them up when back is pressed.
 * One test needs no ride and calls the mediator's number reader directly.
 */
using System.Globalization;
using Kavo;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Frontend.BikeSetup;
using Redline.Game.Tests.Frontend.PauseGame;

namespace Redline.Game.Tests.Frontend.BikeSetup;

/// <summary>The bike-setup panel over a ride started from the garage.</summary>
public sealed class BikeSetupTests : PausedRideFixture
{
    [Fact]
    public void Opening_mutes_and_freezes_the_ride_and_shows_the_running_bikes_values()
    {
        // The three values are set before the panel opens, so the texts and the toggle checked
        // below must come from the running bike and HUD at opening time.
        RideToGo();
        Bike.Engine.MaxMotorTorque = 1234.5f;
        Bike.Steer.EnableSteerLimit = false;
        Hud.CustomAccelerometerControls!.factorAngle = 72f;

        BikeSetupView view = Setup();

        Assert.Equal(0f, Time.TimeScale);
        Assert.True(BikeMuted);
        Assert.Equal(BikeSetupMediator.ValueText(1234.5f), view.MaxMotorTorque!.Text);
        Assert.Equal(BikeSetupMediator.ValueText(Bike.Engine.MaxRPM), view.MaxRPM!.Text);
        Assert.Equal(BikeSetupMediator.ValueText(Bike.Steer.ABS), view.Abs!.Text);
        Assert.Equal(Bike.Engine.EnableTurbo, view.EnableTurbo!.IsOn);
        Assert.False(view.EnableSteerLimit!.IsOn);
        Assert.Equal("72", view.FactorAngle!.Text);
        // Filling the fields must not write back: the torque is still exactly 1234.5 after its
        // text was shown.
        Assert.Equal(1234.5f, Bike.Engine.MaxMotorTorque);
        Assert.NotNull(view.MaxMotorTorque.GetComponentInParent<BikeParamView>()!.paramName);
    }

    /// <summary>
    /// The rows cover both sides of the range: 7 becomes 1, -2 becomes 0, and 0.25 passes
    /// unchanged. The texts use a decimal point, so they need a current culture that reads it as
    /// one.
    /// </summary>
    [Theory]
    [InlineData("abs", "0.5", 0.5f)]
    [InlineData("abs", "7", 1f)]
    [InlineData("abs", "-2", 0f)]
    [InlineData("tcs", "0.25", 0.25f)]
    [InlineData("tcs", "3", 1f)]
    [InlineData("help", "-0.1", 0f)]
    [InlineData("help", "1.5", 1f)]
    public void The_three_shares_are_clamped_to_0_1(string row, string text, float expected)
    {
        RideToGo();
        BikeSetupView view = Setup();

        // The default arm stands for "help", here and in the check below; a new row name needs its
        // own arm in both switches or it would test the drift help instead.
        Type(row switch { "abs" => view.Abs, "tcs" => view.Tcs, _ => view.HelpDriftIntensity }, text);

        SteerConfig steer = Bike.Steer;
        Assert.Equal(expected, row switch { "abs" => steer.ABS, "tcs" => steer.TCS, _ => steer.HelpDriftIntensity });
    }

    [Fact]
    public void Every_field_writes_its_live_target_at_once_and_as_typed()
    {
        RideToGo();
        BikeSetupView view = Setup();
        // Dead zone, maximum angle, lerp speed and angle factor belong to the HUD's tilt controls,
        // not to the bike.
        Redline.Game.Ride.Controls.CustomAccelerometerControls tilt = Hud.CustomAccelerometerControls!;

        Type(view.MaxMotorTorque, "-40");
        Type(view.MaxRPM, "9000");
        Type(view.MinRPM, "9500");
        Type(view.MaxSteerAngle, "31");
        Type(view.MaxVelocityAngleForHelp, "90");
        Type(view.MaxSpeedForMaxAngular, "12");
        Type(view.DriftLimitAngle, "40");
        Type(view.RpmEngineToRPMWheelsFast, "20");
        Type(view.RpmEngineToRPMWheelsSlow, "2");
        // Each toggle is set to the opposite of its live value so that a change must happen. The
        // new state is kept in a local because the live value flips with it, and negating that
        // again later would give the old state.
        view.EnableTurbo!.IsOn = !Bike.Engine.EnableTurbo;
        bool turbo = view.EnableTurbo.IsOn;
        view.EnableSteerLimit!.IsOn = !Bike.Steer.EnableSteerLimit;
        bool limit = view.EnableSteerLimit.IsOn;
        Type(view.DeadZone, "3");
        Type(view.MaxAngle, "30");
        Type(view.AccelerometerLerpSpeed, "250");
        Type(view.FactorAngle, "60");

        // No limits beyond the three shares: a negative torque and an idle above the maximum go in as typed.
        Assert.Equal(-40f, Bike.Engine.MaxMotorTorque);
        Assert.Equal(9000f, Bike.Engine.MaxRPM);
        Assert.Equal(9500f, Bike.Engine.MinRPM);
        Assert.Equal(31f, Bike.Steer.MaxSteerAngle);
        Assert.Equal(90f, Bike.Steer.MaxVelocityAngleForHelp);
        Assert.Equal(12f, Bike.Steer.MaxSpeedForMaxAngularHelp);
        Assert.Equal(40f, Bike.Steer.DriftLimitAngle);
        Assert.Equal(20f, Bike.Engine.RPMEngineToRPMWheelsFast);
        Assert.Equal(2f, Bike.Engine.RPMEngineToRPMWheelsSlow);
        Assert.Equal(turbo, Bike.Engine.EnableTurbo);
        Assert.Equal(limit, Bike.Steer.EnableSteerLimit);
        Assert.Equal(3f, tilt.DeadZone);
        Assert.Equal(30f, tilt.MaxAngle);
        Assert.Equal(250f, tilt.AccelerometerLerpSpeed);
        Assert.Equal(60f, tilt.factorAngle);
    }

    /// <summary>
    /// Besides unfinished and non-numeric text, the rows hold numbers that are not finite: 1e40 is
    /// above the largest float, about 3.4e38, so it cannot be stored as a finite value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData(".")]
    [InlineData("abc")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("∞")]
    [InlineData("1e40")]
    public void Refused_text_leaves_the_value_and_the_typed_text(string text)
    {
        RideToGo();
        BikeSetupView view = Setup();
        // Valid values go in first, so a refusal can be told from a reset. For the clamped field,
        // 0.4 also shows that refusal comes before clamping: clamping Infinity would give 1 and
        // -Infinity would give 0.
        Type(view.MaxRPM, "8100");
        Type(view.Abs, "0.4");

        Type(view.MaxRPM, text);
        Type(view.Abs, text);

        Assert.Equal(8100f, Bike.Engine.MaxRPM);
        Assert.Equal(0.4f, Bike.Steer.ABS);
        // The refused text stays in the field, so a half-typed number such as "-" is not wiped
        // while the user is still typing.
        Assert.Equal(text, view.MaxRPM!.Text);
        Assert.True(float.IsFinite(Bike.Engine.MaxRPM));
    }

    /// <summary>
    /// Group separators are refused rather than skipped: "1.000" in de-DE would otherwise read as
    /// 1000, and "0,5" in en-US as 5. Surrounding spaces and exponents are accepted, and a refused
    /// text yields 0.
    /// </summary>
    [Theory]
    [InlineData("en-US", "0.5", true, 0.5f)]
    [InlineData("en-US", "0,5", false, 0f)]
    [InlineData("en-US", "-2e2", true, -200f)]
    [InlineData("en-US", " 12 ", true, 12f)]
    [InlineData("fr-FR", "0,5", true, 0.5f)]
    [InlineData("fr-FR", "0.5", false, 0f)]
    [InlineData("fr-FR", "NaN", false, 0f)]
    [InlineData("de-DE", "1.000", false, 0f)]
    public void Numbers_are_read_in_the_current_culture_and_only_finite_ones(string culture, string text, bool taken, float value)
    {
        // The culture is restored in the finally block, so a failed assertion cannot leave later
        // tests on this thread reading numbers differently.
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(taken, BikeSetupMediator.TryReadValue(text, out float read));
            Assert.Equal(value, read);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void A_non_finite_number_is_logged_once_and_changes_nothing()
    {
        RideToGo();
        BikeSetupView view = Setup();
        float torque = Bike.Engine.MaxMotorTorque;

        Type(view.MaxMotorTorque, "NaN");

        Assert.Equal(torque, Bike.Engine.MaxMotorTorque);
        // Assert.Single fails on no match as well as on two, so the warning must name the field
        // and appear exactly once for one edit.
        Assert.Single(Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("MaxMotorTorque takes only finite numbers", StringComparison.Ordinal));
    }

    [Fact]
    public void Back_re_runs_the_bikes_set_up_unmutes_and_resumes_even_with_nothing_changed()
    {
        RideToGo();
        // This is the bike's own torque, worked out by its set-up, as opposed to the editable
        // Bike.Engine.MaxMotorTorque.
        float perWheel = Bike.MaxMotorTorque;
        Count(EventGlobal.E_UnmuteVehicles);
        Press(Setup().BackBtn);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, Raised(EventGlobal.E_UnmuteVehicles));
        Assert.False(BikeMuted);
        Assert.Null(Shown<BikeSetupView>());
        // Running the set-up again on unchanged values must give the same torque; a set-up that
        // built on its previous result would drift with every back press.
        Assert.Equal(perWheel, Bike.MaxMotorTorque);

        // An edit takes effect in the bike's set-up only with back.
        BikeSetupView view = Setup();
        Type(view.MaxMotorTorque, BikeSetupMediator.ValueText(Bike.Engine.MaxMotorTorque * 2f));
        Assert.Equal(perWheel, Bike.MaxMotorTorque);
        Press(view.BackBtn);
        // Doubling the engine torque doubles the derived one. The comparison allows for rounding
        // at three decimals, as the value went through text and float arithmetic.
        Assert.Equal(perWheel * 2f, Bike.MaxMotorTorque, 3);
    }

    [Fact]
    public void A_second_showing_shows_the_edits_of_the_first_with_one_handler_per_widget()
    {
        RideToGo();
        BikeSetupView view = Setup();
        Type(view.MaxSteerAngle, "17");
        Press(view.BackBtn);

        view = Setup();
        Assert.Equal("17", view.MaxSteerAngle!.Text);
        // Handlers added at each showing without removing the old ones would give a count of 2
        // here, and one edit or click would then be handled twice.
        Assert.Equal(1, view.MaxSteerAngle.OnValueChanged.ListenerCount);
        Assert.Equal(1, view.EnableTurbo!.OnValueChanged.ListenerCount);
        Assert.Equal(1, view.BackBtn!.OnClick.ListenerCount);
    }

    [Fact]
    public void The_back_key_leaves_the_panel_open_and_the_ride_frozen()
    {
        RideToGo();
        BikeSetupView view = Setup();

        Tap(KeyCode.Escape);
        // Ten frames leave time for a delayed reaction to the key; the panel must still be open
        // after them.
        Frames(10);

        Assert.True(view.GameObject.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(BikeMuted);
    }
}
