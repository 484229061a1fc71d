namespace Redline.Engine;

/// <summary>Where and how a <see cref="WheelCollider"/> touches the ground.</summary>
public struct WheelHit
{
    /// <summary>The collider under the wheel.</summary>
    public Collider? Collider;

    /// <summary>World point where the tyre touches the ground.</summary>
    public Vector3 Point;

    /// <summary>Ground normal at <see cref="Point"/>.</summary>
    public Vector3 Normal;

    /// <summary>Rolling direction of the wheel along the ground.</summary>
    public Vector3 ForwardDir;

    /// <summary>Sideways direction of the wheel along the ground (to the wheel's right).</summary>
    public Vector3 SidewaysDir;

    /// <summary>Suspension force (the tyre load), in newtons.</summary>
    public float Force;

    /// <summary>
    /// Slip along the rolling direction: positive while braking (the tyre turns slower than the ground passes), negative
    /// while driving. Near 0 when rolling freely; a locked or spinning tyre reads far above 1.
    /// </summary>
    public float ForwardSlip;

    /// <summary>Sideways slip angle in radians, positive when the tyre slides toward <see cref="SidewaysDir"/>.</summary>
    public float SidewaysSlip;
}
