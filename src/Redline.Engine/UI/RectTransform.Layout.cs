/*
 * Turns the anchors, pivot, offset and size of a UI element into its rectangle and local position.
 * UpdateLayout does this for ordinary elements and LayoutAsRoot for a root canvas; ForceUpdateRect
 * runs whichever applies, parents first, because a child reads its parent's finished rectangle.
 * Work is skipped unless the element is dirty or its parent's version differs from the one last
 * seen. The last local position written is remembered, so a position moved by other code is folded
 * into the anchored position instead of being overwritten.
 */
using Redline.Engine.UI;

namespace Redline.Engine;

public sealed partial class RectTransform
{
    [SerializeField]
    private Rect rect = new(-50f, -50f, 100f, 100f);
    private bool layoutDirty = true;
    private int version = 1;
    /// <summary>
    /// Real versions start at 1, so 0 stands for layout without a parent rectangle.
    /// </summary>
    private int parentVersionSeen;
    private bool wroteLocal;
    private Vector3 writtenLocal;

    /// <summary>The UI parts on this object, filled by the components themselves.</summary>
    internal Graphic? GraphicSlot;
    internal Selectable? SelectableSlot;
    internal CanvasGroup? GroupSlot;
    internal Canvas? CanvasSlot;

    /// <summary>Changes whenever <see cref="Rect"/> changes, so children know to lay out again.</summary>
    internal int Version => version;

    internal void MarkLayoutDirty() => layoutDirty = true;

    /// <summary>Lays this element out now (and its parents first), so <see cref="Rect"/> is current.</summary>
    public void ForceUpdateRect()
    {
        // A parent is checked before the canvas, so a canvas nested under another element is laid
        // out like an ordinary child.
        if (Parent is RectTransform p)
        {
            p.ForceUpdateRect();
            UpdateLayout(p);
        }
        else if (CanvasSlot is { } c)
        {
            c.UpdateRootRect();
        }
        else
        {
            // With an empty parent rectangle the anchors add nothing: the size is sizeDelta and
            // the pivot lands at anchoredPosition.
            UpdateLayout(Rect.Zero, 0);
        }
    }

    internal override void OnParentChanged()
    {
        base.OnParentChanged();
        // The new parent's version may equal the one seen from the old parent, so the version test
        // alone could miss the change.
        layoutDirty = true;
        // Keeps a local position changed by reparenting from being taken as a deliberate move.
        wroteLocal = false;
    }

    internal void UpdateLayout(RectTransform parent) => UpdateLayout(parent.rect, parent.version);

    /// <summary>Places the rectangle in the parent's rectangle (both relative to their pivots).</summary>
    internal void UpdateLayout(in Rect parentRect, int parentVersion)
    {
        // Must come before the early return, since finding a move sets layoutDirty.
        AdoptMovedLocalPosition();
        if (!layoutDirty && parentVersion == parentVersionSeen)
        {
            return;
        }

        Vector2 pMin = parentRect.Min;
        Vector2 pSize = parentRect.Size;
        Vector2 refMin = pMin + Vector2.Scale(pSize, anchorMin);
        Vector2 refMax = pMin + Vector2.Scale(pSize, anchorMax);
        // For a parent 100 wide starting at -50, anchors 0 to 1 and sizeDelta -20 give a width of
        // 80; with pivot 0.5 the pivot sits at 0 and the rectangle runs from -40 to 40.
        Vector2 size = refMax - refMin + sizeDelta;
        Vector2 pivotPos = refMin + Vector2.Scale(refMax - refMin, pivot) + anchoredPosition;
        SetRect(new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y));
        WriteLocal(pivotPos);
        layoutDirty = false;
        parentVersionSeen = parentVersion;
    }

    /// <summary>Lays out a root canvas: it covers the screen, scaled by <paramref name="scale"/>.</summary>
    internal void LayoutAsRoot(float screenWidth, float screenHeight, float scale)
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.Zero;
        pivot = new Vector2(0.5f, 0.5f);
        anchoredPosition = Vector2.Zero;
        // A 1920 by 1080 screen at scale 2 gives 960 by 540 canvas units.
        sizeDelta = new Vector2(screenWidth / scale, screenHeight / scale);
        SetRect(new Rect(-sizeDelta.X * 0.5f, -sizeDelta.Y * 0.5f, sizeDelta.X, sizeDelta.Y));
        var pos = new Vector3(screenWidth * 0.5f, screenHeight * 0.5f, 0f);
        Vector3 p = Position;
        if (p.X != pos.X || p.Y != pos.Y || p.Z != 0f)
        {
            Position = pos;
        }

        Vector3 s = LocalScale;
        if (s.X != scale || s.Y != scale || s.Z != scale)
        {
            LocalScale = new Vector3(scale, scale, scale);
        }

        if (LocalRotation.X != 0f || LocalRotation.Y != 0f || LocalRotation.Z != 0f)
        {
            LocalRotation = Quaternion.Identity;
        }

        layoutDirty = false;
        // The root's position is a screen position, so it must not be compared with an earlier
        // written local position.
        wroteLocal = false;
    }

    private Vector2 ParentRectSize() => Parent is RectTransform p ? p.rect.Size : Vector2.Zero;

    private void SetRect(Rect r)
    {
        if (r != rect)
        {
            rect = r;
            // Rises only when the rectangle differs; a plain move reaches children through the
            // transform hierarchy without a new layout.
            version++;
        }
    }

    private void WriteLocal(Vector2 pivotPos)
    {
        Vector3 lp = LocalPosition;
        if (lp.X != pivotPos.X || lp.Y != pivotPos.Y)
        {
            LocalPosition = new Vector3(pivotPos.X, pivotPos.Y, lp.Z);
        }

        writtenLocal = LocalPosition;
        wroteLocal = true;
    }

    /// <summary>Code (or a tween) that moved the local position directly moves the anchored position with it.</summary>
    private void AdoptMovedLocalPosition()
    {
        if (!wroteLocal)
        {
            return;
        }

        Vector3 lp = LocalPosition;
        if (lp.X != writtenLocal.X || lp.Y != writtenLocal.Y)
        {
            // If layout wrote X as 10 and a tween set it to 25, the anchored X grows by 15, so the
            // next layout arrives at 25 again. Z is left out, as layout keeps whatever Z it finds.
            anchoredPosition += new Vector2(lp.X - writtenLocal.X, lp.Y - writtenLocal.Y);
            writtenLocal = lp;
            layoutDirty = true;
        }
    }
}
