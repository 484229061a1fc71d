using Redline.Engine;

namespace Redline.Game.Frontend.BikeSetup;

public partial class BikeSetupMediator
{
    public void MaxMotorTorqueHandler(string text)
    {
        if (Engine is { } e && Read(text, nameof(e.MaxMotorTorque), out float v))
        {
            e.MaxMotorTorque = v;
        }
    }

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
}
