/*
 * Connects the bike-setup panel's widgets to the mediator's edit handlers and disconnects them
 * again. OnRegister calls AddListeners after it has looked up the HUD view, which Tilt depends on;
 * the fields and toggles are then filled from the running bike or the tilt controls and given
 * their handlers. OnRemove calls RemoveListeners, which passes the delegates kept in the private
 * fields, so what was attached is what gets taken off. The two Row overloads do the
 * fill-then-attach step for text fields and for switches.
 */
using Redline.Engine.UI;
using static Redline.Game.Frontend.Screens.WidgetListeners;

namespace Redline.Game.Frontend.BikeSetup;

public partial class BikeSetupMediator
{
    /// <summary>
    /// Filled on first use by ??= and then kept, so a repeated AddListeners passes the same
    /// delegates; null until AddListeners has run.
    /// </summary>
    private Action? back;
    private Action<string>? maxMotorTorque, maxRPM, minRPM, maxSteerAngle, maxVelocityAngleForHelp, helpDriftIntensity,
        maxSpeedForMaxAngular, driftLimitAngle, abs, tcs, rpmFast, rpmSlow, deadZone, maxAngle, lerpSpeed, factorAngle;
    private Action<bool>? enableTurbo, enableSteerLimit;

    // Each widget is set from the live value before its handler is attached, so opening the panel changes nothing.
    private void AddListeners()
    {
        BikeSetupView view = ViewLoader;
        Add(view.BackBtn, back ??= BackHandler);

        // These locals supply the starting values only; the handlers look the live objects up
        // again on each edit. A null source turns its rows' values into null.
        Kavo.EngineConfig? e = Engine;
        Kavo.SteerConfig? s = Steer;
        Ride.Controls.CustomAccelerometerControls? t = Tilt;
        Row(view.MaxMotorTorque, e?.MaxMotorTorque, maxMotorTorque ??= MaxMotorTorqueHandler);
        Row(view.MaxRPM, e?.MaxRPM, maxRPM ??= MaxRPMHanlder);
        Row(view.MinRPM, e?.MinRPM, minRPM ??= MinRPMHandler);
        Row(view.MaxSteerAngle, s?.MaxSteerAngle, maxSteerAngle ??= MaxSteerAngle);
        Row(view.MaxVelocityAngleForHelp, s?.MaxVelocityAngleForHelp, maxVelocityAngleForHelp ??= MaxVelocityAngleForHelpHandler);
        Row(view.HelpDriftIntensity, s?.HelpDriftIntensity, helpDriftIntensity ??= HelpDriftIntensityHandler);
        Row(view.MaxSpeedForMaxAngular, s?.MaxSpeedForMaxAngularHelp, maxSpeedForMaxAngular ??= MaxSpeedForMaxAngularHandler);
        Row(view.DriftLimitAngle, s?.DriftLimitAngle, driftLimitAngle ??= DriftLimitAngleHandler);
        Row(view.Abs, s?.ABS, abs ??= AbsHandler);
        Row(view.Tcs, s?.TCS, tcs ??= TcsHandler);
        Row(view.RpmEngineToRPMWheelsFast, e?.RPMEngineToRPMWheelsFast, rpmFast ??= RpmEngineToRPMWheelsFastHandler);
        Row(view.RpmEngineToRPMWheelsSlow, e?.RPMEngineToRPMWheelsSlow, rpmSlow ??= RpmEngineToRPMWheelsSlowHandler);
        Row(view.EnableTurbo, e?.EnableTurbo, enableTurbo ??= EnableTurboHandler);
        Row(view.EnableSteerLimit, s?.EnableSteerLimit, enableSteerLimit ??= EnableSteerLimitHandler);
        Row(view.DeadZone, t?.DeadZone, deadZone ??= DeadZoneHandler);
        Row(view.MaxAngle, t?.MaxAngle, maxAngle ??= MaxAngleHandler);
        Row(view.AccelerometerLerpSpeed, t?.AccelerometerLerpSpeed, lerpSpeed ??= AccelerometerLerpSpeedHandler);
        Row(view.FactorAngle, t?.factorAngle, factorAngle ??= FactorAngleHandler);
    }

    private void RemoveListeners()
    {
        // Taken as nullable, as in OnRemove, so teardown without a view ends quietly; AddListeners
        // has no such check and needs the view.
        BikeSetupView? view = ViewLoader;
        if (view is null)
        {
            return;
        }

        Remove(view.MaxMotorTorque, maxMotorTorque);
        Remove(view.MaxRPM, maxRPM);
        Remove(view.MinRPM, minRPM);
        Remove(view.MaxSteerAngle, maxSteerAngle);
        Remove(view.MaxVelocityAngleForHelp, maxVelocityAngleForHelp);
        Remove(view.HelpDriftIntensity, helpDriftIntensity);
        Remove(view.MaxSpeedForMaxAngular, maxSpeedForMaxAngular);
        Remove(view.DriftLimitAngle, driftLimitAngle);
        Remove(view.Abs, abs);
        Remove(view.Tcs, tcs);
        Remove(view.RpmEngineToRPMWheelsFast, rpmFast);
        Remove(view.RpmEngineToRPMWheelsSlow, rpmSlow);
        Remove(view.EnableTurbo, enableTurbo);
        Remove(view.EnableSteerLimit, enableSteerLimit);

        Remove(view.DeadZone, deadZone);
        Remove(view.MaxAngle, maxAngle);
        Remove(view.AccelerometerLerpSpeed, lerpSpeed);
        Remove(view.FactorAngle, factorAngle);
        Remove(view.BackBtn, back);
    }

    private static void Row(InputField? field, float? value, Action<string> handler)
    {
        if (field is null)
        {
            return;
        }

        // A null value shows as empty text while 0 shows as "0", so a missing bike can be told
        // from a zero setting.
        field.SetTextWithoutNotify(value is { } v ? ValueText(v) : string.Empty);
        Add(field, handler);
    }

    private static void Row(Toggle? toggle, bool? value, Action<bool> handler)
    {
        if (toggle is null)
        {
            return;
        }

        // A missing source shows as off, which looks the same as a real false.
        toggle.SetIsOnWithoutNotify(value ?? false);
        Add(toggle, handler);
    }
}
