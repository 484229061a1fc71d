/*
 * Turns wheel slip into a friction value along a two-piece curve that rises to a peak, eases to a
 * plateau and stays there. Prepare must run first, since it caches the points and reciprocals.
 * Evaluate then reads them for one slip, while LoadLane copies them into one lane of a CurveLanes.
 */
namespace Redline.Engine;

/// <summary>A friction curve with its divisions done once per step, for the wheels' sub-steps.</summary>
internal struct FrictionCurveSampler
{
    private float extremumSlip;
    private float extremumValue;
    private float asymptoteSlip;
    private float asymptoteValue;
    private float inverseExtremumSlip;
    private float inverseSpan;
    private float stiffness;

    /// <summary>Takes the curve's points; <paramref name="scale"/> multiplies its stiffness.</summary>
    public void Prepare(in WheelFrictionCurve curve, float scale = 1f)
    {
        extremumSlip = curve.ExtremumSlip;
        extremumValue = curve.ExtremumValue;
        asymptoteSlip = curve.AsymptoteSlip;
        asymptoteValue = curve.AsymptoteValue;
        stiffness = curve.Stiffness * scale;
        // Zero stands in when a section has no width; Evaluate's comparisons then skip that
        // section, so the zero is not used there.
        inverseExtremumSlip = extremumSlip > 0f ? 1f / extremumSlip : 0f;
        inverseSpan = asymptoteSlip > extremumSlip ? 1f / (asymptoteSlip - extremumSlip) : 0f;
    }

    /// <summary>Puts the curve into lane <paramref name="lane"/> of <paramref name="c"/>.</summary>
    public readonly void LoadLane(ref CurveLanes c, int lane)
    {
        LaneWheel.Set(ref c.ExtremumSlip, lane, extremumSlip);
        LaneWheel.Set(ref c.ExtremumValue, lane, extremumValue);
        LaneWheel.Set(ref c.AsymptoteSlip, lane, asymptoteSlip);
        LaneWheel.Set(ref c.AsymptoteValue, lane, asymptoteValue);
        LaneWheel.Set(ref c.InverseExtremumSlip, lane, inverseExtremumSlip);
        LaneWheel.Set(ref c.InverseSpan, lane, inverseSpan);
        LaneWheel.Set(ref c.Stiffness, lane, stiffness);
    }

    /// <summary>Same values as <see cref="WheelFrictionCurve.Evaluate"/>.</summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        float value;
        if (s < extremumSlip)
        {
            float t = s * inverseExtremumSlip;
            // Parabola with zero slope at the peak: half the peak slip gives t = 0.5 and 0.5 * 1.5
            // = 75% of the peak value.
            value = extremumValue * t * (2f - t);
        }
        else if (s < asymptoteSlip)
        {
            float u = (s - extremumSlip) * inverseSpan;
            // Smoothstep blend, flat at both ends, so the slope has no jump at either joint.
            value = extremumValue + (asymptoteValue - extremumValue) * u * u * (3f - 2f * u);
        }
        else
        {
            // NaN fails both comparisons above and lands here, where it yields 0 instead of
            // spreading.
            value = float.IsNaN(s) ? 0f : asymptoteValue;
        }

        return value * stiffness;
    }
}
