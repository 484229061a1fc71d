namespace Redline.Engine;

/// <summary>
/// Overrides for <see cref="ParticleSystem.Emit(EmitParams, int)"/>: each value that is set replaces the system's
/// own start value (and a set position replaces the emitter's position and shape).
/// </summary>
public struct EmitParams
{
    public Vector3? Position { get; set; }

    public Vector3? Velocity { get; set; }

    public float? StartSize { get; set; }

    public float? StartLifetime { get; set; }

    public Color? StartColor { get; set; }
}
