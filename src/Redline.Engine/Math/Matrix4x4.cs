/*
 * Builds, combines, inverts and applies 4×4 transforms. Since vectors stand on the right,
 * translation sits in the last column (M03, M13, M23) and a product applies its right operand
 * first. TRS makes a transform, and the Multiply methods apply it to points or to directions.
 * Inversion, equality and hashing borrow System.Numerics by copying the elements place for place.
 */
namespace Redline.Engine;

/// <summary>A 4×4 matrix acting on column vectors (M * v); fields are row-major (m[row][column]).</summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    public float M00, M01, M02, M03;
    public float M10, M11, M12, M13;
    public float M20, M21, M22, M23;
    public float M30, M31, M32, M33;

    public static Matrix4x4 Identity => new() { M00 = 1f, M11 = 1f, M22 = 1f, M33 = 1f };

    /// <summary>
    /// Scales first, then rotates, then moves. With position (5,0,0), no rotation and scale 2, the
    /// point (1,0,0) becomes (7,0,0).
    /// </summary>
    public static Matrix4x4 TRS(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The products below give a pure rotation only for a unit quaternion; another length would
        // distort the axes.
        Quaternion q = rotation.Normalized;
        float xx = q.X * q.X, yy = q.Y * q.Y, zz = q.Z * q.Z;
        float xy = q.X * q.Y, xz = q.X * q.Z, yz = q.Y * q.Z;
        float wx = q.W * q.X, wy = q.W * q.Y, wz = q.W * q.Z;
        // Each of the first three columns is a rotated axis times its own scale. M30, M31 and M32
        // stay 0, which MultiplyPoint3x4 relies on.
        return new Matrix4x4
        {
            M00 = (1f - 2f * (yy + zz)) * scale.X,
            M01 = 2f * (xy - wz) * scale.Y,
            M02 = 2f * (xz + wy) * scale.Z,
            M03 = position.X,
            M10 = 2f * (xy + wz) * scale.X,
            M11 = (1f - 2f * (xx + zz)) * scale.Y,
            M12 = 2f * (yz - wx) * scale.Z,
            M13 = position.Y,
            M20 = 2f * (xz - wy) * scale.X,
            M21 = 2f * (yz + wx) * scale.Y,
            M22 = (1f - 2f * (xx + yy)) * scale.Z,
            M23 = position.Z,
            M33 = 1f,
        };
    }

    /// <summary>
    /// Each element is a row of a times a column of b, so (a * b) applied to v equals a applied to
    /// (b applied to v). Swapping the operands changes the result; a parent's matrix goes on the
    /// left of its child's.
    /// </summary>
    public static Matrix4x4 operator *(Matrix4x4 a, Matrix4x4 b)
    {
        Matrix4x4 r = default;
        r.M00 = a.M00 * b.M00 + a.M01 * b.M10 + a.M02 * b.M20 + a.M03 * b.M30;
        r.M01 = a.M00 * b.M01 + a.M01 * b.M11 + a.M02 * b.M21 + a.M03 * b.M31;
        r.M02 = a.M00 * b.M02 + a.M01 * b.M12 + a.M02 * b.M22 + a.M03 * b.M32;
        r.M03 = a.M00 * b.M03 + a.M01 * b.M13 + a.M02 * b.M23 + a.M03 * b.M33;
        r.M10 = a.M10 * b.M00 + a.M11 * b.M10 + a.M12 * b.M20 + a.M13 * b.M30;
        r.M11 = a.M10 * b.M01 + a.M11 * b.M11 + a.M12 * b.M21 + a.M13 * b.M31;
        r.M12 = a.M10 * b.M02 + a.M11 * b.M12 + a.M12 * b.M22 + a.M13 * b.M32;
        r.M13 = a.M10 * b.M03 + a.M11 * b.M13 + a.M12 * b.M23 + a.M13 * b.M33;
        r.M20 = a.M20 * b.M00 + a.M21 * b.M10 + a.M22 * b.M20 + a.M23 * b.M30;
        r.M21 = a.M20 * b.M01 + a.M21 * b.M11 + a.M22 * b.M21 + a.M23 * b.M31;
        r.M22 = a.M20 * b.M02 + a.M21 * b.M12 + a.M22 * b.M22 + a.M23 * b.M32;
        r.M23 = a.M20 * b.M03 + a.M21 * b.M13 + a.M22 * b.M23 + a.M23 * b.M33;
        r.M30 = a.M30 * b.M00 + a.M31 * b.M10 + a.M32 * b.M20 + a.M33 * b.M30;
        r.M31 = a.M30 * b.M01 + a.M31 * b.M11 + a.M32 * b.M21 + a.M33 * b.M31;
        r.M32 = a.M30 * b.M02 + a.M31 * b.M12 + a.M32 * b.M22 + a.M33 * b.M32;
        r.M33 = a.M30 * b.M03 + a.M31 * b.M13 + a.M32 * b.M23 + a.M33 * b.M33;
        return r;
    }

    public readonly Vector3 MultiplyPoint(Vector3 p)
    {
        float x = M00 * p.X + M01 * p.Y + M02 * p.Z + M03;
        float y = M10 * p.X + M11 * p.Y + M12 * p.Z + M13;
        float z = M20 * p.X + M21 * p.Y + M22 * p.Z + M23;
        float w = M30 * p.X + M31 * p.Y + M32 * p.Z + M33;
        // Dividing by w applies a perspective projection. A w of 1 needs no division, and a w of 0
        // would divide by zero, so the undivided values are returned.
        return w == 1f || w == 0f ? new Vector3(x, y, z) : new Vector3(x / w, y / w, z / w);
    }

    /// <summary>
    /// Leaves out the bottom row and the division, so it matches MultiplyPoint only when that row
    /// is (0, 0, 0, 1), as TRS makes it.
    /// </summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 p) => new(
        M00 * p.X + M01 * p.Y + M02 * p.Z + M03,
        M10 * p.X + M11 * p.Y + M12 * p.Z + M13,
        M20 * p.X + M21 * p.Y + M22 * p.Z + M23);

    /// <summary>
    /// Leaves out the translation column, as fits directions and offsets. Scale still applies, so a
    /// unit vector may change length.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z,
        M10 * v.X + M11 * v.Y + M12 * v.Z,
        M20 * v.X + M21 * v.Y + M22 * v.Z);

    public readonly Matrix4x4 Inverse
    {
        get
        {
            // System.Numerics treats vectors as rows, but inverting depends only on the numbers'
            // places, so no transposing is needed on the way in or out.
            if (!System.Numerics.Matrix4x4.Invert(ToNumericsRaw(), out var inv))
            {
                // A matrix without an inverse, such as TRS with a zero scale on one axis, gives
                // all zeros instead of an exception; callers that need to know must check for it.
                return default;
            }

            return FromNumericsRaw(inv);
        }
    }

    public readonly Matrix4x4 Transpose => new()
    {
        M00 = M00, M01 = M10, M02 = M20, M03 = M30,
        M10 = M01, M11 = M11, M12 = M21, M13 = M31,
        M20 = M02, M21 = M12, M22 = M22, M23 = M32,
        M30 = M03, M31 = M13, M32 = M23, M33 = M33,
    };

    /// <summary>
    /// Reads the translation column, which is where the matrix sends the origin when the bottom row
    /// is (0, 0, 0, 1).
    /// </summary>
    public readonly Vector3 GetPosition() => new(M03, M13, M23);

    /// <summary>Same numbers in the same places (row r, column c → M(r+1)(c+1)).</summary>
    private readonly System.Numerics.Matrix4x4 ToNumericsRaw() => new(
        M00, M01, M02, M03, M10, M11, M12, M13, M20, M21, M22, M23, M30, M31, M32, M33);

    /// <summary>
    /// Must mirror ToNumericsRaw place for place; transposing in only one of them would make
    /// Inverse return a transposed result.
    /// </summary>
    private static Matrix4x4 FromNumericsRaw(System.Numerics.Matrix4x4 m) => new()
    {
        M00 = m.M11, M01 = m.M12, M02 = m.M13, M03 = m.M14,
        M10 = m.M21, M11 = m.M22, M12 = m.M23, M13 = m.M24,
        M20 = m.M31, M21 = m.M32, M22 = m.M33, M23 = m.M34,
        M30 = m.M41, M31 = m.M42, M32 = m.M43, M33 = m.M44,
    };

    public readonly bool Equals(Matrix4x4 other) => ToNumericsRaw().Equals(other.ToNumericsRaw());
    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);
    /// <summary>
    /// Hashes the same copy that Equals compares, so equal matrices get equal hashes.
    /// </summary>
    public override readonly int GetHashCode() => ToNumericsRaw().GetHashCode();
    public static bool operator ==(Matrix4x4 a, Matrix4x4 b) => a.Equals(b);
    public static bool operator !=(Matrix4x4 a, Matrix4x4 b) => !a.Equals(b);
}
