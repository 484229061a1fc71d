/*
 * Keeps the links of the transform tree, with children held in sibling order. SetParent is the
 * full route for a move: it refuses cycles, changes both ends of the link, updates the scene's
 * roots, refits the local pose and then runs the hooks. The Raw methods change one or both ends of
 * a link and leave poses and lifecycle to the caller. Order among roots belongs to the scene, so
 * index calls on a root are passed there.
 */
namespace Redline.Engine;

public partial class Transform
{
    private readonly List<Transform> children = new();
    private Transform? parent;

    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, true);
    }

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.parent is not null)
            {
                t = t.parent;
            }

            return t;
        }
    }

    public int ChildCount => children.Count;

    /// <summary>
    /// Makes room for <paramref name="count"/> children, so objects that come and go under this one (effects taken
    /// from a pool) never grow its list mid-game.
    /// </summary>
    public void EnsureChildCapacity(int count) => children.EnsureCapacity(count);

    public Transform GetChild(int index)
    {
        // The cast turns -1 into 4294967295, so one comparison rejects negative and too large
        // indexes alike.
        if ((uint)index >= (uint)children.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(index), $"Transform child out of bounds: {index} of {children.Count}.");
        }

        return children[index];
    }

    /// <summary>Finds a direct child by name, or a descendant by a "a/b/c" path; null when there is none.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (string part in path.Split('/'))
        {
            if (current is null)
            {
                return null;
            }

            Transform? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                // The first match in sibling order wins, with no going back: given two children
                // named "a", "a/b" is searched under the first only.
                if (current.children[i].GameObject.Name == part)
                {
                    next = current.children[i];
                    break;
                }
            }

            current = next;
        }

        return current;
    }

    /// <summary>
    /// The walk starts at this transform, so it counts as its own child; SetParent relies on that
    /// to refuse a transform as its own parent.
    /// </summary>
    public bool IsChildOf(Transform parentCandidate)
    {
        for (Transform? t = this; t is not null; t = t.parent)
        {
            if (ReferenceEquals(t, parentCandidate))
            {
                return true;
            }
        }

        return false;
    }

    public int GetSiblingIndex() => parent is null ? RootIndex() : parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        List<Transform>? list = parent?.children;
        if (list is null)
        {
            GameObject.OwnerScene?.SetRootIndex(GameObject, index);
            return;
        }

        // Removal comes first, so the clamp sees the shortened list: of 4 children, int.MaxValue
        // becomes 3, the last place.
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        SiblingOrderChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void DetachChildren()
    {
        // Ends because SetParent takes the child out of this list; working from the end shifts no
        // other entry.
        while (children.Count > 0)
        {
            children[^1].SetParent(null, true);
        }
    }

    /// <summary>Moves this transform under <paramref name="newParent"/> (null: to the root of its scene).</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(newParent, parent))
        {
            return;
        }

        // Such a link would close a loop, and the upward walk in Root would never end.
        if (newParent is not null && newParent.IsChildOf(this))
        {
            Debug.LogError($"Cannot parent '{Name}' under its own child '{newParent.Name}'.");
            return;
        }

        // Read before any link changes, because the pose and Root still go through the old parent
        // here.
        Vector3 worldPos = Position;
        Quaternion worldRot = Rotation;
        Vector3 worldScale = LossyScale;
        SceneData? oldScene = Root.GameObject.OwnerScene;

        if (parent is null)
        {
            oldScene?.RemoveRoot(GameObject);
            // Once it is a child, its scene is found through Root instead.
            GameObject.OwnerScene = null;
        }
        else
        {
            parent.children.Remove(this);
        }

        parent = newParent;
        if (newParent is null)
        {
            (oldScene ?? EngineRuntime.Current.Scenes.ActiveSceneData).AddRoot(GameObject);
        }
        else
        {
            newParent.children.Add(this);
        }

        if (worldPositionStays)
        {
            // The parent is already the new one: world x 10 under an unrotated parent at x 4 with
            // scale 2 becomes local x 3.
            localPosition = parent is null ? worldPos : parent.WorldToLocalMatrix.MultiplyPoint3x4(worldPos);
            localRotation = parent is null ? worldRot : (Quaternion.Inverse(parent.Rotation) * worldRot).Normalized;
            Vector3 ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(SafeDiv(worldScale.X, ps.X), SafeDiv(worldScale.Y, ps.Y), SafeDiv(worldScale.Z, ps.Z));
        }

        // Needed even if the local pose was kept, since the world pose now depends on another
        // parent.
        MarkDirty();
        OnParentChanged();
        if (!GameObject.IsDestroyed)
        {
            EngineRuntime.Current.Lifecycle.RefreshActive(GameObject);
        }
    }

    /// <summary>Puts a transform under a parent without touching poses or lifecycle (used while cloning).</summary>
    internal void AttachChildRaw(Transform child)
    {
        child.parent = this;
        children.Add(child);
    }

    internal void RemoveChildRaw(Transform child) => children.Remove(child);

    internal void ClearParentRaw() => parent = null;

    internal void CopyLocalPose(Transform source)
    {
        localPosition = source.localPosition;
        localRotation = source.localRotation;
        localScale = source.localScale;
        MarkDirty();
    }

    /// <summary>Hook for derived transforms (UI layout) when the parent changes.</summary>
    internal virtual void OnParentChanged()
    {
    }

    /// <summary>Hook for derived transforms (UI draw order) when the sibling order changes.</summary>
    internal virtual void SiblingOrderChanged()
    {
    }

    private int RootIndex() => GameObject.OwnerScene?.IndexOfRoot(GameObject) ?? 0;

    /// <summary>
    /// Dividing by a parent scale near zero would give infinity or NaN, so the value is kept
    /// undivided; otherwise 6 under 2 gives 3.
    /// </summary>
    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
