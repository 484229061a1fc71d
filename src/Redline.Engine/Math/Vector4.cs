/*
 * Four floats with component-wise arithmetic, a clamped blend and implicit conversions to and from
 * Vector3. Equality comes in two strengths: the == operator accepts a small distance, while Equals
 * and GetHashCode work on exact components, so hashed collections follow the exact rule.
 */
namespace Redline.Engine;

public struct Vector4 : IEquatable<Vector4>
{
    public float X;
    public float Y;
    public float Z;
    public float W;

    public Vector4(float x, float y, float z, float w)
    {
        X = x;
        Y = y;
        Z = z;
        W = w;
    }

    public static Vector4 Zero => default;
    public static Vector4 One => new(1f, 1f, 1f, 1f);

    public readonly float SqrMagnitude => X * X + Y * Y + Z * Z + W * W;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    public static float Dot(Vector4 a, Vector4 b) => a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W;

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t)
    {
        t = Mathf.Clamp01(t);
        // With X going from 2 to 6 and t = 0.25, the result is 2 + 4 * 0.25 = 3.
        return new Vector4(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, a.W + (b.W - a.W) * t);
    }

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.X + b.X, a.Y + b.Y, a.Z + b.Z, a.W + b.W);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.X - b.X, a.Y - b.Y, a.Z - b.Z, a.W - b.W);
    public static Vector4 operator *(Vector4 a, float d) => new(a.X * d, a.Y * d, a.Z * d, a.W * d);
    public static Vector4 operator /(Vector4 a, float d) => new(a.X / d, a.Y / d, a.Z / d, a.W / d);
    /// <summary>
    /// True when the vectors lie less than about 1e-5 apart, since the squared length is compared.
    /// A NaN component makes this false even against itself, whereas Equals matches NaN with NaN.
    /// </summary>
    public static bool operator ==(Vector4 a, Vector4 b) => (a - b).SqrMagnitude < 1e-10f;
    public static bool operator !=(Vector4 a, Vector4 b) => !(a == b);

    public static implicit operator Vector4(Vector3 v) => new(v.X, v.Y, v.Z, 0f);
    /// <summary>
    /// Drops W without dividing by it, so a round trip through Vector3 returns with W = 0.
    /// </summary>
    public static implicit operator Vector3(Vector4 v) => new(v.X, v.Y, v.Z);

    public readonly bool Equals(Vector4 other) => X.Equals(other.X) && Y.Equals(other.Y) && Z.Equals(other.Z) && W.Equals(other.W);
    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(X, Y, Z, W);
    public override readonly string ToString() => FormattableString.Invariant($"({X:F2}, {Y:F2}, {Z:F2}, {W:F2})");
}
