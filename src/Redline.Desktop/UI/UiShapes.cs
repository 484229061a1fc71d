using System.Numerics;
using Raylib_cs;

namespace Redline.Desktop.UI;

/// <summary>Raylib drawing of the UI's shapes in window pixels. Culling is off while the UI draws, so winding does not matter.</summary>
internal static class UiShapes
{
    public static void Quad(in UiQuad q, Color color)
    {
        Raylib.DrawTriangle(q.LowerLeft, q.UpperLeft, q.UpperRight, color);
        Raylib.DrawTriangle(q.LowerLeft, q.UpperRight, q.LowerRight, color);
    }

    /// <summary>A rectangle with round corners of <paramref name="radius"/> pixels (rotation is ignored).</summary>
    public static void RoundedRect(in UiQuad q, float radius, Color color)
    {
        Rectangle r = q.Bounds;
        float shorter = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || shorter <= 1f)
        {
            Quad(q, color);
            return;
        }

        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        Raylib.DrawRectangleRounded(r, roundness, Segments(radius), color);
    }

    public static void Ellipse(in UiQuad q, Color color)
    {
        Rectangle r = q.Bounds;
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        if (MathF.Abs(r.Width - r.Height) < 0.5f)
        {
            Raylib.DrawCircleSector(c, r.Width * 0.5f, 0f, 360f, Segments(r.Width * 0.5f) * 4, color);
        }
        else
        {
            Raylib.DrawEllipse((int)MathF.Round(c.X), (int)MathF.Round(c.Y), r.Width * 0.5f, r.Height * 0.5f, color);
        }
    }

    /// <summary>
    /// A ring in the box's inscribed circle, <paramref name="thickness"/> pixels wide; the arc runs from
    /// <paramref name="startDegrees"/> over <paramref name="sweepDegrees"/>, both counter-clockwise on screen.
    /// </summary>
    public static void Ring(in UiQuad q, float thickness, float startDegrees, float sweepDegrees, Color color)
    {
        Rectangle r = q.Bounds;
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float outer = MathF.Min(r.Width, r.Height) * 0.5f;
        float inner = MathF.Max(0f, outer - thickness);

        // raylib measures angles clockwise on the window (Y down); the engine counter-clockwise.
        float a0 = -startDegrees;
        float a1 = -(startDegrees + sweepDegrees);
        Raylib.DrawRing(c, inner, outer, MathF.Min(a0, a1), MathF.Max(a0, a1), Math.Max(8, (int)(MathF.Abs(sweepDegrees) / 6f)), color);
    }

    /// <summary>A pie slice of the box's inscribed circle (angles as for <see cref="Ring"/>).</summary>
    public static void Sector(in UiQuad q, float startDegrees, float sweepDegrees, Color color)
    {
        Rectangle r = q.Bounds;
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float a0 = -startDegrees;
        float a1 = -(startDegrees + sweepDegrees);
        Raylib.DrawCircleSector(c, MathF.Min(r.Width, r.Height) * 0.5f, MathF.Min(a0, a1), MathF.Max(a0, a1), Math.Max(8, (int)(MathF.Abs(sweepDegrees) / 5f)), color);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) => Raylib.DrawTriangle(a, b, c, color);

    /// <summary>A thick line with round ends.</summary>
    public static void Line(Vector2 a, Vector2 b, float thickness, Color color)
    {
        Raylib.DrawLineEx(a, b, thickness, color);
        Raylib.DrawCircleV(a, thickness * 0.5f, color);
        Raylib.DrawCircleV(b, thickness * 0.5f, color);
    }

    /// <summary>
    /// The part of the rectangle swept by a ray from <paramref name="centre"/> (fractions) turning from
    /// <paramref name="startDegrees"/> over <paramref name="sweepDegrees"/> (counter-clockwise in the rectangle).
    /// </summary>
    public static void RadialFill(in UiQuad q, Vector2 centre, float startDegrees, float sweepDegrees, Color color)
    {
        if (MathF.Abs(sweepDegrees) < 0.01f)
        {
            return;
        }

        int steps = Math.Max(2, (int)(MathF.Abs(sweepDegrees) / 4f));
        Vector2 hub = q.At(centre.X, centre.Y);
        Vector2 prev = q.At(EdgePoint(centre, startDegrees).X, EdgePoint(centre, startDegrees).Y);
        for (int i = 1; i <= steps; i++)
        {
            float a = startDegrees + sweepDegrees * i / steps;
            Vector2 e = EdgePoint(centre, a);
            Vector2 p = q.At(e.X, e.Y);
            Raylib.DrawTriangle(hub, prev, p, color);
            prev = p;
        }
    }

    /// <summary>Where a ray from <paramref name="c"/> at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 EdgePoint(Vector2 c, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        float dx = MathF.Cos(rad);
        float dy = MathF.Sin(rad);
        float t = float.MaxValue;
        if (dx > 1e-6f)
        {
            t = MathF.Min(t, (1f - c.X) / dx);
        }
        else if (dx < -1e-6f)
        {
            t = MathF.Min(t, -c.X / dx);
        }

        if (dy > 1e-6f)
        {
            t = MathF.Min(t, (1f - c.Y) / dy);
        }
        else if (dy < -1e-6f)
        {
            t = MathF.Min(t, -c.Y / dy);
        }

        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2f), 4, 24);
}
