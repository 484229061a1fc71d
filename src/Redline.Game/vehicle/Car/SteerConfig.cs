using Redline.Engine;

namespace Kavo;

/// <summary>Steering, drift-help and driver-aid tuning.</summary>
[Serializable]
public sealed class SteerConfig
{
    /// <summary>Degrees.</summary>
    public float MaxSteerAngle = 25f;

    public bool EnableSteerLimit = true;

    /// <summary>Steer factor over speed (m/s).</summary>
    public AnimationCurve SteerLimitCurve = new(new Keyframe(0f, 1f), new Keyframe(100f, 1f));

    /// <summary>Steer rate (degrees/s) over |velocity angle - steer angle| while turning toward the slide.</summary>
    public AnimationCurve SteerChangeSpeedToVelocity = new(new Keyframe(0f, 100f), new Keyframe(90f, 100f));

    /// <summary>The same while turning away from the slide.</summary>
    public AnimationCurve SteerChangeSpeedFromVelocity = new(new Keyframe(0f, 100f), new Keyframe(90f, 100f));

    public float MaxVelocityAngleForHelp = 120f;

    /// <summary>m/s.</summary>
    public float MinSpeedForHelp = 1.5f;

    /// <summary>Counter-steer share of the slide angle.</summary>
    public float HelpDriftIntensity = 0.8f;

    /// <summary>Yaw help (rad/s per second) over the yaw rate while hand-braking.</summary>
    public AnimationCurve HandBrakeAngularHelpCurve = new(new Keyframe(0f, 0f), new Keyframe(10f, 0f));

    /// <summary>Yaw help over the yaw rate against the slide.</summary>
    public AnimationCurve DriftResistanceCurve = new(new Keyframe(0f, 0f), new Keyframe(10f, 0f));

    /// <summary>m/s where yaw help is full.</summary>
    public float MaxSpeedForMaxAngularHelp = 20f;

    /// <summary>Slide angle the yaw damping works toward (0 = off).</summary>
    public float DriftLimitAngle;

    /// <summary>0 = off; higher releases locked wheels earlier.</summary>
    public float ABS;

    /// <summary>0 = off; higher cuts throttle earlier.</summary>
    public float TCS;

    /// <summary>Copies every field of <paramref name="other"/> (curves are shared).</summary>
    public void Initialize(SteerConfig other)
    {
        MaxSteerAngle = other.MaxSteerAngle;
        EnableSteerLimit = other.EnableSteerLimit;
        SteerLimitCurve = other.SteerLimitCurve;
        SteerChangeSpeedToVelocity = other.SteerChangeSpeedToVelocity;
        SteerChangeSpeedFromVelocity = other.SteerChangeSpeedFromVelocity;
        MaxVelocityAngleForHelp = other.MaxVelocityAngleForHelp;
        MinSpeedForHelp = other.MinSpeedForHelp;
        HelpDriftIntensity = other.HelpDriftIntensity;
        HandBrakeAngularHelpCurve = other.HandBrakeAngularHelpCurve;
        DriftResistanceCurve = other.DriftResistanceCurve;
        MaxSpeedForMaxAngularHelp = other.MaxSpeedForMaxAngularHelp;
        DriftLimitAngle = other.DriftLimitAngle;
        ABS = other.ABS;
        TCS = other.TCS;
    }
}
