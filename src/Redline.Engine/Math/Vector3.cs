/*
 * Holds three floats and the vector maths built on them: products, projections, angles, stepping
 * and interpolation. Most helpers are static and return new values, while Set, Normalize and the
 * indexer setter modify the instance. Normalized and the tolerant == share KEpsilon, whereas
 * Equals and GetHashCode work on exact components. Implicit conversions link it to Vector2, and
 * ToNumerics and FromNumerics copy components to and from System.Numerics.
 */
using System.Runtime.CompilerServices;

namespace Redline.Engine;

/// <summary>A 3D vector in the engine frame (Y up, +Z forward, +X right, left-handed).</summary>
public struct Vector3 : IEquatable<Vector3>, ISpanFormattable
{
    /// <summary>
    /// Used as a length in Normalized and squared in ==, so changing it shifts both what counts as
    /// zero length and what counts as equal.
    /// </summary>
    public const float KEpsilon = 1e-5f;

    public float X;
    public float Y;
    public float Z;

    public Vector3(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    public Vector3(float x, float y)
    {
        X = x;
        Y = y;
        Z = 0f;
    }

    public static Vector3 Zero => new(0f, 0f, 0f);
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            2 => Z,
            _ => throw new IndexOutOfRangeException("Invalid Vector3 index."),
        };
        set
        {
            switch (index)
            {
                case 0: X = value; break;
                case 1: Y = value; break;
                case 2: Z = value; break;
                default: throw new IndexOutOfRangeException("Invalid Vector3 index.");
            }
        }
    }

    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z;
    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y + Z * Z);

    public readonly Vector3 Normalized
    {
        get
        {
            float m = Magnitude;
            // Short vectors yield Zero rather than a noisy direction or a division by zero.
            // Quaternion.AngleAxis and LookRotation rely on this to detect an unusable input.
            return m > KEpsilon ? new Vector3(X / m, Y / m, Z / m) : Zero;
        }
    }

    public void Normalize() => this = Normalized;

    public void Set(float x, float y, float z)
    {
        X = x;
        Y = y;
        Z = z;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Dot(Vector3 a, Vector3 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z;

    /// <summary>
    /// Swapping the operands negates the result. Here Right x Up gives Forward and Forward x Right
    /// gives Up, the order Quaternion.LookRotation depends on.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.Y * b.Z - a.Z * b.Y, a.Z * b.X - a.X * b.Z, a.X * b.Y - a.Y * b.X);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// Extrapolates for t outside 0 to 1: t = 2 gives the point as far beyond b as b is from a.
    /// </summary>
    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t);

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        Vector3 d = target - current;
        float sqr = d.SqrMagnitude;
        // Comparing squares avoids a root when the target is within reach, and returning it
        // exactly prevents overshoot. Squaring would hide the sign of a negative step, so that is
        // checked separately; such a step moves away from the target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        float dist = MathF.Sqrt(sqr);
        return current + d / dist * maxDistanceDelta;
    }

    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.X * b.X, a.Y * b.Y, a.Z * b.Z);

    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Min(a.Z, b.Z));

    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y), MathF.Max(a.Z, b.Z));

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float sqr = Dot(onNormal, onNormal);
        // Dividing by the squared length means onNormal need not be a unit vector: (3, 4, 0) onto
        // (2, 0, 0) is 6 / 4 = 1.5 times it, or (3, 0, 0). A near-zero one gives Zero.
        return sqr < Mathf.Epsilon ? Zero : onNormal * (Dot(vector, onNormal) / sqr);
    }

    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float sqr = Dot(planeNormal, planeNormal);
        // Subtracts the part along the normal, as Project would compute it. With no usable normal
        // there is no plane, so the vector is returned unchanged.
        return sqr < Mathf.Epsilon ? vector : vector - planeNormal * (Dot(vector, planeNormal) / sqr);
    }

    /// <summary>
    /// Needs a unit inNormal, since nothing divides by its length. (1, -1, 0) against Up has dot
    /// -1, so 2 * Up is added and the result is (1, 1, 0).
    /// </summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) =>
        inDirection - 2f * Dot(inNormal, inDirection) * inNormal;

    /// <summary>Unsigned angle in degrees between two vectors (0–180).</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Clamped because rounding can take the cosine of parallel vectors just past 1, which Acos
        // turns into NaN.
        float dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees from <paramref name="from"/> to <paramref name="to"/>, signed by the side of <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float unsigned = Angle(from, to);
        Vector3 c = Cross(from, to);
        // Only the side matters, so axis can have any non-zero length. Forward to Right about Up
        // gives a cross product along Up and so +90; the reverse gives -90.
        float sign = MathF.Sign(axis.X * c.X + axis.Y * c.Y + axis.Z * c.Z);
        // A zero sign arises for parallel or opposite vectors, or when axis lies in their plane;
        // counting it as positive keeps the angle from collapsing to 0.
        return unsigned * (sign == 0f ? 1f : sign);
    }

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        // Vectors within the limit are returned untouched, which also keeps a zero vector away
        // from the division.
        if (sqr > maxLength * maxLength)
        {
            float m = MathF.Sqrt(sqr);
            return vector / m * maxLength;
        }

        return vector;
    }

    public static Vector3 Normalize(Vector3 v) => v.Normalized;

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z);
    public static Vector3 operator -(Vector3 a) => new(-a.X, -a.Y, -a.Z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.X * d, a.Y * d, a.Z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.X / d, a.Y / d, a.Z / d);

    /// <summary>Approximate equality, as the engine defines it (squared distance under 1e-10).</summary>
    public static bool operator ==(Vector3 a, Vector3 b) => (a - b).SqrMagnitude < KEpsilon * KEpsilon;
    public static bool operator !=(Vector3 a, Vector3 b) => !(a == b);

    /// <summary>
    /// Drops Z without a cast, so passing a Vector3 where a Vector2 is expected compiles silently;
    /// converting back sets Z to 0.
    /// </summary>
    public static implicit operator Vector2(Vector3 v) => new(v.X, v.Y);
    public static implicit operator Vector3(Vector2 v) => new(v.X, v.Y, 0f);

    public readonly System.Numerics.Vector3 ToNumerics() => new(X, Y, Z);
    public static Vector3 FromNumerics(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Exact comparison, consistent with GetHashCode. Two vectors can be == and still be different
    /// dictionary keys.
    /// </summary>
    public readonly bool Equals(Vector3 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z);
    /// <summary>
    /// Rounded to two decimals, so vectors that differ can print alike. TryFormat repeats this
    /// pattern and must be changed with it.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2})");

    /// <summary>The same text as <see cref="ToString()"/>, whatever the format and culture asked for.</summary>
    public readonly string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    /// <summary>Writes the text of <see cref="ToString()"/> without making a string (log lines built on the stack).</summary>
    public readonly bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider) =>
        destination.TryWrite(System.Globalization.CultureInfo.InvariantCulture, $"({X:F2}, {Y:F2}, {Z:F2})", out charsWritten);
}
