/*
 * Extends transforms with two kinds of helper: searches up the parent chain, and setters that
 * change one coordinate and keep the others. The setters read the whole vector, alter the copy and
 * assign it back, because changing a field of the returned struct would not move the transform.
 * The global, local and anchored variants differ in the position property they go through.
 */
using Redline.Engine;

namespace Kavo;

/// <summary>Transform helpers.</summary>
public static class TransformExtensions
{
    /// <summary>True when <paramref name="parent"/> is an ancestor of <paramref name="transform"/>.</summary>
    public static bool CheckParent(this Transform transform, Transform parent)
    {
        // Starts at the parent, so a transform does not count as its own ancestor.
        for (Transform? t = transform.Parent; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, parent))
            {
                return true;
            }
        }

        return false;
    }

    public static void SetGlobalX(this Transform t, float x)
    {
        Vector3 p = t.Position;
        p.X = x;
        t.Position = p;
    }

    public static void SetGlobalY(this Transform t, float y)
    {
        Vector3 p = t.Position;
        p.Y = y;
        t.Position = p;
    }

    public static void SetGlobalZ(this Transform t, float z)
    {
        Vector3 p = t.Position;
        p.Z = z;
        t.Position = p;
    }

    /// <summary>
    /// Relative to the parent, unlike SetGlobalX; the two agree when there is no parent.
    /// </summary>
    public static void SetLocalX(this Transform t, float x)
    {
        Vector3 p = t.LocalPosition;
        p.X = x;
        t.LocalPosition = p;
    }

    public static void SetLocalY(this Transform t, float y)
    {
        Vector3 p = t.LocalPosition;
        p.Y = y;
        t.LocalPosition = p;
    }

    public static void SetLocalZ(this Transform t, float z)
    {
        Vector3 p = t.LocalPosition;
        p.Z = z;
        t.LocalPosition = p;
    }

    public static void SetAnchoredX(this RectTransform t, float x)
    {
        Vector2 p = t.AnchoredPosition;
        p.X = x;
        t.AnchoredPosition = p;
    }

    public static void SetAnchoredY(this RectTransform t, float y)
    {
        Vector2 p = t.AnchoredPosition;
        p.Y = y;
        t.AnchoredPosition = p;
    }

    /// <summary>A rect transform's anchored position is flat; Z is its local z.</summary>
    public static void SetAnchoredZ(this RectTransform t, float z) => t.SetLocalZ(z);

    /// <summary>Walks up the parents and returns the <typeparamref name="T"/> of the highest ancestor that has one.</summary>
    public static T? GetTopmostParentComponent<T>(this Transform transform) where T : class
    {
        T? found = null;
        // Climbs to the root without stopping at a match, so a higher find replaces a lower one.
        // If the parent and grandparent both have a T, the grandparent's is returned. The
        // transform's own T is not considered, and null means no ancestor has one.
        for (Transform? t = transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.TryGetComponent(out T component))
            {
                found = component;
            }
        }

        return found;
    }
}
