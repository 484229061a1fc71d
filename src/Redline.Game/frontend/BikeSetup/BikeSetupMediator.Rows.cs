/*
 * Turns edits in the bike-setup panel into writes on the running bike's engine and steering
 * settings and on the HUD's tilt controls. Each text handler fetches its live object, parses the
 * text through Read and assigns only if both succeed, so a missing object or unreadable text
 * leaves the old value. AddListeners fills and attaches the widgets, and RemoveListeners detaches
 * them with the same cached delegates. Engine and steering edits land at once, and BackHandler
 * later calls the bike's ReInit on them; it calls nothing on the tilt controls.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Frontend.BikeSetup;

public partial class BikeSetupMediator
{
    /// <summary>
    /// A null delegate means its handler was never attached; RemoveListeners skips those.
    /// </summary>
    private Action? back;
    private Action<string>? maxMotorTorque, maxRPM, minRPM, maxSteerAngle, maxVelocityAngleForHelp, helpDriftIntensity,
        maxSpeedForMaxAngular, driftLimitAngle, abs, tcs, rpmFast, rpmSlow, deadZone, maxAngle, lerpSpeed, factorAngle;
    private Action<bool>? enableTurbo, enableSteerLimit;

    /// <summary>
    /// Engine is tested first, so without a bike the text is not parsed and Read logs nothing. With
    /// one, "250" stores 250, while "" or "-" makes Read return false and the previous torque
    /// stays. Any finite number is stored as typed, negative ones included.
    /// </summary>
    public void MaxMotorTorqueHandler(string text)
    {
        if (Engine is { } e && Read(text, nameof(e.MaxMotorTorque), out float v))
        {
            e.MaxMotorTorque = v;
        }
    }

    /// <summary>
    /// MaxRPM and MinRPM are written independently, with no comparison between them. If each
    /// keystroke is reported, typing "9000" stores 9, 90, 900 and 9000 in turn.
    /// </summary>
    public void MaxRPMHanlder(string text)
    {
        if (Engine is { } e && Read(text, nameof(e.MaxRPM), out float v))
        {
            e.MaxRPM = v;
        }
    }

    public void MinRPMHandler(string text)
    {
        if (Engine is { } e && Read(text, nameof(e.MinRPM), out float v))
        {
            e.MinRPM = v;
        }
    }

    /// <summary>
    /// A handler despite its bare name: it writes the steering property of the same name, which
    /// nameof also hands to Read for its warning text.
    /// </summary>
    public void MaxSteerAngle(string text)
    {
        if (Steer is { } s && Read(text, nameof(s.MaxSteerAngle), out float v))
        {
            s.MaxSteerAngle = v;
        }
    }

    public void MaxVelocityAngleForHelpHandler(string text)
    {
        if (Steer is { } s && Read(text, nameof(s.MaxVelocityAngleForHelp), out float v))
        {
            s.MaxVelocityAngleForHelp = v;
        }
    }

    public void HelpDriftIntensityHandler(string text)
    {
        if (Steer is { } s && Read(text, nameof(s.HelpDriftIntensity), out float v))
        {
            // Held to 0..1: a typed 1.5 stores 1 and -0.2 stores 0. The field keeps showing what
            // was typed, because nothing is written back to it.
            s.HelpDriftIntensity = Mathf.Clamp01(v);
        }
    }

    public void MaxSpeedForMaxAngularHandler(string text)
    {
        if (Steer is { } s && Read(text, nameof(s.MaxSpeedForMaxAngularHelp), out float v))
        {
            s.MaxSpeedForMaxAngularHelp = v;
        }
    }

    public void DriftLimitAngleHandler(string text)
    {
        if (Steer is { } s && Read(text, nameof(s.DriftLimitAngle), out float v))
        {
            s.DriftLimitAngle = v;
        }
    }

    /// <summary>
    /// ABS is a strength from 0 to 1 rather than a switch: 0.3 is stored as it is, 5 becomes 1.
    /// TcsHandler limits TCS the same way.
    /// </summary>
    public void AbsHandler(string text)
    {
        if (Steer is { } s && Read(text, nameof(s.ABS), out float v))
        {
            s.ABS = Mathf.Clamp01(v);
        }
    }

    public void TcsHandler(string text)
    {
        if (Steer is { } s && Read(text, nameof(s.TCS), out float v))
        {
            s.TCS = Mathf.Clamp01(v);
        }
    }

    public void RpmEngineToRPMWheelsFastHandler(string text)
    {
        if (Engine is { } e && Read(text, nameof(e.RPMEngineToRPMWheelsFast), out float v))
        {
            e.RPMEngineToRPMWheelsFast = v;
        }
    }

    public void RpmEngineToRPMWheelsSlowHandler(string text)
    {
        if (Engine is { } e && Read(text, nameof(e.RPMEngineToRPMWheelsSlow), out float v))
        {
            e.RPMEngineToRPMWheelsSlow = v;
        }
    }

    /// <summary>
    /// A switch has no text to parse, so the presence of the bike is the sole condition.
    /// </summary>
    public void EnableTurboHandler(bool isOn)
    {
        if (Engine is { } e)
        {
            e.EnableTurbo = isOn;
        }
    }

    public void EnableSteerLimitHandler(bool isOn)
    {
        if (Steer is { } s)
        {
            s.EnableSteerLimit = isOn;
        }
    }

    /// <summary>
    /// Writes to the HUD's tilt controls, not the bike, so this and the three handlers below work
    /// without a bike but need the HUD view that OnRegister looked up.
    /// </summary>
    public void DeadZoneHandler(string text)
    {
        if (Tilt is { } t && Read(text, nameof(t.DeadZone), out float v))
        {
            t.DeadZone = v;
        }
    }

    public void MaxAngleHandler(string text)
    {
        if (Tilt is { } t && Read(text, nameof(t.MaxAngle), out float v))
        {
            t.MaxAngle = v;
        }
    }

    public void AccelerometerLerpSpeedHandler(string text)
    {
        if (Tilt is { } t && Read(text, nameof(t.AccelerometerLerpSpeed), out float v))
        {
            t.AccelerometerLerpSpeed = v;
        }
    }

    public void FactorAngleHandler(string text)
    {
        if (Tilt is { } t && Read(text, nameof(t.factorAngle), out float v))
        {
            t.factorAngle = v;
        }
    }

    // Each widget is set from the live value before its handler is attached, so opening the panel changes nothing.
    private void AddListeners()
    {
        BikeSetupView view = ViewLoader;
        Add(view.BackBtn, back ??= BackHandler);

        // The locals spare a fresh walk through the scene model for each row. Without a bike both
        // e and s are null; t does not depend on the bike, so its rows can still be filled.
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
        // Detached inline with their own null checks, since the Remove declared below takes text
        // fields; the back button at the end is treated likewise.
        if (view.EnableTurbo is { } turbo && enableTurbo is not null)
        {
            turbo.OnValueChanged.RemoveListener(enableTurbo);
        }

        if (view.EnableSteerLimit is { } limit && enableSteerLimit is not null)
        {
            limit.OnValueChanged.RemoveListener(enableSteerLimit);
        }

        Remove(view.DeadZone, deadZone);
        Remove(view.MaxAngle, maxAngle);
        Remove(view.AccelerometerLerpSpeed, lerpSpeed);
        Remove(view.FactorAngle, factorAngle);
        if (view.BackBtn is { } button && back is not null)
        {
            button.OnClick.RemoveListener(back);
        }
    }

    private static void Row(InputField? field, float? value, Action<string> handler)
    {
        if (field is null)
        {
            return;
        }

        // ValueText and TryReadValue both use the current culture, so a shown "0,5" or "0.5" reads
        // back as the same number.
        field.SetTextWithoutNotify(value is { } v ? ValueText(v) : string.Empty);
        // Removing first keeps a repeated AddListeners from attaching the handler a second time;
        // on a first call there is nothing to remove.
        field.OnValueChanged.RemoveListener(handler);
        field.OnValueChanged.AddListener(handler);
    }

    private static void Row(Toggle? toggle, bool? value, Action<bool> handler)
    {
        if (toggle is null)
        {
            return;
        }

        toggle.SetIsOnWithoutNotify(value ?? false);
        toggle.OnValueChanged.RemoveListener(handler);
        toggle.OnValueChanged.AddListener(handler);
    }

    /// <summary>
    /// Does nothing when the panel lacks the widget or when the handler was never created.
    /// </summary>
    private static void Remove(InputField? field, Action<string>? handler)
    {
        if (field is not null && handler is not null)
        {
            field.OnValueChanged.RemoveListener(handler);
        }
    }

    /// <summary>
    /// Uses the same remove-then-add order as Row, so one click runs BackHandler, and with it the
    /// bike's ReInit, once.
    /// </summary>
    private static void Add(Button? button, Action handler)
    {
        if (button is not null)
        {
            button.OnClick.RemoveListener(handler);
            button.OnClick.AddListener(handler);
        }
    }
}
