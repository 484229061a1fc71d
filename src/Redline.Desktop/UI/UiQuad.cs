using System.Numerics;

namespace Redline.Desktop.UI;

/// <summary>
/// An element's rectangle on the window: its four corners in window pixels (Y down), lower-left, upper-left,
/// upper-right, lower-right as the engine orders them. Maps fractions of the rectangle (0,0 lower-left) to pixels.
/// </summary>
internal readonly struct UiQuad
{
    public UiQuad(Vector2 lowerLeft, Vector2 upperLeft, Vector2 upperRight, Vector2 lowerRight)
    {
        LowerLeft = lowerLeft;
        UpperLeft = upperLeft;
        UpperRight = upperRight;
        LowerRight = lowerRight;
    }

    public Vector2 LowerLeft { get; }

    public Vector2 UpperLeft { get; }

    public Vector2 UpperRight { get; }

    public Vector2 LowerRight { get; }

    public float Width => Vector2.Distance(LowerLeft, LowerRight);

    public float Height => Vector2.Distance(LowerLeft, UpperLeft);

    /// <summary>True when the rectangle is not rotated (its edges run along the window's axes).</summary>
    public bool IsAxisAligned => MathF.Abs(LowerLeft.Y - LowerRight.Y) < 0.01f && MathF.Abs(LowerLeft.X - UpperLeft.X) < 0.01f;

    /// <summary>The window point at fractions (u, v) of the rectangle.</summary>
    public Vector2 At(float u, float v) => LowerLeft + (LowerRight - LowerLeft) * u + (UpperLeft - LowerLeft) * v;

    /// <summary>The part of the rectangle at fractions of it (0,0 lower-left).</summary>
    public UiQuad Sub(float u0, float v0, float u1, float v1) => new(At(u0, v0), At(u0, v1), At(u1, v1), At(u1, v0));

    /// <summary>The axis-aligned box around the rectangle.</summary>
    public Raylib_cs.Rectangle Bounds
    {
        get
        {
            float x0 = MathF.Min(MathF.Min(LowerLeft.X, UpperLeft.X), MathF.Min(UpperRight.X, LowerRight.X));
            float x1 = MathF.Max(MathF.Max(LowerLeft.X, UpperLeft.X), MathF.Max(UpperRight.X, LowerRight.X));
            float y0 = MathF.Min(MathF.Min(LowerLeft.Y, UpperLeft.Y), MathF.Min(UpperRight.Y, LowerRight.Y));
            float y1 = MathF.Max(MathF.Max(LowerLeft.Y, UpperLeft.Y), MathF.Max(UpperRight.Y, LowerRight.Y));
            return new Raylib_cs.Rectangle(x0, y0, x1 - x0, y1 - y0);
        }
    }
}
