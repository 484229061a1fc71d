namespace Redline.Engine;

/// <summary>
/// A light source. A directional light shines along its transform's forward direction: the sun. Point and spot
/// lights (vehicle lamps) are kept as data; the desktop renderer draws lamps through their emissive glass.
/// </summary>
public sealed class Light : Behaviour
{
    public Light()
    {
        RenderRegistry.Add(this);
    }

    public LightType Type { get; set; } = LightType.Directional;

    /// <inheritdoc/>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        if (source is Light other)
        {
            Type = other.Type;
            Color = other.Color;
            Intensity = other.Intensity;
            Range = other.Range;
            SpotAngle = other.SpotAngle;
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 1 by default.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Reach of a point or spot light in metres.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full cone angle of a spot light in degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>
    /// The sun of the loaded scenes: <see cref="RenderSettings.Sun"/> when it is set, alive and enabled, else the
    /// first enabled directional light, else null.
    /// </summary>
    public static Light? FindSun()
    {
        Light? chosen = RenderSettings.Sun;
        if (chosen is not null && chosen && chosen.IsActiveAndEnabled)
        {
            return chosen;
        }

        List<Light> lights = RenderRegistry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (light && light.Type == LightType.Directional && light.IsActiveAndEnabled)
            {
                return light;
            }
        }

        return null;
    }
}
