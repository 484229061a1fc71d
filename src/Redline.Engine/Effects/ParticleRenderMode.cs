namespace Redline.Engine;

/// <summary>How the desktop draws each particle.</summary>
public enum ParticleRenderMode
{
    /// <summary>A square turned to face the camera (smoke, dust, glow); the default.</summary>
    Billboard = 0,

    /// <summary>A small cube (sparks, shards, debris).</summary>
    Cube = 1,
}
