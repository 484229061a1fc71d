/*
 * Fixes the conventions of Quaternion and the signed angle of Vector3: the axis directions, the
 * order of Euler turns and the sign of an angle. Most checks rotate a known axis vector and
 * compare the image with AssertNear, since two quaternions of opposite sign stand for the same
 * rotation. The last test is stricter and compares AngleAxis bit by bit with the sine and cosine
 * formula.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Math;

public class QuaternionTests
{
    /// <summary>
    /// A positive pitch tips forward down, to (0, -1, 0), a positive yaw turns it right, to (1, 0,
    /// 0), and a roll leaves it where it is.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> Rotations => new()
    {
        // euler x, y, z  → image of +Z (forward)
        { 0f, 90f, 0f, 1f, 0f, 0f },
        { 0f, -90f, 0f, -1f, 0f, 0f },
        { 90f, 0f, 0f, 0f, -1f, 0f },
        { 0f, 0f, 90f, 0f, 0f, 1f },
        { 0f, 180f, 0f, 0f, 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(Rotations))]
    public void Euler_turns_forward_as_the_engine_does(float x, float y, float z, float fx, float fy, float fz)
    {
        Vector3 f = Quaternion.Euler(x, y, z) * Vector3.Forward;
        AssertNear(new Vector3(fx, fy, fz), f);
    }

    [Fact]
    public void Roll_is_applied_before_pitch_and_yaw()
    {
        // Roll 90 about Z first turns right (+X) into up (+Y); then yaw 90 leaves up alone.
        Vector3 r = Quaternion.Euler(0f, 90f, 90f) * Vector3.Right;
        AssertNear(Vector3.Up, r);
    }

    /// <summary>
    /// The angles lie from 0 up to 360 because that is the range read back: 350 must return as 350,
    /// not -10. The pitches stay short of 90, where yaw and roll can no longer be told apart.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 200f, 350f)]
    [InlineData(0f, 270f, 45f)]
    public void EulerAngles_round_trip(float x, float y, float z)
    {
        Vector3 e = Quaternion.Euler(x, y, z).EulerAngles;
        // Compares the rotations themselves first, then the separate angles, which is the stricter
        // demand.
        Assert.True(Quaternion.Angle(Quaternion.Euler(x, y, z), Quaternion.Euler(e)) < 0.01f);
        Assert.Equal(x, e.X, 2);
        Assert.Equal(y, e.Y, 2);
        Assert.Equal(z, e.Z, 2);
    }

    [Fact]
    public void LookRotation_points_forward_along_the_direction_with_up_kept_up()
    {
        Quaternion q = Quaternion.LookRotation(new Vector3(1f, 0f, 0f));
        AssertNear(Vector3.Right, q * Vector3.Forward);
        AssertNear(Vector3.Up, q * Vector3.Up);
        // Looking along +X is a yaw of 90, which carries the object's own right side round to -Z.
        AssertNear(Vector3.Back, q * Vector3.Right);
        Assert.Equal(90f, q.EulerAngles.Y, 2);
    }

    [Fact]
    public void SignedAngle_is_positive_turning_right_about_up()
    {
        Assert.Equal(90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 3);
        Assert.Equal(-90f, Vector3.SignedAngle(Vector3.Forward, Vector3.Left, Vector3.Up), 3);
    }

    [Fact]
    public void Inverse_undoes_and_slerp_halves()
    {
        Quaternion q = Quaternion.Euler(30f, 60f, 10f);
        // Turning a vector and then undoing the turn must give it back, within the tolerance of
        // AssertNear.
        AssertNear(new Vector3(1f, 2f, 3f), Quaternion.Inverse(q) * (q * new Vector3(1f, 2f, 3f)));
        Quaternion half = Quaternion.Slerp(Quaternion.Identity, Quaternion.Euler(0f, 90f, 0f), 0.5f);
        Assert.Equal(45f, half.EulerAngles.Y, 2);
        Assert.Equal(90f, Quaternion.Angle(Quaternion.Identity, Quaternion.Euler(0f, 90f, 0f)), 2);
    }

    /// <summary>
    /// The tolerance is on the length of the difference, 0.0001, so rounding in the sine and cosine
    /// doesn't fail a test.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True((expected - actual).Magnitude < 1e-4f, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(0f, false, 0.3f, -0.7f, 0.6f)]
    [InlineData(0f, true, 0.3f, -0.7f, 0.6f)]
    [InlineData(0f, false, -1f, 0f, 0f)]
    [InlineData(0f, true, 0f, -1f, 0f)]
    [InlineData(1e-30f, false, 0f, 1f, 0f)]
    [InlineData(37.5f, false, -0.2f, 0.9f, 0.1f)]
    public void Angle_axis_gives_the_bits_of_the_sine_and_cosine_of_the_half_angle(float magnitude, bool negative, float x, float y, float z)
    {
        // ±0 included: no turn takes the same bits as a turn worked out through the sine and cosine.
        float angle = negative ? -magnitude : magnitude;
        // The same order of operations as here is what yields the same bits; regrouping the
        // products could change the last bit by rounding.
        Vector3 n = new Vector3(x, y, z).Normalized;
        float half = angle * Mathf.Deg2Rad * 0.5f;
        float s = MathF.Sin(half);
        Quaternion expected = new(n.X * s, n.Y * s, n.Z * s, MathF.Cos(half));

        Quaternion q = Quaternion.AngleAxis(angle, new Vector3(x, y, z));

        // Bits are compared because 0 and -0 are equal as floats. With angle 0 and a y of -0.7,
        // the expected Y is -0.7 * 0 = -0, and a shortcut returning a plain identity would give
        // +0.
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.X), BitConverter.SingleToInt32Bits(q.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Y), BitConverter.SingleToInt32Bits(q.Y));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.Z), BitConverter.SingleToInt32Bits(q.Z));
        Assert.Equal(BitConverter.SingleToInt32Bits(expected.W), BitConverter.SingleToInt32Bits(q.W));
    }
}
