namespace Redline.Engine;

public abstract partial class Renderer
{
    private float minDrawDistance;
    private float maxDrawDistance = float.PositiveInfinity;

    /// <summary>
    /// Nearest camera distance at which this renderer is drawn, metres from the camera to its world box (default 0).
    /// With <see cref="MaxDrawDistance"/> it makes a detail band: a near, detailed mesh and a far, coarse one of
    /// the same place hand over at one distance.
    /// </summary>
    public float MinDrawDistance
    {
        get => minDrawDistance;
        set => minDrawDistance = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Farthest camera distance at which this renderer is drawn, metres to its world box (default: no limit).</summary>
    public float MaxDrawDistance
    {
        get => maxDrawDistance;
        set => maxDrawDistance = float.IsNaN(value) || value <= 0f ? float.PositiveInfinity : value;
    }

    /// <summary>True when a camera at <paramref name="eye"/> is inside the draw-distance band for <paramref name="world"/>.</summary>
    public bool InDrawDistance(in Bounds world, Vector3 eye)
    {
        if (minDrawDistance <= 0f && float.IsPositiveInfinity(maxDrawDistance))
        {
            return true;
        }

        float d2 = (world.ClosestPoint(eye) - eye).SqrMagnitude;
        return d2 >= minDrawDistance * minDrawDistance && d2 < maxDrawDistance * maxDrawDistance;
    }
}
