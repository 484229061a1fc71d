namespace Redline.Engine;

/// <summary>
/// Scene-wide look: hemispheric ambient light, linear distance fog and the sky gradient. Content sets these when
/// it builds a scene; <see cref="Reset"/> puts back the defaults (a clear day). Keep the fog colour close to the
/// horizon colour so the far road fades into the sky instead of ending.
/// </summary>
public static class RenderSettings
{
    public static readonly Color DefaultZenith = new(0.24f, 0.45f, 0.82f);
    public static readonly Color DefaultHorizon = new(0.74f, 0.83f, 0.92f);

    /// <summary>Ambient light from above (normals pointing up).</summary>
    public static Color AmbientSkyColor { get; set; }

    /// <summary>Ambient light from the sides.</summary>
    public static Color AmbientEquatorColor { get; set; }

    /// <summary>Ambient light from below (normals pointing down).</summary>
    public static Color AmbientGroundColor { get; set; }

    /// <summary>Whether distance fog is drawn.</summary>
    public static bool Fog { get; set; }

    public static Color FogColor { get; set; }

    /// <summary>Distance from the camera in metres where fog begins.</summary>
    public static float FogStartDistance { get; set; }

    /// <summary>Distance from the camera in metres where fog hides everything.</summary>
    public static float FogEndDistance { get; set; }

    /// <summary>Sky straight up.</summary>
    public static Color SkyZenithColor { get; set; }

    /// <summary>Sky at the horizon.</summary>
    public static Color SkyHorizonColor { get; set; }

    /// <summary>What a camera sees below the horizon where no ground is drawn.</summary>
    public static Color SkyGroundColor { get; set; }

    /// <summary>The light used as the sun; null uses the first enabled directional light.</summary>
    public static Light? Sun { get; set; }

    /// <summary>Back to a clear day: blue sky, light haze from 80 m to 450 m, soft ambient.</summary>
    public static void Reset()
    {
        AmbientSkyColor = new Color(0.50f, 0.58f, 0.70f);
        AmbientEquatorColor = new Color(0.40f, 0.42f, 0.44f);
        AmbientGroundColor = new Color(0.24f, 0.22f, 0.20f);
        Fog = true;
        FogColor = DefaultHorizon;
        FogStartDistance = 80f;
        FogEndDistance = 450f;
        SkyZenithColor = DefaultZenith;
        SkyHorizonColor = DefaultHorizon;
        SkyGroundColor = new Color(0.42f, 0.42f, 0.40f);
        Sun = null;
    }

    static RenderSettings()
    {
        Reset();
        EngineRuntime.Created += static _ => Reset();
    }
}
