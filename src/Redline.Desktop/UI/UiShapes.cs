using System.Numerics;
using Raylib_cs;

namespace Redline.Desktop.UI;

/// <summary>
/// The UI's shapes as triangles in window pixels, appended to a <see cref="UiBatch"/>. Arcs, corners and line ends
/// are cut as raylib cuts them, so the picture is the one its shape calls drew. Culling is off while the UI draws,
/// so winding does not matter.
/// </summary>
internal static class UiShapes
{
    private const float Deg2Rad = MathF.PI / 180f;

    public static void Quad(UiBatch batch, in UiQuad q, Color color)
    {
        batch.Triangle(q.LowerLeft, q.UpperLeft, q.UpperRight, color);
        batch.Triangle(q.LowerLeft, q.UpperRight, q.LowerRight, color);
    }

    /// <summary>A rectangle with round corners of <paramref name="radius"/> pixels (rotation is ignored).</summary>
    public static void RoundedRect(UiBatch batch, in UiQuad q, float radius, Color color)
    {
        Rectangle r = q.Bounds;
        float shorter = MathF.Min(r.Width, r.Height);
        if (radius <= 0.5f || shorter <= 1f)
        {
            Quad(batch, q, color);
            return;
        }

        float roundness = Math.Clamp(2f * radius / shorter, 0f, 1f);
        RoundedRectangle(batch, r, roundness, Segments(radius), color);
    }

    public static void Ellipse(UiBatch batch, in UiQuad q, Color color)
    {
        Rectangle r = q.Bounds;
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        if (MathF.Abs(r.Width - r.Height) < 0.5f)
        {
            CircleSector(batch, c, r.Width * 0.5f, 0f, 360f, Segments(r.Width * 0.5f) * 4, color);
        }
        else
        {
            // Centred on whole pixels, in 10 degree steps.
            float cx = (int)MathF.Round(c.X);
            float cy = (int)MathF.Round(c.Y);
            float rh = r.Width * 0.5f;
            float rv = r.Height * 0.5f;
            var centre = new Vector2(cx, cy);
            for (int i = 0; i < 360; i += 10)
            {
                batch.Triangle(
                    centre,
                    new Vector2(cx + MathF.Cos(Deg2Rad * (i + 10)) * rh, cy + MathF.Sin(Deg2Rad * (i + 10)) * rv),
                    new Vector2(cx + MathF.Cos(Deg2Rad * i) * rh, cy + MathF.Sin(Deg2Rad * i) * rv),
                    color);
            }
        }
    }

    /// <summary>
    /// A ring in the box's inscribed circle, <paramref name="thickness"/> pixels wide; the arc runs from
    /// <paramref name="startDegrees"/> over <paramref name="sweepDegrees"/>, both counter-clockwise on screen.
    /// </summary>
    public static void Ring(UiBatch batch, in UiQuad q, float thickness, float startDegrees, float sweepDegrees, Color color)
    {
        Rectangle r = q.Bounds;
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float outer = MathF.Min(r.Width, r.Height) * 0.5f;
        float inner = MathF.Max(0f, outer - thickness);

        // Angles are clockwise on the window (Y down); the engine's counter-clockwise.
        float a0 = -startDegrees;
        float a1 = -(startDegrees + sweepDegrees);
        RingArc(batch, c, inner, outer, MathF.Min(a0, a1), MathF.Max(a0, a1), Math.Max(8, (int)(MathF.Abs(sweepDegrees) / 6f)), color);
    }

    /// <summary>A pie slice of the box's inscribed circle (angles as for <see cref="Ring"/>).</summary>
    public static void Sector(UiBatch batch, in UiQuad q, float startDegrees, float sweepDegrees, Color color)
    {
        Rectangle r = q.Bounds;
        var c = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float a0 = -startDegrees;
        float a1 = -(startDegrees + sweepDegrees);
        CircleSector(batch, c, MathF.Min(r.Width, r.Height) * 0.5f, MathF.Min(a0, a1), MathF.Max(a0, a1), Math.Max(8, (int)(MathF.Abs(sweepDegrees) / 5f)), color);
    }

    public static void Triangle(UiBatch batch, Vector2 a, Vector2 b, Vector2 c, Color color) => batch.Triangle(a, b, c, color);

    /// <summary>A thick line with round ends.</summary>
    public static void Line(UiBatch batch, Vector2 a, Vector2 b, float thickness, Color color)
    {
        ThickLine(batch, a, b, thickness, color);
        CircleSector(batch, a, thickness * 0.5f, 0f, 360f, 36, color);
        CircleSector(batch, b, thickness * 0.5f, 0f, 360f, 36, color);
    }

    /// <summary>A line <paramref name="thickness"/> pixels wide with square, unextended ends.</summary>
    public static void ThickLine(UiBatch batch, Vector2 a, Vector2 b, float thickness, Color color)
    {
        Vector2 delta = b - a;
        float length = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y);
        if (length <= 0f || thickness <= 0f)
        {
            return;
        }

        float scale = thickness / (2f * length);
        var radius = new Vector2(-scale * delta.Y, scale * delta.X);
        Vector2 s0 = a - radius;
        Vector2 s1 = a + radius;
        Vector2 s2 = b - radius;
        Vector2 s3 = b + radius;
        batch.Triangle(s2, s0, s1, color);
        batch.Triangle(s3, s2, s1, color);
    }

    /// <summary>
    /// The part of the rectangle swept by a ray from <paramref name="centre"/> (fractions) turning from
    /// <paramref name="startDegrees"/> over <paramref name="sweepDegrees"/> (counter-clockwise in the rectangle).
    /// </summary>
    public static void RadialFill(UiBatch batch, in UiQuad q, Vector2 centre, float startDegrees, float sweepDegrees, Color color)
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
            batch.Triangle(hub, prev, p, color);
            prev = p;
        }
    }

    /// <summary>Four corner fans and five rectangles between them; <paramref name="roundness"/> 0..1 of the shorter side.</summary>
    private static void RoundedRectangle(UiBatch batch, Rectangle rec, float roundness, int segments, Color color)
    {
        float radius = (rec.Width > rec.Height ? rec.Height * roundness : rec.Width * roundness) / 2f;
        if (radius <= 0f)
        {
            return;
        }

        float x0 = rec.X;
        float y0 = rec.Y;
        float x1 = rec.X + rec.Width;
        float y1 = rec.Y + rec.Height;
        var p0 = new Vector2(x0 + radius, y0);
        var p1 = new Vector2(x1 - radius, y0);
        var p2 = new Vector2(x1, y0 + radius);
        var p3 = new Vector2(x1, y1 - radius);
        var p4 = new Vector2(x1 - radius, y1);
        var p5 = new Vector2(x0 + radius, y1);
        var p6 = new Vector2(x0, y1 - radius);
        var p7 = new Vector2(x0, y0 + radius);
        var p8 = new Vector2(x0 + radius, y0 + radius);
        var p9 = new Vector2(x1 - radius, y0 + radius);
        var p10 = new Vector2(x1 - radius, y1 - radius);
        var p11 = new Vector2(x0 + radius, y1 - radius);

        float step = 90f / segments;
        Corner(batch, p8, radius, 180f, step, segments, color);
        Corner(batch, p9, radius, 270f, step, segments, color);
        Corner(batch, p10, radius, 0f, step, segments, color);
        Corner(batch, p11, radius, 90f, step, segments, color);

        batch.Quad(p0, p8, p9, p1, color);
        batch.Quad(p2, p9, p10, p3, color);
        batch.Quad(p11, p5, p4, p10, color);
        batch.Quad(p7, p6, p11, p8, color);
        batch.Quad(p8, p11, p10, p9, color);
    }

    // Two segments at a time, as raylib's quads cut them (the same triangles, the same rounding of the angles).
    private static void Corner(UiBatch batch, Vector2 centre, float radius, float angle, float step, int segments, Color color)
    {
        for (int i = 0; i < segments / 2; i++)
        {
            Vector2 a2 = OnCircle(centre, radius, angle + step * 2f);
            Vector2 a1 = OnCircle(centre, radius, angle + step);
            batch.Triangle(centre, a2, a1, color);
            batch.Triangle(centre, a1, OnCircle(centre, radius, angle), color);
            angle += step * 2f;
        }

        if (segments % 2 == 1)
        {
            batch.Triangle(centre, OnCircle(centre, radius, angle + step), OnCircle(centre, radius, angle), color);
        }
    }

    private static Vector2 OnCircle(Vector2 centre, float radius, float degrees) =>
        new(centre.X + MathF.Cos(Deg2Rad * degrees) * radius, centre.Y + MathF.Sin(Deg2Rad * degrees) * radius);

    /// <summary>A fan from <paramref name="startAngle"/> to <paramref name="endAngle"/> (degrees, clockwise on the window).</summary>
    private static void CircleSector(UiBatch batch, Vector2 centre, float radius, float startAngle, float endAngle, int segments, Color color)
    {
        if (radius <= 0f)
        {
            radius = 0.1f;
        }

        if (endAngle < startAngle)
        {
            (startAngle, endAngle) = (endAngle, startAngle);
        }

        segments = Math.Max(segments, Math.Max(1, (int)MathF.Ceiling((endAngle - startAngle) / 90f)));
        Corner(batch, centre, radius, startAngle, (endAngle - startAngle) / segments, segments, color);
    }

    private static void RingArc(UiBatch batch, Vector2 centre, float inner, float outer, float startAngle, float endAngle, int segments, Color color)
    {
        if (startAngle == endAngle)
        {
            return;
        }

        if (outer < inner)
        {
            (inner, outer) = (outer, inner);
        }

        if (outer <= 0f)
        {
            outer = 0.1f;
        }

        if (endAngle < startAngle)
        {
            (startAngle, endAngle) = (endAngle, startAngle);
        }

        segments = Math.Max(segments, Math.Max(1, (int)MathF.Ceiling((endAngle - startAngle) / 90f)));
        if (inner <= 0f)
        {
            CircleSector(batch, centre, outer, startAngle, endAngle, segments, color);
            return;
        }

        float step = (endAngle - startAngle) / segments;
        float angle = startAngle;
        for (int i = 0; i < segments; i++)
        {
            batch.Quad(OnCircle(centre, outer, angle), OnCircle(centre, inner, angle), OnCircle(centre, inner, angle + step),
                OnCircle(centre, outer, angle + step), color);
            angle += step;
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
