namespace Redline.Engine;

/// <summary>
/// Tyre grip over slip, in two segments: it rises from (0, 0) to the extremum (<see cref="ExtremumSlip"/>,
/// <see cref="ExtremumValue"/>) with a falling slope, eases to the asymptote (<see cref="AsymptoteSlip"/>,
/// <see cref="AsymptoteValue"/>) and stays there. The value times <see cref="Stiffness"/> times the wheel load is the
/// tyre force.
/// </summary>
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;

    /// <summary>Multiplier of the whole curve (grip of the surface); 0 gives no grip.</summary>
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    /// <summary>The default forward curve of a new wheel.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>The default sideways curve of a new wheel.</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Grip factor at a slip (its sign is ignored), including <see cref="Stiffness"/>.</summary>
    public readonly float Evaluate(float slip) => EvaluateShape(slip) * Stiffness;

    /// <summary>Grip factor at a slip without <see cref="Stiffness"/>.</summary>
    public readonly float EvaluateShape(float slip)
    {
        float s = MathF.Abs(slip);
        if (float.IsNaN(s))
        {
            return 0f;
        }

        if (s < ExtremumSlip)
        {
            float t = s / ExtremumSlip;
            return ExtremumValue * t * (2f - t);
        }

        if (s < AsymptoteSlip)
        {
            float u = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            return ExtremumValue + (AsymptoteValue - ExtremumValue) * u * u * (3f - 2f * u);
        }

        // At or beyond the asymptote (a curve whose asymptote slip is not above its extremum slip jumps there).
        return AsymptoteValue;
    }
}
