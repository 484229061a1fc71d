using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>
/// The point and spot lights that light a camera's view: the <see cref="Max"/> nearest to the camera whose reach
/// comes within the far plane. Arrays are made once and refilled each frame.
/// </summary>
internal sealed class LampSet
{
    public const int Max = 8;

    public readonly System.Numerics.Vector4[] Positions = new System.Numerics.Vector4[Max];
    public readonly System.Numerics.Vector4[] Colors = new System.Numerics.Vector4[Max];
    public readonly System.Numerics.Vector4[] Directions = new System.Numerics.Vector4[Max];
    private readonly float[] distances = new float[Max];

    public int Count { get; private set; }

    /// <summary>Picks the lamps for a camera at <paramref name="eye"/> that sees <paramref name="far"/> metres.</summary>
    public void Fill(Vector3 eye, float far)
    {
        Count = 0;
        List<Light> lights = RenderRegistry.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light light = lights[i];
            if (!light || light.Type == LightType.Directional || !light.IsActiveAndEnabled || light.Intensity <= 0f || light.Range <= 0f)
            {
                continue;
            }

            Vector3 p = light.Transform.Position;
            float d = (p - eye).Magnitude - light.Range;
            if (d > far)
            {
                continue;
            }

            Insert(light, p, d);
        }
    }

    private void Insert(Light light, Vector3 position, float distance)
    {
        int at = Count;
        while (at > 0 && distances[at - 1] > distance)
        {
            at--;
        }

        // The quality level may light a view with fewer lamps than the shader holds.
        int max = Math.Clamp(QualitySettings.PixelLightCount, 0, Max);
        if (at >= max)
        {
            return;
        }

        int last = Math.Min(Count, max - 1);
        for (int k = last; k > at; k--)
        {
            distances[k] = distances[k - 1];
            Positions[k] = Positions[k - 1];
            Colors[k] = Colors[k - 1];
            Directions[k] = Directions[k - 1];
        }

        Color c = light.Color;
        float half = Math.Clamp(light.SpotAngle, 1f, 179f) * 0.5f * MathF.PI / 180f;
        bool spot = light.Type == LightType.Spot;
        Vector3 forward = light.Transform.Forward;
        distances[at] = distance;
        Positions[at] = new System.Numerics.Vector4(position.X, position.Y, position.Z, light.Range);
        Colors[at] = new System.Numerics.Vector4(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, spot ? MathF.Cos(half) : -2f);
        Directions[at] = new System.Numerics.Vector4(forward.X, forward.Y, forward.Z, spot ? MathF.Cos(half * 0.75f) : 1f);
        Count = Math.Min(Count + 1, max);
    }
}
