namespace Redline.Engine.UI;

/// <summary>The engine's own shapes for widgets: knob, check mark, arrows, cross.</summary>
public static class BuiltinSprites
{
    private static readonly Rect Full = new(0f, 0f, 1f, 1f);

    /// <summary>A filled circle (slider handles, radio dots).</summary>
    public static Sprite Knob { get; } = new Sprite("Knob").Add(ShapeElement.Ellipse(Full, Color.White));

    /// <summary>A tick.</summary>
    public static Sprite Checkmark { get; } = new Sprite("Checkmark")
        .Add(ShapeElement.Line(new Vector2(0.15f, 0.5f), new Vector2(0.42f, 0.22f), 0.16f, Color.White))
        .Add(ShapeElement.Line(new Vector2(0.38f, 0.22f), new Vector2(0.88f, 0.8f), 0.16f, Color.White));

    /// <summary>A triangle pointing right (play).</summary>
    public static Sprite Play { get; } = new Sprite("Play")
        .Add(ShapeElement.Triangle(new Vector2(0.2f, 0.1f), new Vector2(0.2f, 0.9f), new Vector2(0.9f, 0.5f), Color.White));

    /// <summary>A chevron pointing right (next).</summary>
    public static Sprite ChevronRight { get; } = new Sprite("ChevronRight")
        .Add(ShapeElement.Line(new Vector2(0.35f, 0.12f), new Vector2(0.72f, 0.5f), 0.14f, Color.White))
        .Add(ShapeElement.Line(new Vector2(0.72f, 0.5f), new Vector2(0.35f, 0.88f), 0.14f, Color.White));

    /// <summary>A chevron pointing left (previous, back).</summary>
    public static Sprite ChevronLeft { get; } = new Sprite("ChevronLeft")
        .Add(ShapeElement.Line(new Vector2(0.65f, 0.12f), new Vector2(0.28f, 0.5f), 0.14f, Color.White))
        .Add(ShapeElement.Line(new Vector2(0.28f, 0.5f), new Vector2(0.65f, 0.88f), 0.14f, Color.White));

    /// <summary>An ×.</summary>
    public static Sprite Cross { get; } = new Sprite("Cross")
        .Add(ShapeElement.Line(new Vector2(0.18f, 0.18f), new Vector2(0.82f, 0.82f), 0.14f, Color.White))
        .Add(ShapeElement.Line(new Vector2(0.18f, 0.82f), new Vector2(0.82f, 0.18f), 0.14f, Color.White));
}
