using Redline.Engine;
using NMatrix = System.Numerics.Matrix4x4;

namespace Redline.Desktop.Rendering;

/// <summary>
/// Matrices for raylib. raylib-cs passes <see cref="NMatrix"/> straight to raylib, whose layout makes Mij the
/// element of row i-1, column j-1 of a column-vector matrix (translation in M14, M24, M34).
/// </summary>
internal static class GlMath
{
    /// <summary>The engine's row-major, column-vector matrix as raylib wants it (same numbers, same places).</summary>
    public static NMatrix ToRaylib(in Matrix4x4 m) => new(
        m.M00, m.M01, m.M02, m.M03,
        m.M10, m.M11, m.M12, m.M13,
        m.M20, m.M21, m.M22, m.M23,
        m.M30, m.M31, m.M32, m.M33);

    /// <summary>
    /// World-to-view for GL: the inverse camera pose followed by a mirror of Z. GL cameras look along -Z in a
    /// right-handed frame, so this one flip both turns the engine's left-handed frame into GL's and keeps the
    /// picture the right way round (+X of the camera is on the right of the screen).
    /// </summary>
    public static NMatrix View(in CameraView v) => new(
        v.Right.X, v.Right.Y, v.Right.Z, -Vector3.Dot(v.Right, v.Position),
        v.Up.X, v.Up.Y, v.Up.Z, -Vector3.Dot(v.Up, v.Position),
        -v.Forward.X, -v.Forward.Y, -v.Forward.Z, Vector3.Dot(v.Forward, v.Position),
        0f, 0f, 0f, 1f);

    /// <summary>GL perspective projection (depth to -1..1), vertical field of view in degrees.</summary>
    public static NMatrix Perspective(float fieldOfView, float aspect, float near, float far)
    {
        float f = 1f / MathF.Tan(fieldOfView * 0.5f * MathF.PI / 180f);
        return new NMatrix(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), 2f * far * near / (near - far),
            0f, 0f, -1f, 0f);
    }

    public static System.Numerics.Vector3 ToNumerics(Vector3 v) => new(v.X, v.Y, v.Z);

    public static System.Numerics.Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    public static System.Numerics.Vector3 Rgb(Color c, float scale) => new(c.R * scale, c.G * scale, c.B * scale);

    public static System.Numerics.Vector4 Rgba(Color c) => new(c.R, c.G, c.B, c.A);

    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)(Math.Clamp(c.R, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.G, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.B, 0f, 1f) * 255f + 0.5f),
        (byte)(Math.Clamp(c.A, 0f, 1f) * 255f + 0.5f));
}
