using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

public class WheelFrictionCurveTests
{
    private static readonly WheelFrictionCurve Curve = new(0.4f, 1f, 0.8f, 0.5f, 1f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.1f, 0.4375f)] // rising: value · t(2 − t), t = slip / extremum slip
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.4f, 1f)] // the extremum is the peak
    [InlineData(0.6f, 0.75f)] // eased half way to the asymptote
    [InlineData(0.8f, 0.5f)]
    [InlineData(3f, 0.5f)] // flat past the asymptote
    [InlineData(-0.2f, 0.75f)] // the sign of the slip does not matter
    public void The_curve_rises_to_the_extremum_and_eases_to_the_asymptote(float slip, float expected)
    {
        Assert.Equal(expected, Curve.Evaluate(slip), 4);
    }

    [Fact]
    public void Stiffness_scales_the_whole_curve_and_the_peak_sits_at_the_extremum()
    {
        WheelFrictionCurve half = Curve;
        half.Stiffness = 0.5f;
        float best = 0f;
        float bestSlip = 0f;
        for (float s = 0f; s < 2f; s += 0.01f)
        {
            Assert.Equal(Curve.Evaluate(s) * 0.5f, half.Evaluate(s), 5);
            if (Curve.Evaluate(s) > best)
            {
                best = Curve.Evaluate(s);
                bestSlip = s;
            }
        }

        Assert.Equal(0.4f, bestSlip, 2);
    }

    [Fact]
    public void A_curve_whose_asymptote_comes_before_its_extremum_still_gives_finite_values()
    {
        var odd = new WheelFrictionCurve(0.5f, 1f, 0.2f, 0.6f, 1f);
        Assert.Equal(0.6f, odd.Evaluate(0.7f), 5);
        Assert.Equal(0.75f, odd.Evaluate(0.25f), 5);
        Assert.Equal(0f, odd.Evaluate(float.NaN));
    }

    [Theory]
    [InlineData(10f, 10f, 0f)] // rolling freely
    [InlineData(10f, 8f, 0.25f)] // braking: over the slower speed
    [InlineData(8f, 10f, -0.25f)] // driving
    [InlineData(20f, 0f, 40f)] // locked: over the 0.5 m/s floor
    [InlineData(0f, 5f, -10f)] // spinning from rest
    [InlineData(0.1f, 0.1f, 0f)]
    [InlineData(-10f, -10f, 0f)] // rolling backwards
    public void Forward_slip_is_the_speed_difference_over_the_slower_speed(float ground, float surface, float expected)
    {
        Assert.Equal(expected, TyreModel.ForwardSlip(ground, surface), 4);
    }

    [Theory]
    [InlineData(1f, 10f, 0.0997f)]
    [InlineData(-1f, 10f, -0.0997f)]
    [InlineData(10f, 0f, 1.5208f)] // sliding sideways at rest: against the 0.5 m/s floor
    [InlineData(5f, -5f, 0.7854f)] // rolling backwards counts by its size
    public void Sideways_slip_is_the_slip_angle_in_radians(float sideways, float rolling, float expected)
    {
        Assert.Equal(expected, TyreModel.SidewaysSlip(sideways, rolling), 3);
    }
}
