namespace Redline.Engine;

public sealed partial class AnimationCurve
{
    /// <summary>
    /// A straight line from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to
    /// (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>); a single key when the two times are equal.
    /// </summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        float slope = (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>
    /// An S-shaped ease from (<paramref name="timeStart"/>, <paramref name="valueStart"/>) to
    /// (<paramref name="timeEnd"/>, <paramref name="valueEnd"/>) with flat tangents at both ends (smooth step);
    /// a single key when the two times are equal.
    /// </summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        if (timeStart == timeEnd)
        {
            return new AnimationCurve(new Keyframe(timeStart, valueStart));
        }

        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, 0f),
            new Keyframe(timeEnd, valueEnd, 0f, 0f));
    }

    /// <summary>A flat curve of <paramref name="value"/> between the two times (and beyond, by clamping).</summary>
    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        Linear(timeStart, value, timeEnd, value);
}
