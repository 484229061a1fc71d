namespace Redline.Engine.UI;

/// <summary>
/// One shape of a <see cref="Sprite"/>. Coordinates are fractions of the sprite's box (0,0 lower-left, 1,1
/// upper-right); the colour is multiplied by the image's colour.
/// </summary>
public readonly struct ShapeElement
{
    private ShapeElement(ShapeKind kind, Rect box, Color color, float roundness, float thickness, Vector2 a, Vector2 b, Vector2 c, float arcStart, float arcSweep)
    {
        Kind = kind;
        Box = box;
        Color = color;
        Roundness = roundness;
        Thickness = thickness;
        A = a;
        B = b;
        C = c;
        ArcStart = arcStart;
        ArcSweep = arcSweep;
    }

    public ShapeKind Kind { get; }

    /// <summary>The box of rectangles, ellipses and rings, in sprite fractions.</summary>
    public Rect Box { get; }

    public Color Color { get; }

    /// <summary>Corner radius of a rounded rectangle as a fraction of the shorter side (0…0.5).</summary>
    public float Roundness { get; }

    /// <summary>Line or ring thickness as a fraction of the sprite's shorter side.</summary>
    public float Thickness { get; }

    /// <summary>First point (triangles and lines).</summary>
    public Vector2 A { get; }

    public Vector2 B { get; }

    /// <summary>Third point (triangles).</summary>
    public Vector2 C { get; }

    /// <summary>Start of a ring's arc, degrees counter-clockwise from +X.</summary>
    public float ArcStart { get; }

    /// <summary>Sweep of a ring's arc, degrees (360 = whole ring).</summary>
    public float ArcSweep { get; }

    public static ShapeElement Rectangle(Rect box, Color color) =>
        new(ShapeKind.Rectangle, box, color, 0f, 0f, default, default, default, 0f, 360f);

    public static ShapeElement RoundedRectangle(Rect box, float roundness, Color color) =>
        new(ShapeKind.RoundedRectangle, box, color, Mathf.Clamp(roundness, 0f, 0.5f), 0f, default, default, default, 0f, 360f);

    public static ShapeElement Ellipse(Rect box, Color color) =>
        new(ShapeKind.Ellipse, box, color, 0f, 0f, default, default, default, 0f, 360f);

    public static ShapeElement Ring(Rect box, float thickness, Color color, float arcStart = 0f, float arcSweep = 360f) =>
        new(ShapeKind.Ring, box, color, 0f, thickness, default, default, default, arcStart, arcSweep);

    public static ShapeElement Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        new(ShapeKind.Triangle, new Rect(0f, 0f, 1f, 1f), color, 0f, 0f, a, b, c, 0f, 360f);

    public static ShapeElement Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        new(ShapeKind.Line, new Rect(0f, 0f, 1f, 1f), color, 0f, thickness, from, to, default, 0f, 360f);
}
