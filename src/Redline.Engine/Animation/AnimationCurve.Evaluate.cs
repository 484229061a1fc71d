/*
 * Finds a curve's value by locating the two keys around a time and interpolating between them.
 * Evaluate itself answers empty curves and times outside the keys, then bisects the sorted key
 * array and passes one segment to EvaluateSegment. That holds the left value, blends with a cubic
 * Hermite or, when a tangent facing the segment is weighted, solves a Bézier for time before
 * reading its value.
 */
namespace Redline.Engine;

public sealed partial class AnimationCurve
{
    private const int BezierSearchSteps = 24;

    /// <summary>The curve's value at <paramref name="time"/>. Allocation-free.</summary>
    public float Evaluate(float time)
    {
        var span = keys.AsSpan();
        if (span.Length == 0)
        {
            return 0f;
        }

        if (span.Length == 1 || time <= span[0].Time)
        {
            return span[0].Value;
        }

        if (time >= span[^1].Time)
        {
            return span[^1].Value;
        }

        // Last key at or before `time`; the loop above guarantees 0 <= lo < Length - 1.
        int lo = 0;
        int hi = span.Length - 1;
        // The early returns establish span[lo].Time <= time < span[hi].Time, and both branches
        // keep it. The segment found thus has a positive duration even when keys share a time: for
        // keys at 0, 1, 1, 2 and time 1, lo ends at 2.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >>> 1;
            if (span[mid].Time <= time)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return EvaluateSegment(in span[lo], in span[lo + 1], time);
    }

    private static float EvaluateSegment(in Keyframe from, in Keyframe to, float time)
    {
        float span = to.Time - from.Time;
        // Checked before the tangents are multiplied, as infinity would spread into the result as
        // infinity or NaN.
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value; // a stepped segment holds the left key's value
        }

        float s = (time - from.Time) / span;
        bool weighted = (from.WeightedMode & WeightedMode.Out) != 0 || (to.WeightedMode & WeightedMode.In) != 0;
        if (!weighted)
        {
            // Tangents are slopes over time, so the duration scales them to s. With flat tangents
            // from (0, 0) to (2, 10), time 0.5 gives s = 0.25 and the value 1.5625.
            return Hermite(from.Value, from.OutTangent * span, to.Value, to.InTangent * span, s);
        }

        float outWeight = (from.WeightedMode & WeightedMode.Out) != 0 ? Math.Clamp(from.OutWeight, 0f, 1f) : Keyframe.DefaultWeight;
        float inWeight = (to.WeightedMode & WeightedMode.In) != 0 ? Math.Clamp(to.InWeight, 0f, 1f) : Keyframe.DefaultWeight;
        float y1 = from.Value + (outWeight * span * from.OutTangent);
        float y2 = to.Value - (inWeight * span * to.InTangent);
        // The weights also shift the time control points, so u must be solved from s first.
        float u = SolveBezierParameter(outWeight, 1f - inWeight, s);
        return Bezier(from.Value, y1, y2, to.Value, u);
    }

    private static float Hermite(float p0, float m0, float p1, float m1, float s)
    {
        float s2 = s * s;
        float s3 = s2 * s;
        return ((2f * s3) - (3f * s2) + 1f) * p0
            + (s3 - (2f * s2) + s) * m0
            + ((-2f * s3) + (3f * s2)) * p1
            + (s3 - s2) * m1;
    }

    private static float Bezier(float p0, float p1, float p2, float p3, float u)
    {
        float v = 1f - u;
        return (v * v * v * p0) + (3f * v * v * u * p1) + (3f * v * u * u * p2) + (u * u * u * p3);
    }

    // The Bézier parameter at which the segment's normalised time reaches `s`. The time control points lie in
    // [0, 1], so the time is monotonic in the parameter and bisection always converges.
    private static float SolveBezierParameter(float x1, float x2, float s)
    {
        float lo = 0f;
        float hi = 1f;
        // Each pass halves the bracket, leaving u known to about 2^-24.
        for (int i = 0; i < BezierSearchSteps; i++)
        {
            float mid = 0.5f * (lo + hi);
            if (Bezier(0f, x1, x2, 1f, mid) < s)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        return 0.5f * (lo + hi);
    }
}
