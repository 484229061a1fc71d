/*
 * Holds the shared static lists behind UI layout, draw order and fades. Layout picks the enabled
 * canvases with no enabled canvas above them, sorts them, then walks each hierarchy from parent to
 * child, handing group state down and collecting graphics into the root's list. Fades are
 * separate: graphics join through StartFade and leave through StopFade, or when StepFades finds
 * them finished or dead.
 */
namespace Redline.Engine.UI;

/// <summary>
/// The live canvases and running cross-fades. Each layout pass places every rectangle of every root canvas, fills the
/// canvases' draw lists in hierarchy order and applies canvas groups.
/// </summary>
internal static class UIRegistry
{
    private static readonly List<Canvas> All = new();
    private static readonly List<Canvas> Roots = new();
    private static readonly List<Graphic> Fading = new();
    /// <summary>
    /// Held in a field so that sorting on each layout creates no new delegate.
    /// </summary>
    private static readonly Comparison<Canvas> DrawOrderComparison = CompareDrawOrder;

    /// <summary>Root canvases back to front, as of the last layout.</summary>
    public static IReadOnlyList<Canvas> DrawOrder => Roots;

    public static void Add(Canvas canvas)
    {
        if (!All.Contains(canvas))
        {
            All.Add(canvas);
        }
    }

    public static void Remove(Canvas canvas)
    {
        All.Remove(canvas);
        // Takes it out of DrawOrder at once instead of leaving it there until the next layout.
        Roots.Remove(canvas);
    }

    public static void StartFade(Graphic g)
    {
        if (!Fading.Contains(g))
        {
            Fading.Add(g);
        }
    }

    public static void StopFade(Graphic g) => Fading.Remove(g);

    public static void StepFades(float scaledDt, float unscaledDt)
    {
        // Runs backwards so that RemoveAt shifts only entries already stepped.
        for (int i = Fading.Count - 1; i >= 0; i--)
        {
            Graphic g = Fading[i];
            if (!g || !g.StepFade(scaledDt, unscaledDt))
            {
                Fading.RemoveAt(i);
            }
        }
    }

    public static void Reset()
    {
        All.Clear();
        Roots.Clear();
        Fading.Clear();
    }

    /// <summary>Lays out every root canvas and rebuilds the draw lists.</summary>
    public static void Layout()
    {
        Roots.Clear();
        for (int i = 0; i < All.Count; i++)
        {
            Canvas c = All[i];
            bool root = !HasCanvasAbove(c);
            c.IsRootCanvas = root;
            // Nested canvases are cleared too and stay empty, because Walk adds their graphics to
            // the root canvas's list.
            c.Graphics.Clear();
            if (root && c && c.IsActiveAndEnabled)
            {
                Roots.Add(c);
            }
        }

        Roots.Sort(DrawOrderComparison);
        for (int i = 0; i < Roots.Count; i++)
        {
            Canvas c = Roots[i];
            // The root rectangle must be set first, since Walk skips it and places the children
            // from it.
            c.UpdateRootRect();
            Walk(c, c.RectTransform, 1f, true, true, true);
        }
    }

    private static bool HasCanvasAbove(Canvas c)
    {
        for (Transform? t = c.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t is RectTransform rt && rt.CanvasSlot is { } above && above && above.Enabled)
            {
                return true;
            }
        }

        return false;
    }

    private static void Walk(Canvas canvas, RectTransform rt, float alpha, bool interactable, bool blocks, bool isRoot)
    {
        if (!rt.GameObject.ActiveSelf)
        {
            return;
        }

        // Nested groups multiply: 0.5 inside 0.5 gives 0.25, while a group that ignores its
        // parents gives 0.5. The values are parameters, so a change reaches descendants but not
        // siblings.
        if (rt.GroupSlot is { } group && group && group.Enabled)
        {
            if (group.IgnoreParentGroups)
            {
                alpha = group.Alpha;
                interactable = group.Interactable;
                blocks = group.BlocksRaycasts;
            }
            else
            {
                alpha *= group.Alpha;
                interactable &= group.Interactable;
                blocks &= group.BlocksRaycasts;
            }
        }

        if (!isRoot && rt.Parent is RectTransform parent)
        {
            rt.UpdateLayout(parent);
        }

        if (rt.GraphicSlot is { } g && g && g.Enabled)
        {
            g.Canvas = canvas;
            g.GroupAlpha = alpha;
            g.GroupBlocksRaycasts = blocks;
            canvas.Graphics.Add(g);
        }

        // Unlike graphics, a disabled selectable is still told its group state.
        if (rt.SelectableSlot is { } s && s)
        {
            s.SetGroupInteractable(interactable);
        }

        for (int i = 0; i < rt.ChildCount; i++)
        {
            // A child without a RectTransform ends the walk there, so its whole subtree is left
            // out.
            if (rt.GetChild(i) is RectTransform child)
            {
                Walk(canvas, child, alpha, interactable, blocks, false);
            }
        }
    }

    /// <summary>Camera canvases first (far to near), then overlays; within each, by sorting order, then age.</summary>
    private static int CompareDrawOrder(Canvas a, Canvas b)
    {
        int modeA = a.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        int modeB = b.RenderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
        if (modeA != modeB)
        {
            return modeA.CompareTo(modeB);
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }

        // Distance decides only between camera canvases of equal sorting order. The operands are
        // swapped, so distance 100 sorts before 10 and is drawn behind it.
        if (modeA == 0 && a.PlaneDistance != b.PlaneDistance)
        {
            return b.PlaneDistance.CompareTo(a.PlaneDistance);
        }

        // List.Sort is not stable, so the serial keeps otherwise equal canvases in a fixed order.
        return a.Serial.CompareTo(b.Serial);
    }
}
