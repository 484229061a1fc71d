/*
 * Finds components by type on a game object, among its descendants or up its chain of parents. The
 * searches walk ComponentList in order and pass over components already marked destroyed, so a
 * search for one result returns the earliest match. Searches through the tree also ask
 * ActiveSelfChain, which settles what counts as active both in a live scene and in one still being
 * built. Versions that take a list clear it before filling it; versions that return an array fill
 * a fresh list and copy it out.
 */
namespace Redline.Engine;

public sealed partial class GameObject
{
    /// <summary>
    /// T is constrained to a class rather than to Component, so an interface works too. The
    /// transform sits at index 0 and is therefore tested first.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        List<Component> list = ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    public Component? GetComponent(Type type)
    {
        List<Component> list = ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            // IsInstanceOfType also accepts derived types and implementations of an interface,
            // which matches the type pattern in the generic version.
            if (type.IsInstanceOfType(list[i]) && !list[i].IsDestroyed)
            {
                return list[i];
            }
        }

        return null;
    }

    /// <summary>
    /// When this returns false, component is null despite its non-nullable type, so callers must
    /// test the result first.
    /// </summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Earlier contents are dropped even when nothing matches, so a caller can reuse one list
        // across calls without allocating an array.
        results.Clear();
        List<Component> list = ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].IsDestroyed)
            {
                results.Add(match);
            }
        }
    }

    /// <summary>The first component of the type on this object or a descendant, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy && !IsTemplateLike)
        {
            return null;
        }

        return FindInChildren<T>(this, includeInactive);
    }

    private static T? FindInChildren<T>(GameObject go, bool includeInactive) where T : class
    {
        // An inactive object ends the search of its whole branch, since nothing below it can be
        // active either.
        if (!includeInactive && !go.ActiveSelfChain())
        {
            return null;
        }

        // The object's own components come before its children, and each child's branch is
        // finished before the next sibling is tried.
        T? own = go.GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            T? found = FindInChildren<T>(t.GetChild(i).GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        // Cleared here and not in CollectInChildren, because the recursion appends to the same
        // list at each level.
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    private static void CollectInChildren<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        // A destroyed object is left out with its whole subtree, even when inactive objects are
        // wanted.
        if (go.IsDestroyed || (!includeInactive && !go.ActiveSelfChain()))
        {
            return;
        }

        List<Component> list = go.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is T match && !list[i].IsDestroyed)
            {
                results.Add(match);
            }
        }

        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            CollectInChildren(t.GetChild(i).GameObject, includeInactive, results);
        }
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            if (!includeInactive && !go.ActiveSelfChain())
            {
                // Going up, an inactive object is skipped but the walk goes on: a switched-off
                // child under an active parent still finds the parent's component. The downward
                // searches stop at such an object instead.
                continue;
            }

            T? found = go.GetComponent<T>();
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        // The walk starts at this object, so results run from its own components outwards to the
        // root's.
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            GameObject go = t.GameObject;
            if (!includeInactive && !go.ActiveSelfChain())
            {
                continue;
            }

            List<Component> list = go.ComponentList;
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is T match && !list[i].IsDestroyed)
                {
                    results.Add(match);
                }
            }
        }

        return results.ToArray();
    }

    /// <summary>
    /// Active as far as its own flags go: in a live scene that is the hierarchy state; inside a template or a scene
    /// still being built, the flags of the object and its parents.
    /// </summary>
    internal bool ActiveSelfChain()
    {
        if (ActiveInHierarchy)
        {
            return true;
        }

        // ActiveInHierarchy may be false in a scene that is not live although no flag is off, so
        // the flags are read directly. One cleared flag on the object or any parent gives false.
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (!t.GameObject.activeSelf)
            {
                return false;
            }
        }

        // With all flags set, the answer depends on the scene: true in one that is not live, false
        // in a live one, where ActiveInHierarchy has the final say.
        return IsTemplateLike;
    }

    /// <summary>True when the object sits in a template or a scene that is not live yet.</summary>
    internal bool IsTemplateLike
    {
        get
        {
            // The scene is read from the root because children don't carry the record themselves.
            // A root without a scene counts as not template-like.
            SceneData? scene = Transform.Root.GameObject.OwnerScene;
            return scene is not null && !scene.IsLive;
        }
    }
}
