/*
 * Compares each LaneMath operation with its scalar counterpart, bit for bit, over pairs of awkward
 * floats. Operations supplies the names, Pairs packs the operands into vectors and keeps the plain
 * arrays beside them, and the test runs the same name through two switches, one for lanes and one
 * for scalars. Both switches send an unknown name to the friction curve, so a new operation needs
 * an arm in each or it silently tests the curve again.
 */
using System.Numerics;
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

/// <summary>The lane-wise wheel arithmetic gives the scalar arithmetic's bits in every lane, awkward values included.</summary>
public class WheelLanesTests
{
    /// <summary>
    /// Both signed zeros, subnormals, a value near the float maximum, infinities, NaN and the
    /// neighbours of 1 are here because shortcuts in vector code tend to differ from the scalar
    /// result on them. The 22 values make 484 pairs.
    /// </summary>
    private static readonly float[] Awkward =
    {
        0f, -0f, 1f, -1f, 0.5f, -0.5f, 0.02f, -0.02f, 0.019999f, 2f, -3.75f, 123.456f, 1e-40f, -1e-40f, 3.4e38f,
        float.PositiveInfinity, float.NegativeInfinity, float.NaN, 0.9999999f, 1.0000001f, -7e-3f, 40f,
    };

    /// <summary>Every pair of awkward values, a vector's worth at a time: (x lanes, y lanes, count used).</summary>
    private static IEnumerable<(Vector<float> X, Vector<float> Y, float[] Xs, float[] Ys)> Pairs()
    {
        var xs = new List<float>();
        var ys = new List<float>();
        foreach (float x in Awkward)
        {
            foreach (float y in Awkward)
            {
                xs.Add(x);
                ys.Add(y);
            }
        }

        // The vector width depends on the processor, so nothing below may assume a fixed number of
        // lanes.
        int n = Vector<float>.Count;
        for (int i = 0; i < xs.Count; i += n)
        {
            float[] x = new float[n];
            float[] y = new float[n];
            for (int j = 0; j < n; j++)
            {
                // The last vector is filled up by repeating the final pair. With 8 lanes it starts
                // at pair 480, and lanes 4 to 7 all take pair 483.
                x[j] = xs[System.Math.Min(i + j, xs.Count - 1)];
                y[j] = ys[System.Math.Min(i + j, ys.Count - 1)];
            }

            yield return (new Vector<float>(x), new Vector<float>(y), x, y);
        }
    }

    public static TheoryData<string> Operations => new() { "min", "max", "max with zero", "max with a floor", "min of sizes", "copysign", "abs", "negate", "atan", "forward slip", "sideways slip", "spin", "curve" };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_lane_gives_the_scalar_bits(string operation)
    {
        var curve = new FrictionCurveSampler();
        curve.Prepare(new WheelFrictionCurve { ExtremumSlip = 0.4f, ExtremumValue = 1f, AsymptoteSlip = 0.8f, AsymptoteValue = 0.5f, Stiffness = 1.3f });
        CurveLanes lanes = default;
        // The same curve goes into each lane, so one scalar sampler can serve as the reference for
        // all of them.
        for (int j = 0; j < Vector<float>.Count; j++)
        {
            curve.LoadLane(ref lanes, j);
        }

        foreach ((Vector<float> x, Vector<float> y, float[] xs, float[] ys) in Pairs())
        {
            // One-operand operations ignore the other vector and simply see their values repeated.
            // For the spin, the brake argument is built from the size of y, so it is never
            // negative.
            Vector<float> got = operation switch
            {
                "min" => LaneMath.Min(x, y),
                "max" => LaneMath.Max(x, y),
                "max with zero" => LaneMath.MaxZero(y),
                "max with a floor" => LaneMath.MaxFloor(x, new Vector<float>(0.5f)),
                "min of sizes" => LaneMath.MinUnsigned(LaneMath.Abs(x), LaneMath.Abs(y)),
                "copysign" => LaneMath.CopySign(x, y),
                "abs" => LaneMath.Abs(x),
                "negate" => LaneMath.Negate(x),
                "atan" => LaneMath.Atan(x),
                "forward slip" => LaneMath.ForwardSlip(x, y),
                "sideways slip" => LaneMath.SidewaysSlip(x, y),
                "spin" => LaneMath.IntegrateSpin(x, y, LaneMath.Abs(y) * new Vector<float>(0.5f), new Vector<float>(0.01f)),
                _ => LaneMath.Evaluate(in lanes, x),
            };

            for (int j = 0; j < Vector<float>.Count; j++)
            {
                float expected = operation switch
                {
                    "min" => MathF.Min(xs[j], ys[j]),
                    "max" => MathF.Max(xs[j], ys[j]),
                    "max with zero" => MathF.Max(0f, ys[j]),
                    "max with a floor" => MathF.Max(xs[j], 0.5f),
                    "min of sizes" => MathF.Min(MathF.Abs(xs[j]), MathF.Abs(ys[j])),
                    "copysign" => MathF.CopySign(xs[j], ys[j]),
                    "abs" => MathF.Abs(xs[j]),
                    "negate" => -xs[j],
                    "atan" => TyreModel.Atan(xs[j]),
                    "forward slip" => TyreModel.ForwardSlip(xs[j], ys[j]),
                    "sideways slip" => TyreModel.SidewaysSlip(xs[j], ys[j]),
                    "spin" => TyreModel.IntegrateSpinPrepared(xs[j], ys[j], MathF.Abs(ys[j]) * 0.5f, 0.01f),
                    _ => curve.Evaluate(xs[j]),
                };

                // Comparing bits tells -0 from 0, which == does not, and lets a NaN match the same
                // NaN, which == would refuse.
                Assert.True(BitConverter.SingleToInt32Bits(expected) == BitConverter.SingleToInt32Bits(got[j]),
                    $"{operation}({xs[j]:R}, {ys[j]:R}): scalar {expected:R}, lane {got[j]:R}");
            }
        }
    }
}
