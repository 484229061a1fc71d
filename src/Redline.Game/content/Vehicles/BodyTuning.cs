using Redline.Engine;

namespace Redline.Game.Content.Vehicles;

/// <summary>The rigid body and its colliders. Positions are in the vehicle's local space (metres; the origin on the
/// ground, +Z forward).</summary>
[Serializable]
public sealed class BodyTuning
{
    /// <summary>kg, rider included for a bike.</summary>
    public float Mass = 200f;

    /// <summary>Centre of mass (the COM marker).</summary>
    public Vector3 CenterOfMass = new(0f, 0.6f, 0f);

    /// <summary>Centre of mass with forward pitch input (bike only).</summary>
    public Vector3 FrontCenterOfMass = new(0f, 0.6f, 0.2f);

    /// <summary>Centre of mass with backward pitch input (bike only).</summary>
    public Vector3 RearCenterOfMass = new(0f, 0.6f, -0.2f);

    /// <summary>Solid body boxes: any contact on them is a body contact.</summary>
    public BoxTuning[] Colliders = Array.Empty<BoxTuning>();

    /// <summary>Aerodynamic force at full speed along the body's axes, N (negative Z is drag, negative Y downforce).</summary>
    public Vector3 AeroForceAtMaxSpeed;

    /// <summary>m/s at which <see cref="AeroForceAtMaxSpeed"/> is reached.</summary>
    public float AeroMaxSpeed = 100f;

    /// <summary>Health of the engine part.</summary>
    public float EngineHealth = 100f;
}
