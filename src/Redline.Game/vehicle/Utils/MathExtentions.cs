using Redline.Engine;

namespace Kavo;

/// <summary>Small number helpers shared by the vehicle code.</summary>
public static class MathExtentions
{
    /// <summary>Rounds to the nearest int, halves to the even neighbour. NaN or infinity gives <see cref="int.MinValue"/>;
    /// finite values beyond the int range saturate.</summary>
    public static int ToInt(float value)
    {
        if (float.IsNaN(value) || float.IsInfinity(value))
        {
            return int.MinValue;
        }

        double rounded = Math.Round((double)value, MidpointRounding.ToEven);
        if (rounded >= int.MaxValue)
        {
            return int.MaxValue;
        }

        return rounded <= int.MinValue ? int.MinValue : (int)rounded;
    }

    /// <summary>Wraps <paramref name="value"/> into min..max inclusive (a range of max - min + 1 whole steps).
    /// With max below min there is no range and min is returned.</summary>
    public static int Repeat(int value, int min, int max)
    {
        if (max < min)
        {
            return min;
        }

        long range = (long)max - min + 1;
        long offset = ((long)value - min) % range;
        if (offset < 0)
        {
            offset += range;
        }

        return (int)(min + offset);
    }

    /// <summary>Wraps <paramref name="value"/> into min (inclusive) .. max (exclusive). Equal or reversed bounds, NaN or
    /// infinity give min instead of looping forever.</summary>
    public static float Repeat(float value, float min, float max)
    {
        float range = max - min;
        if (!(range > 0f) || float.IsNaN(value) || float.IsInfinity(value) || float.IsInfinity(range))
        {
            return min;
        }

        float offset = value - min;
        offset -= MathF.Floor(offset / range) * range;
        float result = min + offset;
        // Rounding can land exactly on the open end; the wrapped value of max is min.
        return result >= max || result < min ? min : result;
    }

    public static float Abs(float value) => Mathf.Abs(value);

    public static int Abs(int value) => value < 0 ? -value : value;

    public static float Clamp(float value) => Mathf.Clamp01(value);

    public static float Clamp(float value, float min, float max) => Mathf.Clamp(value, min, max);

    /// <summary>The absolute value clamped to 0..1.</summary>
    public static float AbsClamp(float value) => Mathf.Clamp01(Mathf.Abs(value));

    /// <summary>The absolute value clamped to min..max.</summary>
    public static float AbsClamp(float value, float min, float max) => Mathf.Clamp(Mathf.Abs(value), min, max);

    /// <summary>Packs -1..1 into a byte: v × 128 + 128, truncated. Below -1 gives 0, 1 and above give 255 (not an
    /// overflow to 0), NaN gives 128.</summary>
    public static byte ToByte01(float value)
    {
        if (float.IsNaN(value))
        {
            return 128;
        }

        if (value < -1f)
        {
            return 0;
        }

        float scaled = Mathf.Min(value, 1f) * 128f + 128f;
        return scaled >= 255f ? (byte)255 : (byte)scaled;
    }

    /// <summary>Unpacks a byte made by <see cref="ToByte01"/>: (b - 128) / 128.</summary>
    public static float ToFloat01(byte value) => (value - 128) / 128f;
}
