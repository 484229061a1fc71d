/*
 * Applies edits from the bike setup panel to the engine, steering and tilt objects. Each text
 * handler hands Write its target, the raw text, the field's name and a small setter; Write parses
 * through Read and assigns only on success. The two toggles carry a bool, so they skip parsing and
 * check just that their target exists.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Ride.Controls;

namespace Redline.Game.Frontend.BikeSetup;

public partial class BikeSetupMediator
{
    /// <summary>
    /// Using nameof ties the name given to Read to the member, so a rename keeps both in step.
    /// </summary>
    public void MaxMotorTorqueHandler(string text) => Write(Engine, text, nameof(EngineConfig.MaxMotorTorque), static (e, v) => e.MaxMotorTorque = v);

    public void MaxRPMHanlder(string text) => Write(Engine, text, nameof(EngineConfig.MaxRPM), static (e, v) => e.MaxRPM = v);

    public void MinRPMHandler(string text) => Write(Engine, text, nameof(EngineConfig.MinRPM), static (e, v) => e.MinRPM = v);

    public void MaxSteerAngle(string text) => Write(Steer, text, nameof(SteerConfig.MaxSteerAngle), static (s, v) => s.MaxSteerAngle = v);

    public void MaxVelocityAngleForHelpHandler(string text) =>
        Write(Steer, text, nameof(SteerConfig.MaxVelocityAngleForHelp), static (s, v) => s.MaxVelocityAngleForHelp = v);

    /// <summary>
    /// Clamped after parsing, because the value is kept as a fraction: 1.7 is stored as 1 and -0.2
    /// as 0. ABS and TCS follow the same rule, while the other numeric handlers store what Read
    /// returns.
    /// </summary>
    public void HelpDriftIntensityHandler(string text) =>
        Write(Steer, text, nameof(SteerConfig.HelpDriftIntensity), static (s, v) => s.HelpDriftIntensity = Mathf.Clamp01(v));

    public void MaxSpeedForMaxAngularHandler(string text) =>
        Write(Steer, text, nameof(SteerConfig.MaxSpeedForMaxAngularHelp), static (s, v) => s.MaxSpeedForMaxAngularHelp = v);

    public void DriftLimitAngleHandler(string text) => Write(Steer, text, nameof(SteerConfig.DriftLimitAngle), static (s, v) => s.DriftLimitAngle = v);

    public void AbsHandler(string text) => Write(Steer, text, nameof(SteerConfig.ABS), static (s, v) => s.ABS = Mathf.Clamp01(v));

    public void TcsHandler(string text) => Write(Steer, text, nameof(SteerConfig.TCS), static (s, v) => s.TCS = Mathf.Clamp01(v));

    public void RpmEngineToRPMWheelsFastHandler(string text) =>
        Write(Engine, text, nameof(EngineConfig.RPMEngineToRPMWheelsFast), static (e, v) => e.RPMEngineToRPMWheelsFast = v);

    public void RpmEngineToRPMWheelsSlowHandler(string text) =>
        Write(Engine, text, nameof(EngineConfig.RPMEngineToRPMWheelsSlow), static (e, v) => e.RPMEngineToRPMWheelsSlow = v);

    /// <summary>
    /// A missing engine leaves the toggle without effect.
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

    public void DeadZoneHandler(string text) => Write(Tilt, text, nameof(CustomAccelerometerControls.DeadZone), static (t, v) => t.DeadZone = v);

    public void MaxAngleHandler(string text) => Write(Tilt, text, nameof(CustomAccelerometerControls.MaxAngle), static (t, v) => t.MaxAngle = v);

    public void AccelerometerLerpSpeedHandler(string text) =>
        Write(Tilt, text, nameof(CustomAccelerometerControls.AccelerometerLerpSpeed), static (t, v) => t.AccelerometerLerpSpeed = v);

    public void FactorAngleHandler(string text) =>
        Write(Tilt, text, nameof(CustomAccelerometerControls.factorAngle), static (t, v) => t.factorAngle = v);

    // A text that is not a number, or a target that is gone, changes nothing.
    private void Write<T>(T? target, string text, string field, Action<T, float> write)
        where T : class
    {
        // The target is tested first, so Read does not run when there is nothing to write to.
        if (target is not null && Read(text, field, out float v))
        {
            // The setters are static lambdas and capture nothing, so the target travels as an
            // argument. The class constraint on T makes the assignment reach the caller's own
            // object; a struct would be changed only as a copy.
            write(target, v);
        }
    }
}
