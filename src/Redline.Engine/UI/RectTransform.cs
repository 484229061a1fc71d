using Redline.Engine.UI;

namespace Redline.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed by anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own), the pivot's offset from the anchors and the size beyond the anchors. Units are canvas units
/// (pixels divided by the canvas scale). The UI lays these out every frame before events and before drawing and
/// writes the result into the ordinary local position, so rotation and scale work through the hierarchy.
/// </summary>
public sealed partial class RectTransform : Transform
{
    [SerializeField]
    private Vector2 anchorMin = new(0.5f, 0.5f);
    [SerializeField]
    private Vector2 anchorMax = new(0.5f, 0.5f);
    [SerializeField]
    private Vector2 pivot = new(0.5f, 0.5f);
    [SerializeField]
    private Vector2 anchoredPosition;
    [SerializeField]
    private Vector2 sizeDelta = new(100f, 100f);

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    /// <summary>The point the element is placed, rotated and scaled about, as a fraction of its own rectangle.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    /// <summary>The pivot's position relative to the anchors' reference point, canvas units.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    /// <summary>The size beyond the distance between the anchors, canvas units.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - Vector2.Scale(sizeDelta, pivot);
        set
        {
            Vector2 offset = value - OffsetMin;
            sizeDelta -= offset;
            anchoredPosition += Vector2.Scale(offset, Vector2.One - pivot);
            MarkLayoutDirty();
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + Vector2.Scale(sizeDelta, Vector2.One - pivot);
        set
        {
            Vector2 offset = value - OffsetMax;
            sizeDelta += offset;
            anchoredPosition += Vector2.Scale(offset, pivot);
            MarkLayoutDirty();
        }
    }

    /// <summary>
    /// The rectangle in local units relative to the pivot, as of the last layout (call <see cref="ForceUpdateRect"/>
    /// to lay out now).
    /// </summary>
    public Rect Rect => rect;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectTransformAxis axis, float size)
    {
        int i = (int)axis;
        Vector2 parentSize = ParentRectSize();
        Vector2 sd = sizeDelta;
        sd[i] = size - parentSize[i] * (anchorMax[i] - anchorMin[i]);
        SizeDelta = sd;
    }

    /// <summary>Stretches the element over its parent (anchors 0..1, no offsets).</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
        MarkLayoutDirty();
    }

    /// <summary>The four corners in world space (screen pixels for screen-space canvases): lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
        {
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        }

        ForceUpdateRect();
        Matrix4x4 m = LocalToWorldMatrix;
        corners[0] = m.MultiplyPoint3x4(new Vector3(rect.XMin, rect.YMin, 0f));
        corners[1] = m.MultiplyPoint3x4(new Vector3(rect.XMin, rect.YMax, 0f));
        corners[2] = m.MultiplyPoint3x4(new Vector3(rect.XMax, rect.YMax, 0f));
        corners[3] = m.MultiplyPoint3x4(new Vector3(rect.XMax, rect.YMin, 0f));
    }

    /// <summary>Whether a screen point (pixels, Y up) falls inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        Vector3 local = WorldToLocalMatrix.MultiplyPoint3x4(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        return local.X >= rect.XMin && local.X <= rect.XMax && local.Y >= rect.YMin && local.Y <= rect.YMax;
    }

    /// <summary>The rectangle's centre in world space.</summary>
    public Vector3 WorldCenter => LocalToWorldMatrix.MultiplyPoint3x4(new Vector3(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f, 0f));

    /// <summary>Converts a screen point to this element's local units (relative to the pivot).</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint)
    {
        Vector3 local = WorldToLocalMatrix.MultiplyPoint3x4(new Vector3(screenPoint.X, screenPoint.Y, 0f));
        return new Vector2(local.X, local.Y);
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field.X == value.X && field.Y == value.Y)
        {
            return;
        }

        field = value;
        MarkLayoutDirty();
    }
}
