/*
 * Keeps each object's effective active flag in step with its own flag, its parents and its scene,
 * and turns changes into awake, enable and disable callbacks. RefreshActive first has SetFlags
 * update a whole subtree and record the changed objects, then passes each of them to Activated or
 * Deactivated. Awaken, Enable and Disable test and set a state flag before their callback, so a
 * repeated or nested call does nothing. Broadcast is separate from these changes and sends
 * application events to live behaviours.
 */
namespace Redline.Engine;

/// <summary>Runs awake, enable and disable steps as objects are added, activated and deactivated.</summary>
internal sealed class Lifecycle
{
    private readonly EngineRuntime runtime;
    /// <summary>
    /// Used like a stack by nested RefreshActive calls: each appends its objects, works on its own
    /// range and removes that range at the end.
    /// </summary>
    private readonly List<GameObject> changed = new();

    public Lifecycle(EngineRuntime runtime) => this.runtime = runtime;

    public void ComponentAdded(Component component)
    {
        if (!component.GameObject.ActiveInHierarchy)
        {
            return;
        }

        Awaken(component);
        // The awake callback may switch the object off or disable the behaviour, so both are
        // checked after it.
        if (component is Behaviour { Enabled: true } b && component.GameObject.ActiveInHierarchy)
        {
            Enable(b);
        }
    }

    /// <summary>Brings an object's subtree in line with its active flags and its scene, running the callbacks of every change.</summary>
    public void RefreshActive(GameObject go)
    {
        Transform? parent = go.Transform.Parent;
        // A child follows its parent and a root follows its scene, so roots of a scene still being
        // built stay inactive.
        bool shouldBeActive = !go.IsDestroyed && go.ActiveSelf &&
            (parent is null ? go.OwnerScene is { IsLive: true } : parent.GameObject.ActiveInHierarchy);
        if (shouldBeActive == go.ActiveInHierarchy)
        {
            return;
        }

        // A callback may start another refresh. If this call holds entries 0 to 2, the nested one
        // appends from 3 on and removes those before it returns, so this range stays valid.
        int first = changed.Count;
        // The flags of the whole subtree are set before the first callback, so callbacks see the
        // final state of parents and children.
        SetFlags(go, shouldBeActive);
        int last = changed.Count;
        for (int i = first; i < last; i++)
        {
            GameObject node = changed[i];
            if (shouldBeActive)
            {
                Activated(node);
            }
            else
            {
                Deactivated(node);
            }
        }

        changed.RemoveRange(first, last - first);
    }

    public void Awaken(Component c)
    {
        if (c.Awoken || c.IsDestroyed)
        {
            return;
        }

        c.Awoken = true;
        runtime.Invoke(static x => x.OnEngineAwake(), c);
    }

    public void Enable(Behaviour b)
    {
        if (b.IsLive || b.IsDestroyed)
        {
            return;
        }

        b.IsLive = true;
        runtime.Invoke(static x => x.OnEngineEnable(), b);
    }

    public void Disable(Behaviour b)
    {
        if (!b.IsLive)
        {
            return;
        }

        b.IsLive = false;
        runtime.Invoke(static x => x.OnEngineDisable(), b);
    }

    public void Broadcast(ApplicationEvent kind, bool value)
    {
        // Targets are gathered before any callback, so handlers can change the object tree without
        // disturbing the walk. IsLive is tested just before each call because an earlier handler
        // may have disabled the target.
        var targets = new List<Component>();
        foreach (SceneData scene in runtime.Scenes.LiveScenes())
        {
            foreach (GameObject root in scene.Roots.ToArray())
            {
                Collect(root, targets);
            }
        }

        foreach (Component c in targets)
        {
            if (c is Behaviour { IsLive: true })
            {
                runtime.Invoke(() => c.OnEngineApplicationEvent(kind, value), c);
            }
        }
    }

    private static void Collect(GameObject go, List<Component> targets)
    {
        if (!go.ActiveInHierarchy)
        {
            return;
        }

        targets.AddRange(go.ComponentList);
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            Collect(t.GetChild(i).GameObject, targets);
        }
    }

    private void SetFlags(GameObject go, bool active)
    {
        bool value = active && go.ActiveSelf && !go.IsDestroyed;
        // An unchanged flag ends the descent: a child switched off by itself stays inactive when
        // its parent is activated, and so does its subtree.
        if (go.ActiveInHierarchy == value)
        {
            return;
        }

        go.ActiveInHierarchy = value;
        changed.Add(go);
        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            SetFlags(t.GetChild(i).GameObject, value);
        }
    }

    private void Activated(GameObject go)
    {
        // A callback earlier in this pass may have switched the object off again.
        List<Component> list = go.ComponentList;
        for (int i = 0; i < list.Count && go.ActiveInHierarchy; i++)
        {
            Component c = list[i];
            Awaken(c);
            if (c is Behaviour { Enabled: true } b && go.ActiveInHierarchy)
            {
                Enable(b);
            }
        }
    }

    private void Deactivated(GameObject go)
    {
        List<Component> list = go.ComponentList;
        // Stops once a callback switches the object on again; behaviours not yet reached then stay
        // live.
        for (int i = 0; i < list.Count && !go.ActiveInHierarchy; i++)
        {
            if (list[i] is Behaviour b)
            {
                Disable(b);
                if (b is MonoBehaviour mb)
                {
                    // Disable leaves routines alone; they are stopped here, when the whole object
                    // goes inactive, even for a behaviour that was not live.
                    runtime.Routines.StopAll(mb);
                }
            }
        }
    }
}
