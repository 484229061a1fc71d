using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>Sun, ambient, fog and sky of a frame, read from the scene's light and <see cref="RenderSettings"/>.</summary>
internal struct SceneLighting
{
    /// <summary>Direction the sunlight travels (unit length, world frame).</summary>
    public Vector3 SunDirection;

    /// <summary>Sun colour times intensity; black without a sun.</summary>
    public Color SunColor;
    public Color AmbientSky;
    public Color AmbientEquator;
    public Color AmbientGround;
    public bool Fog;
    public Color FogColor;
    public float FogStart;
    public float FogEnd;
    public Color SkyZenith;
    public Color SkyHorizon;
    public Color SkyGround;

    /// <summary>Point and spot lights in use (at most <see cref="LampSet.Max"/>), filled per camera.</summary>
    public LampSet Lamps;
}
