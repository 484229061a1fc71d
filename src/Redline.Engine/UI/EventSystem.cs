namespace Redline.Engine.UI;

/// <summary>
/// Routes pointers to the UI. Every touch of the frame (the mouse with its button held is finger 0, key-held touches
/// from finger 100) is hit-tested against the canvases front to back, and handlers get enter, exit, down, up, click
/// and drag events. Enter and exit are touch-style: an element is entered only while a pointer is pressed on it or
/// slides onto it, and left when the pointer slides off or lifts.
/// </summary>
public sealed partial class EventSystem : IScreenPointResolver
{
    private static EventSystem? current;
    private readonly Dictionary<int, PointerEventData> pointers = new();
    private readonly List<int> stalePointers = new();
    private readonly List<RaycastResult> hits = new();
    private GameObject? selected;

    /// <summary>The event system of the running engine.</summary>
    public static EventSystem Current => current ??= new EventSystem();

    /// <summary>Pixels a pressed pointer must move before a drag begins.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>The focused widget (a text field being edited), or null.</summary>
    public GameObject? CurrentSelectedGameObject => selected is not null && selected ? selected : null;

    public void SetSelectedGameObject(GameObject? gameObject) => selected = gameObject;

    /// <summary>Whether the pointer (finger id, 0 = the mouse) is over a UI element that takes pointer hits.</summary>
    public bool IsPointerOverGameObject(int pointerId = 0)
    {
        Vector2 position;
        if (pointers.TryGetValue(pointerId, out PointerEventData? data))
        {
            position = data.Position;
        }
        else if (pointerId == 0)
        {
            Vector3 m = Input.MousePosition;
            position = new Vector2(m.X, m.Y);
        }
        else
        {
            return false;
        }

        RaycastAll(position, hits);
        return hits.Count > 0;
    }

    /// <summary>The pointer data of a finger that is down, or null.</summary>
    public PointerEventData? GetPointerData(int pointerId) => pointers.TryGetValue(pointerId, out PointerEventData? d) ? d : null;

    /// <summary>Every graphic under a screen point that takes hits, front first (higher overlays before lower ones).</summary>
    public void RaycastAll(Vector2 screenPosition, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        IReadOnlyList<Canvas> canvases = UIRegistry.DrawOrder;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            Canvas canvas = canvases[c];
            if (!canvas || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            List<Graphic> graphics = canvas.Graphics;
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                Graphic g = graphics[i];
                if (!g || !g.RaycastTarget || !g.GroupBlocksRaycasts || !g.IsActiveAndEnabled)
                {
                    continue;
                }

                if (g.RectTransform.ContainsScreenPoint(screenPosition))
                {
                    results.Add(new RaycastResult(g.GameObject, g, canvas, screenPosition, i));
                }
            }
        }
    }

    /// <summary>The same as <see cref="RaycastAll(Vector2, List{RaycastResult})"/> at the pointer's position.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results) => RaycastAll(eventData.Position, results);

    /// <inheritdoc/>
    public bool TryGetScreenPoint(string name, out Vector2 position)
    {
        IReadOnlyList<Canvas> canvases = UIRegistry.DrawOrder;
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            List<Graphic> graphics = canvases[c].Graphics;
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                Graphic g = graphics[i];
                if (g && g.IsActiveAndEnabled && string.Equals(g.GameObject.Name, name, StringComparison.Ordinal))
                {
                    Vector3 centre = g.RectTransform.WorldCenter;
                    position = new Vector2(centre.X, centre.Y);
                    return true;
                }
            }
        }

        position = default;
        return false;
    }

    internal static void Reset() => current = null;
}
