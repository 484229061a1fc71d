using Redline.Engine;

namespace Kavo;

/// <summary>How one kind of ground grips and which effects it plays.</summary>
[Serializable]
public sealed class GroundConfig
{
    public string Caption = string.Empty;

    public GroundType GroundType;

    /// <summary>Particles puffed under a rolling wheel (dust, spray); none for no effect.</summary>
    public ParticleSystem? IdleParticles;

    /// <summary>Particles puffed under a slipping wheel (tyre smoke); none for no effect.</summary>
    public ParticleSystem? SlipParticles;

    public bool TemperatureDependent;

    public bool SpeedDependent;

    /// <summary>Friction stiffness the wheel applies on this ground. An unconfigured ground grips normally (1) rather
    /// than not at all.</summary>
    public float WheelStiffness = 1f;
}
