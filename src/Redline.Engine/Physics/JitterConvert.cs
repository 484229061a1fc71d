using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>Conversions between our maths types and Jitter's (both use the same axes and quaternion layout).</summary>
internal static class JitterConvert
{
    public static JVector ToJ(this Vector3 v) => new(v.X, v.Y, v.Z);

    public static Vector3 ToEngine(this JVector v) => new(v.X, v.Y, v.Z);

    public static JQuaternion ToJ(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static Quaternion ToEngine(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The rotation matrix of a quaternion.</summary>
    public static JMatrix ToMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJ());

    /// <summary>Multiplies a symmetric matrix (stored as its six distinct entries) by a vector.</summary>
    public static Vector3 Mul(in JSymmetricMatrix m, Vector3 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z,
        m.M12 * v.X + m.M22 * v.Y + m.M23 * v.Z,
        m.M13 * v.X + m.M23 * v.Y + m.M33 * v.Z);

    /// <summary>R · S · Rᵀ for a rotation R given as a quaternion: a body-space tensor turned into world space.</summary>
    public static JSymmetricMatrix Rotate(in JSymmetricMatrix s, Quaternion rotation)
    {
        JMatrix r = rotation.ToMatrix();
        return JSymmetricMatrix.Transform(s, r);
    }
}
