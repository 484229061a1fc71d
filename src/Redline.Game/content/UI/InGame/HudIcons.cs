using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Content.UI.InGame;

/// <summary>The ride HUD's icons, drawn from simple shapes (unit box, y up).</summary>
public static class HudIcons
{
    /// <summary>Two upright bars.</summary>
    public static Sprite Pause { get; } = new Sprite("Pause")
        .Add(ShapeElement.RoundedRectangle(new Rect(0.18f, 0.08f, 0.22f, 0.84f), 0.4f, Color.White))
        .Add(ShapeElement.RoundedRectangle(new Rect(0.60f, 0.08f, 0.22f, 0.84f), 0.4f, Color.White));

    /// <summary>A wide arrow pointing up (throttle).</summary>
    public static Sprite Throttle { get; } = new Sprite("Throttle")
        .Add(ShapeElement.Triangle(new Vector2(0.06f, 0.50f), new Vector2(0.94f, 0.50f), new Vector2(0.5f, 0.96f), Color.White))
        .Add(ShapeElement.Rectangle(new Rect(0.32f, 0.04f, 0.36f, 0.47f), Color.White));

    /// <summary>A wide arrow pointing down (brake).</summary>
    public static Sprite Brake { get; } = new Sprite("Brake")
        .Add(ShapeElement.Triangle(new Vector2(0.06f, 0.50f), new Vector2(0.94f, 0.50f), new Vector2(0.5f, 0.04f), Color.White))
        .Add(ShapeElement.Rectangle(new Rect(0.32f, 0.49f, 0.36f, 0.47f), Color.White));
}
