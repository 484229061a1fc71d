using Redline.Engine;

namespace Kavo;

/// <summary>How a trailer's hitch joint moves: up axis, locked side and length travel, limited vertical travel and
/// limited turning (degrees), and the loads that break it.</summary>
[Serializable]
public sealed class ConfigurableJointConfig
{
    public Vector3 Axis = Vector3.Up;

    public float HighAngularXLimit = 100f;

    public float LowAngularXLimit = -100f;

    public float AngularYLimit = 20f;

    public float AngularZLimit = 13f;

    public float BrakeForce = 5_000_000f;

    public float BreakTorque = 5_000_000f;
}
