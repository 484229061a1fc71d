/*
 * Searches the scene trees for objects and components by type, name or tag. The public methods go
 * through the live scenes root by root, and recursive helpers walk each tree depth first, testing
 * a parent before its children. Single-result searches stop at the first hit, while the others
 * collect into one list. The helpers turn back at a destroyed object and skip its subtree. Name
 * and tag searches see only active objects, while type searches can include inactive ones.
 */
namespace Redline.Engine;

internal sealed partial class SceneRegistry
{
    /// <summary>
    /// Returns the first object or component that passes a type test for T, so T may also be an
    /// interface. Without includeInactive, inactive objects and disabled behaviours are passed
    /// over.
    /// </summary>
    public T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (SceneData scene in LiveScenes())
        {
            foreach (GameObject root in scene.Roots)
            {
                T? found = FindIn<T>(root, includeInactive);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Results come in walk order, with matches from templates after those from live scenes; no
    /// match gives an empty array.
    /// </summary>
    public T[] FindAll<T>(bool includeInactive, bool includeTemplates) where T : class
    {
        var results = new List<T>();
        foreach (SceneData scene in LiveScenes())
        {
            foreach (GameObject root in scene.Roots)
            {
                Collect(root, includeInactive, results);
            }
        }

        if (includeTemplates)
        {
            // Templates are not active in the world, so inactive objects are included here
            // whatever the caller asked; otherwise the walk would turn back at the root.
            foreach (GameObject root in TemplateScene.Roots)
            {
                Collect(root, true, results);
            }
        }

        return results.ToArray();
    }

    /// <summary>
    /// Treats a name with a slash as a path that starts at a root; a name without one can match at
    /// any depth.
    /// </summary>
    public GameObject? FindByName(string name)
    {
        if (name.Contains('/'))
        {
            // "/Car/Body/Door" becomes "Car" and "Body/Door": the first part must equal a root's
            // name and the rest goes to Transform.Find. "/Car" leaves a single part, so the root
            // itself is the result.
            string[] parts = name.TrimStart('/').Split('/', 2);
            foreach (SceneData scene in LiveScenes())
            {
                foreach (GameObject root in scene.Roots)
                {
                    if (root.ActiveInHierarchy && root.Name == parts[0])
                    {
                        Transform? t = parts.Length > 1 ? root.Transform.Find(parts[1]) : root.Transform;
                        // When the path is missing or inactive under this root, the search goes
                        // on, since another root may have the same name.
                        if (t is not null && t.GameObject.ActiveInHierarchy)
                        {
                            return t.GameObject;
                        }
                    }
                }
            }

            return null;
        }

        return FindMatch(go => go.Name == name);
    }

    public GameObject? FindByTag(string tag) => FindMatch(go => go.CompareTag(tag));

    public GameObject[] FindAllByTag(string tag)
    {
        var results = new List<GameObject>();
        foreach (SceneData scene in LiveScenes())
        {
            foreach (GameObject root in scene.Roots)
            {
                CollectMatches(root, go => go.CompareTag(tag), results);
            }
        }

        return results.ToArray();
    }

    private GameObject? FindMatch(Func<GameObject, bool> match)
    {
        foreach (SceneData scene in LiveScenes())
        {
            foreach (GameObject root in scene.Roots)
            {
                GameObject? found = FirstMatch(root, match);
                if (found is not null)
                {
                    return found;
                }
            }
        }

        return null;
    }

    /// <summary>The first active object in the tree, depth first, that matches; stops at the first hit.</summary>
    private static GameObject? FirstMatch(GameObject go, Func<GameObject, bool> match)
    {
        // Children of an inactive object are inactive too, so the whole subtree can be skipped.
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return null;
        }

        if (match(go))
        {
            return go;
        }

        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            GameObject? found = FirstMatch(t.GetChild(i).GameObject, match);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Goes on below a match, so a matching parent and its matching descendants are all added,
    /// parent first.
    /// </summary>
    private static void CollectMatches(GameObject go, Func<GameObject, bool> match, List<GameObject> results)
    {
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        if (match(go))
        {
            results.Add(go);
        }

        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            CollectMatches(t.GetChild(i).GameObject, match, results);
        }
    }

    /// <summary>
    /// Checks the object itself, then its components, then its children, so a match on a parent
    /// wins over one further down.
    /// </summary>
    private static T? FindIn<T>(GameObject go, bool includeInactive) where T : class
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
        {
            return null;
        }

        if (go is T self)
        {
            return self;
        }

        foreach (Component c in go.ComponentList)
        {
            // Only behaviours have an Enabled flag to test here; other components on an accepted
            // object just must not be destroyed.
            if (c is T match && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled))
            {
                return match;
            }
        }

        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            T? found = FindIn<T>(t.GetChild(i).GameObject, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Uses the same filter and order as FindIn. Keep the two in step, so that FindFirst returns
    /// what FindAll lists first. An object with several matching components adds one entry for
    /// each.
    /// </summary>
    private static void Collect<T>(GameObject go, bool includeInactive, List<T> results) where T : class
    {
        if (go.IsDestroyed || (!includeInactive && !go.ActiveInHierarchy))
        {
            return;
        }

        if (go is T self)
        {
            results.Add(self);
        }

        foreach (Component c in go.ComponentList)
        {
            if (c is T match && !c.IsDestroyed && (includeInactive || c is not Behaviour b || b.Enabled))
            {
                results.Add(match);
            }
        }

        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i).GameObject, includeInactive, results);
        }
    }
}
