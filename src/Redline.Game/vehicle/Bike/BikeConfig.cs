using Redline.Engine;

namespace Kavo;

/// <summary>The bike's own tuning on top of the car configs.</summary>
[Serializable]
public sealed class BikeConfig
{
    /// <summary>Lean angle in degrees over speed (m/s) at full slide.</summary>
    public AnimationCurve SpeedRollAngle = new(new Keyframe(0f, 0f), new Keyframe(30f, 30f));

    /// <summary>Roll rate in rad/s over the lean error in degrees; 0 at 0.</summary>
    public AnimationCurve RollAngualrLimit = new(new Keyframe(0f, 0f), new Keyframe(10f, 2f));

    /// <summary>Sideways wheel shift at 90 degrees of lean, m.</summary>
    public float WheelOffsetInMaxRoll = 0.1f;

    /// <summary>Wheel height difference that ends the centre-of-mass shift, m.</summary>
    public float MaxHeightDiffWheelsForChangeCom = 1f;

    /// <summary>Pitch rate per unit of pitch input in the air.</summary>
    public float MaxPitchAngularInAir = 2f;

    /// <summary>Yaw rate per unit of steering while the front wheel is in the air.</summary>
    public float MaxYawAngularInAir = 2f;

    /// <summary>m/s backwards on the ground that count as a crash.</summary>
    public float MaxReverseSpeedForCrash = 5f;

    /// <summary>Squared change of local velocity in one step that counts as a crash, (m/s)².</summary>
    public float MaxSqrGForceForCrash = 100f;

    /// <summary>m/s backwards at full reverse input.</summary>
    public float TargetReverseSpeed = 3f;

    public bool UseMinSpeed;

    /// <summary>Speed floor in m/s kept by the ride's speed helper.</summary>
    public float MinSpeed = 1f;

    /// <summary>Anti-wheelie: the nose-up pitch against the ground, in degrees, at which the throttle is cut
    /// completely while the rear wheel is on the ground. It starts to cut at half this angle. 0 = off.</summary>
    public float AntiWheelieAngle;

    /// <summary>Copies every field of <paramref name="other"/> (curves are shared).</summary>
    public void Initialize(BikeConfig other)
    {
        SpeedRollAngle = other.SpeedRollAngle;
        RollAngualrLimit = other.RollAngualrLimit;
        WheelOffsetInMaxRoll = other.WheelOffsetInMaxRoll;
        MaxHeightDiffWheelsForChangeCom = other.MaxHeightDiffWheelsForChangeCom;
        MaxPitchAngularInAir = other.MaxPitchAngularInAir;
        MaxYawAngularInAir = other.MaxYawAngularInAir;
        MaxReverseSpeedForCrash = other.MaxReverseSpeedForCrash;
        MaxSqrGForceForCrash = other.MaxSqrGForceForCrash;
        TargetReverseSpeed = other.TargetReverseSpeed;
        UseMinSpeed = other.UseMinSpeed;
        MinSpeed = other.MinSpeed;
        AntiWheelieAngle = other.AntiWheelieAngle;
    }
}
