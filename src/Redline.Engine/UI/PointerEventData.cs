namespace Redline.Engine.UI;

/// <summary>What a pointer (the mouse as finger 0, a finger, or a key-held touch) is doing, as handlers see it.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger id of the touch.</summary>
    public int PointerId { get; internal set; }

    /// <summary>Current position, screen pixels (Y up).</summary>
    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame, pixels.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object the pointer is over (entered).</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>The object that took the press (and gets the release).</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object hit at the press, whether it handles presses or not.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes drag events.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The top hit under the pointer this frame.</summary>
    public RaycastResult PointerCurrentRaycast { get; internal set; }

    /// <summary>The top hit when the pointer went down.</summary>
    public RaycastResult PointerPressRaycast { get; internal set; }

    /// <summary>Objects the pointer is inside, innermost first.</summary>
    public List<GameObject> Hovered { get; } = new();

    public bool Dragging { get; internal set; }

    /// <summary>Whether a drag starts only after the pointer moved past the event system's threshold.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>True until the pointer drags; a release then clicks.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Clicks in a row (a second click within 0.3 s makes 2).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Unscaled time of the last click, seconds.</summary>
    public float ClickTime { get; internal set; }

    /// <summary>True when the pointer is a key-held touch on a named button.</summary>
    public bool IsVirtual { get; internal set; }

    /// <summary>Set by a handler that consumed the event.</summary>
    public bool Used { get; private set; }

    /// <summary>Whether the pointer moved this frame.</summary>
    public bool IsPointerMoving => Delta.SqrMagnitude > 0f;

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}
