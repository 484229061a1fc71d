using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>One wheel collider and its drive-model settings.</summary>
[Serializable]
public sealed class WheelTuning
{
    public string Name = "Wheel";

    /// <summary>Position of the wheel object (the top of the suspension travel) in the vehicle's local space.</summary>
    public Vector3 Position;

    /// <summary>m.</summary>
    public float Radius = 0.3f;

    /// <summary>kg.</summary>
    public float Mass = 15f;

    /// <summary>Suspension travel, m.</summary>
    public float SuspensionDistance = 0.15f;

    /// <summary>N/m.</summary>
    public float Spring = 35000f;

    /// <summary>N·s/m.</summary>
    public float Damper = 3500f;

    /// <summary>Rest point of the spring along the travel, 0..1.</summary>
    public float TargetPosition = 0.5f;

    public float SteerPercent;

    public bool DriveWheel;

    /// <summary>N·m at full brake.</summary>
    public float MaxBrakeTorque = 1000f;

    /// <summary>How fast the brake torque follows the pedal (fraction of the difference per second).</summary>
    public float BrakeSpeed = 2f;

    public bool HandBrakeWheel;

    public float AntiRollBar;

    /// <summary>Index of the other wheel of the axle for the anti-roll bar, or -1.</summary>
    public int AntiRollWheel = -1;

    public WheelFrictionCurve ForwardFriction = new(0.4f, 1f, 0.8f, 0.5f, 1f);

    public WheelFrictionCurve SidewaysFriction = new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Fall of side grip per unit of load as the load grows past rest (see WheelCollider.SideLoadSensitivity).</summary>
    public float SideLoadSensitivity;

    /// <summary>Side grip kept per unit of load as the load falls below rest (see WheelCollider.SideUnloadSensitivity).</summary>
    public float SideUnloadSensitivity;
}
