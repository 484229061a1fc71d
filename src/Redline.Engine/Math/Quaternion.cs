/*
 * Represents rotations as four floats and converts them to and from angles, axes, directions and
 * basis vectors. Factories such as Euler, AngleAxis and LookRotation build values, the product
 * operators combine them or turn vectors, and the blending methods move between two of them. Most
 * of the maths expects unit length, so results that could drift go through Normalized, which also
 * turns a zero quaternion into Identity. A quaternion and its negation are the same rotation, and
 * the methods that measure or blend allow for that by looking at the sign of Dot.
 */
namespace Redline.Engine;

/// <summary>
/// A rotation. Euler angles are in degrees and applied in the order Z, then X, then Y (q = qY * qX * qZ),
/// so yaw 90 turns +Z (forward) to +X and pitch +90 turns forward to down.
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Quaternion(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    /// <summary>
    /// Order matters: a * b applied to a vector turns it by b first, then by a. Lengths multiply,
    /// and the product is not renormalised, so rounding error builds up over long chains.
    /// </summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.W * b.X + a.X * b.W + a.Y * b.Z - a.Z * b.Y,
        a.W * b.Y + a.Y * b.W + a.Z * b.X - a.X * b.Z,
        a.W * b.Z + a.Z * b.W + a.X * b.Y - a.Y * b.X,
        a.W * b.W - a.X * b.X - a.Y * b.Y - a.Z * b.Z);

    /// <summary>
    /// Expects a unit quaternion. The shared term t = 2(u x v) saves a second doubling. With yaw
    /// 90, q = (0, 0.7071, 0, 0.7071) and v = (0, 0, 1): tx = 1.4142, so the result is (1, 0, 0).
    /// </summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + 2w(u x v) + 2(u x (u x v)), u = (x, y, z)
        float tx = 2f * (q.Y * v.Z - q.Z * v.Y);
        float ty = 2f * (q.Z * v.X - q.X * v.Z);
        float tz = 2f * (q.X * v.Y - q.Y * v.X);
        return new Vector3(
            v.X + q.W * tx + (q.Y * tz - q.Z * ty),
            v.Y + q.W * ty + (q.Z * tx - q.X * tz),
            v.Z + q.W * tz + (q.X * ty - q.Y * tx));
    }

    /// <summary>
    /// For unit inputs the dot is the cosine of half the angle between them, so this accepts
    /// differences up to about 0.16 degrees. The sign counts: q and -q compare unequal here, while
    /// Angle gives 0 for them.
    /// </summary>
    public static bool operator ==(Quaternion a, Quaternion b) => Dot(a, b) > 1f - 1e-6f;
    public static bool operator !=(Quaternion a, Quaternion b) => !(a == b);

    public static float Dot(Quaternion a, Quaternion b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        // Callers may pass an axis of any length; one too short for Vector3.Normalized comes back
        // as zero and yields Identity below.
        Vector3 n = axis.Normalized;
        if (n.SqrMagnitude < 1e-12f)
        {
            return Identity;
        }

        float half = angle * Mathf.Deg2Rad * 0.5f;
        if (half == 0f)
        {
            // No turn (a wheel that is not steered): sin(±0) is ±0 and cos(±0) is 1, the same bits without the calls.
            return new Quaternion(n.X * half, n.Y * half, n.Z * half, 1f);
        }

        float s = MathF.Sin(half);
        return new Quaternion(n.X * s, n.Y * s, n.Z * s, MathF.Cos(half));
    }

    public static Quaternion Euler(float x, float y, float z)
    {
        float hx = x * Mathf.Deg2Rad * 0.5f, hy = y * Mathf.Deg2Rad * 0.5f, hz = z * Mathf.Deg2Rad * 0.5f;
        var qx = new Quaternion(MathF.Sin(hx), 0f, 0f, MathF.Cos(hx));
        var qy = new Quaternion(0f, MathF.Sin(hy), 0f, MathF.Cos(hy));
        var qz = new Quaternion(0f, 0f, MathF.Sin(hz), MathF.Cos(hz));
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.X, euler.Y, euler.Z);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public Vector3 EulerAngles
    {
        readonly get
        {
            Quaternion q = Normalized;
            // This is the row 1, column 2 element of the rotation matrix, which equals -sin(pitch)
            // for the Z, X, Y order. The other angles also come from matrix elements, so changing
            // the order in Euler means changing these formulas too.
            float m12 = 2f * (q.Y * q.Z - q.W * q.X);
            float x, y, z;
            if (MathF.Abs(m12) < 0.999999f)
            {
                // Asin limits pitch to -90 to 90, so angles may not read back as set: Euler(100,
                // 0, 0) reads as about (80, 180, 180), the same rotation.
                x = MathF.Asin(-m12);
                y = MathF.Atan2(2f * (q.X * q.Z + q.W * q.Y), 1f - 2f * (q.X * q.X + q.Y * q.Y));
                z = MathF.Atan2(2f * (q.X * q.Y + q.W * q.Z), 1f - 2f * (q.X * q.X + q.Z * q.Z));
            }
            else
            {
                // Looking straight up or down: fold the roll into the yaw.
                x = m12 < 0f ? MathF.PI * 0.5f : -MathF.PI * 0.5f;
                // Near vertical, the terms used in the other branch approach zero and carry no
                // usable yaw, so yaw comes from the matrix's first column instead.
                y = MathF.Atan2(-2f * (q.X * q.Z - q.W * q.Y), 1f - 2f * (q.Y * q.Y + q.Z * q.Z));
                z = 0f;
            }

            return new Vector3(Wrap(x * Mathf.Rad2Deg), Wrap(y * Mathf.Rad2Deg), Wrap(z * Mathf.Rad2Deg));
        }
        set => this = Euler(value);
    }

    private static float Wrap(float degrees)
    {
        // The % operator keeps the sign of its left operand, so -10 stays -10 and becomes 350
        // below.
        float r = degrees % 360f;
        if (r < 0f)
        {
            r += 360f;
        }

        // A tiny negative such as -0.00001 would round up to 360 after the addition; snapping
        // values this close to 0 keeps the range half-open.
        return r >= 360f - 1e-4f ? 0f : r;
    }

    public readonly Quaternion Normalized
    {
        get
        {
            float m = MathF.Sqrt(Dot(this, this));
            return m < 1e-12f ? Identity : new Quaternion(X / m, Y / m, Z / m, W / m);
        }
    }

    public void Normalize() => this = Normalized;

    public static Quaternion Normalize(Quaternion q) => q.Normalized;

    public static Quaternion Inverse(Quaternion q)
    {
        float n = Dot(q, q);
        if (n < 1e-20f)
        {
            return Identity;
        }

        // Dividing the conjugate by the squared length gives a true inverse for non-unit input
        // too; for a unit quaternion it only flips X, Y and Z.
        return new Quaternion(-q.X / n, -q.Y / n, -q.Z / n, q.W / n);
    }

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // Abs treats q and -q as one rotation, so the result is at most 180, and Min keeps
        // rounding from pushing Acos out of its domain.
        float dot = MathF.Min(MathF.Abs(Dot(a.Normalized, b.Normalized)), 1f);
        // Near-equal rotations give exactly 0, which RotateTowards tests before dividing.
        return dot > 1f - 1e-6f ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    /// <summary>
    /// The rotation whose forward (+Z) is <paramref name="forward"/> and whose up is as close to
    /// <paramref name="upwards"/> as possible. A zero forward gives the identity.
    /// </summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.Normalized;
        if (f.SqrMagnitude < 1e-12f)
        {
            return Identity;
        }

        // The order of the operands fixes the handedness: Up x Forward gives Right. Upwards is not
        // normalised, and a zero one takes the parallel branch as well.
        Vector3 r = Vector3.Cross(upwards, f);
        if (r.SqrMagnitude < 1e-12f)
        {
            // Forward parallel to up: turn from +Z onto forward directly.
            return FromToRotation(Vector3.Forward, f);
        }

        r = r.Normalized;
        // f and r are perpendicular unit vectors, so this needs no normalising.
        Vector3 u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    /// <summary>Rotation whose columns are the given right, up and forward axes.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        float m00 = r.X, m01 = u.X, m02 = f.X;
        float m10 = r.Y, m11 = u.Y, m12 = f.Y;
        float m20 = r.Z, m21 = u.Z, m22 = f.Z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }

        return q.Normalized;
    }

    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        Vector3 a = fromDirection.Normalized;
        Vector3 b = toDirection.Normalized;
        float d = Vector3.Dot(a, b);
        if (d >= 1f - 1e-6f)
        {
            return Identity;
        }

        if (d <= -1f + 1e-6f)
        {
            // For opposite directions the cross product vanishes and any perpendicular axis will
            // do. Right x a fails only when a lies along X, and then Up is used.
            Vector3 axis = Vector3.Cross(Vector3.Right, a);
            if (axis.SqrMagnitude < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.Up, a);
            }

            return AngleAxis(180f, axis);
        }

        Vector3 c = Vector3.Cross(a, b);
        // Normalising (a x b, 1 + a·b) gives the half-angle form without trigonometry: for
        // perpendicular vectors W is 1 and the vector part has length 1, which is a 90 degree
        // turn. A zero input direction ends here as Identity.
        return new Quaternion(c.X, c.Y, c.Z, 1f + d).Normalized;
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float cos = Dot(a, b);
        if (cos < 0f)
        {
            // Negating b keeps its rotation but makes the blend follow the shorter arc.
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
            cos = -cos;
        }

        float k0, k1;
        // Close together, sin(angle) nears zero and the division below loses precision, so plain
        // linear weights are used; the final Normalized restores unit length.
        if (cos > 0.9995f)
        {
            k0 = 1f - t;
            k1 = t;
        }
        else
        {
            float angle = MathF.Acos(cos);
            float sin = MathF.Sin(angle);
            k0 = MathF.Sin((1f - t) * angle) / sin;
            k1 = MathF.Sin(t * angle) / sin;
        }

        return new Quaternion(a.X * k0 + b.X * k1, a.Y * k0 + b.Y * k1, a.Z * k0 + b.Z * k1, a.W * k0 + b.W * k1).Normalized;
    }

    /// <summary>
    /// Blends along the chord and renormalises, which needs no trigonometry, but the turning speed
    /// is not constant over t as it is in Slerp.
    /// </summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t)
    {
        t = Mathf.Clamp01(t);
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.X, -b.Y, -b.Z, -b.W);
        }

        return new Quaternion(
            a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t).Normalized;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float angle = Angle(from, to);
        // The fraction is the allowed step over the remaining angle: 10 of 40 degrees gives t =
        // 0.25. Min stops it at the target, while a negative step turns away from it.
        return angle == 0f ? to : SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        Quaternion q = Normalized;
        // Making W non-negative keeps the angle within 0 to 180: 270 degrees about Up comes back
        // as 90 about Down.
        if (q.W < 0f)
        {
            q = new Quaternion(-q.X, -q.Y, -q.Z, -q.W);
        }

        angle = 2f * MathF.Acos(Mathf.Clamp(q.W, -1f, 1f)) * Mathf.Rad2Deg;
        float s = MathF.Sqrt(MathF.Max(0f, 1f - q.W * q.W));
        // With almost no turn the axis is undefined, so Right is returned as a usable unit vector.
        axis = s < 1e-6f ? Vector3.Right : new Vector3(q.X / s, q.Y / s, q.Z / s);
    }

    public readonly System.Numerics.Quaternion ToNumerics() => new(X, Y, Z, W);
    public static Quaternion FromNumerics(System.Numerics.Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>
    /// Exact per component, unlike the tolerant == operator, so that it agrees with GetHashCode.
    /// </summary>
    public readonly bool Equals(Quaternion other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    public override readonly string ToString() => FormattableString.Invariant($"({X:F4}, {Y:F4}, {Z:F4}, {W:F4})");
}
