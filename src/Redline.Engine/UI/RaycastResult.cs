namespace Redline.Engine.UI;

/// <summary>A graphic under a screen point.</summary>
public readonly struct RaycastResult
{
    public RaycastResult(GameObject gameObject, Graphic graphic, Canvas canvas, Vector2 screenPosition, int depth)
    {
        GameObject = gameObject;
        Graphic = graphic;
        Canvas = canvas;
        ScreenPosition = screenPosition;
        Depth = depth;
    }

    public GameObject? GameObject { get; }

    public Graphic? Graphic { get; }

    /// <summary>The root canvas hit.</summary>
    public Canvas? Canvas { get; }

    public Vector2 ScreenPosition { get; }

    /// <summary>Place in the canvas's draw order (higher is in front).</summary>
    public int Depth { get; }

    public bool IsValid => GameObject is not null;
}
