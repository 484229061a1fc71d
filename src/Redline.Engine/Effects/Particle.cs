namespace Redline.Engine;

/// <summary>One live particle of a <see cref="ParticleSystem"/>, in world space.</summary>
public struct Particle
{
    public Vector3 Position;

    /// <summary>Metres per second.</summary>
    public Vector3 Velocity;

    public Color StartColor;

    /// <summary>Edge length in metres when born.</summary>
    public float StartSize;

    /// <summary>Seconds the particle lives in all.</summary>
    public float StartLifetime;

    /// <summary>Seconds left; the particle is gone at 0.</summary>
    public float RemainingLifetime;

    /// <summary>0 when born, 1 when it dies.</summary>
    public readonly float Age01 => StartLifetime > 0f ? 1f - RemainingLifetime / StartLifetime : 1f;
}
