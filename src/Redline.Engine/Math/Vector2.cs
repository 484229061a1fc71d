/*
 * Holds two floats and the arithmetic, interpolation and angle helpers that work on them.
 * Operators and static helpers return new values, while Set, Normalize and the indexer setter
 * change the instance in place. Lengths are compared in squared form where possible, and near-zero
 * lengths are handled before a division that would otherwise give NaN.
 */
namespace Redline.Engine;

/// <summary>A 2D vector; screen and UI positions use it in pixels with Y up.</summary>
public struct Vector2 : IEquatable<Vector2>
{
    public float X;
    public float Y;

    public Vector2(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static Vector2 Zero => new(0f, 0f);
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => X,
            1 => Y,
            _ => throw new IndexOutOfRangeException("Invalid Vector2 index."),
        };
        set
        {
            if (index == 0)
            {
                X = value;
            }
            else if (index == 1)
            {
                Y = value;
            }
            else
            {
                throw new IndexOutOfRangeException("Invalid Vector2 index.");
            }
        }
    }

    public readonly float SqrMagnitude => X * X + Y * Y;
    public readonly float Magnitude => MathF.Sqrt(X * X + Y * Y);

    public readonly Vector2 Normalized
    {
        get
        {
            float m = Magnitude;
            // A vector no longer than 1e-5 becomes Zero, so callers must not assume the result has
            // length 1.
            return m > 1e-5f ? new Vector2(X / m, Y / m) : Zero;
        }
    }

    public void Normalize() => this = Normalized;

    public void Set(float x, float y)
    {
        X = x;
        Y = y;
    }

    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));
    /// <summary>
    /// With t outside 0 to 1 the result runs past the end points; Lerp clamps t first.
    /// </summary>
    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 Min(Vector2 a, Vector2 b) => new(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        Vector2 d = target - current;
        float sqr = d.SqrMagnitude;
        // The first test avoids dividing by zero below. The second lands exactly on the target
        // when the step would reach it; a negative step skips it and moves away from the target.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + d / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    public static float Angle(Vector2 from, Vector2 to)
    {
        // One square root of the multiplied squares gives the product of both lengths. If that is
        // almost zero the angle is undefined and 0 is returned.
        float denominator = MathF.Sqrt(from.SqrMagnitude * to.SqrMagnitude);
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // Rounding can push the ratio slightly past 1 for parallel vectors, where Acos would
        // return NaN, hence the clamp.
        return MathF.Acos(Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f)) * Mathf.Rad2Deg;
    }

    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        // The sign of the 2D cross product is positive for a counter-clockwise turn with Y up:
        // Right to Up gives +90.
        float sign = MathF.Sign(from.X * to.Y - from.Y * to.X);
        // Parallel and opposite vectors have a zero cross product; treating that as positive keeps
        // an opposite pair at 180 instead of 0.
        return Angle(from, to) * (sign == 0f ? 1f : sign);
    }

    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float sqr = vector.SqrMagnitude;
        // (3, 4) limited to 2.5 has 25 > 6.25, so it is divided by 5 and scaled to (1.5, 2).
        // Shorter vectors return unchanged without a square root.
        return sqr > maxLength * maxLength ? vector / MathF.Sqrt(sqr) * maxLength : vector;
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.X + b.X, a.Y + b.Y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.X - b.X, a.Y - b.Y);
    public static Vector2 operator -(Vector2 a) => new(-a.X, -a.Y);
    public static Vector2 operator *(Vector2 a, float d) => new(a.X * d, a.Y * d);
    public static Vector2 operator *(float d, Vector2 a) => new(a.X * d, a.Y * d);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.X * b.X, a.Y * b.Y);
    public static Vector2 operator /(Vector2 a, float d) => new(a.X / d, a.Y / d);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.X / b.X, a.Y / b.Y);
    /// <summary>
    /// Vectors closer than 1e-5 count as equal. This is not transitive, so hashed collections go by
    /// the exact Equals below.
    /// </summary>
    public static bool operator ==(Vector2 a, Vector2 b) => (a - b).SqrMagnitude < 1e-10f;
    public static bool operator !=(Vector2 a, Vector2 b) => !(a == b);

    public readonly bool Equals(Vector2 other) => X.Equals(other.X) && Y.Equals(other.Y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y);
    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2})");
}
