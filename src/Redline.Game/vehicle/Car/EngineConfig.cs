using Redline.Engine;

namespace Kavo;

/// <summary>Engine tuning of a car or bike.</summary>
[Serializable]
public sealed class EngineConfig
{
    /// <summary>Engine torque shared by the drive wheels, N·m at the wheel per unit gear ratio.</summary>
    public float MaxMotorTorque = 150f;

    /// <summary>Torque factor over RPM / 1000.</summary>
    public AnimationCurve MotorTorqueFromRpmCurve = new(new Keyframe(0f, 1f), new Keyframe(10f, 1f));

    public float MaxRPM = 7000f;

    /// <summary>Idle RPM.</summary>
    public float MinRPM = 700f;

    /// <summary>RPM follow rate (per second) while revving up under throttle.</summary>
    public float RPMEngineToRPMWheelsFast = 15f;

    /// <summary>RPM follow rate (per second) otherwise.</summary>
    public float RPMEngineToRPMWheelsSlow = 4f;

    /// <summary>Top speed in m/s; 0 = none.</summary>
    public float SpeedLimit;

    /// <summary>Rev limiter threshold.</summary>
    public float CutOffRPM = 6800f;

    /// <summary>RPM the limiter drops to.</summary>
    public float TargetCutOffRPM = 6400f;

    /// <summary>Limiter duration in seconds.</summary>
    public float CutOffTime = 0.1f;

    public bool EnableTurbo;
    public float TurboIncreaseSpeed = 3f;
    public float TurboDecreaseSpeed = 10f;

    /// <summary>Torque share added at full turbo.</summary>
    public float TurboAdditionalTorque = 0.2f;

    public bool EnableBoost;

    /// <summary>Seconds of boost.</summary>
    public float BoostAmount = 2f;

    /// <summary>Torque share added while boosting.</summary>
    public float BoostAdditionalPower = 1f;

    /// <summary>Chance of a backfire on a limiter hit or an up-shift.</summary>
    public float ProbabilityBackfire = 0.2f;

    public float RPMToNextGear = 6500f;
    public float RPMToPrevGearDiff = 500f;

    /// <summary>Copies every field of <paramref name="other"/> (the curve is shared).</summary>
    public void Initialize(EngineConfig other)
    {
        MaxMotorTorque = other.MaxMotorTorque;
        MotorTorqueFromRpmCurve = other.MotorTorqueFromRpmCurve;
        MaxRPM = other.MaxRPM;
        MinRPM = other.MinRPM;
        RPMEngineToRPMWheelsFast = other.RPMEngineToRPMWheelsFast;
        RPMEngineToRPMWheelsSlow = other.RPMEngineToRPMWheelsSlow;
        SpeedLimit = other.SpeedLimit;
        CutOffRPM = other.CutOffRPM;
        TargetCutOffRPM = other.TargetCutOffRPM;
        CutOffTime = other.CutOffTime;
        EnableTurbo = other.EnableTurbo;
        TurboIncreaseSpeed = other.TurboIncreaseSpeed;
        TurboDecreaseSpeed = other.TurboDecreaseSpeed;
        TurboAdditionalTorque = other.TurboAdditionalTorque;
        EnableBoost = other.EnableBoost;
        BoostAmount = other.BoostAmount;
        BoostAdditionalPower = other.BoostAdditionalPower;
        ProbabilityBackfire = other.ProbabilityBackfire;
        RPMToNextGear = other.RPMToNextGear;
        RPMToPrevGearDiff = other.RPMToPrevGearDiff;
    }
}
