namespace Redline.Engine;

/// <summary>Small helpers for shape dimensions.</summary>
internal static class ShapeSizes
{
    /// <summary>Shapes must have a positive size; degenerate sizes become one tenth of a millimetre.</summary>
    public static float Positive(float value)
    {
        float v = MathF.Abs(value);
        return float.IsFinite(v) && v > 1e-4f ? v : 1e-4f;
    }

    public static float MaxAbs(float a, float b, float c) => MathF.Max(MathF.Abs(a), MathF.Max(MathF.Abs(b), MathF.Abs(c)));
}
