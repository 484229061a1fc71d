/*
 * Destroys engine objects in two stages: marking, which makes the whole tree report itself
 * destroyed at once, and teardown, which runs callbacks and unlinks it. MarkForDestroy marks and
 * queues, DestroyLater holds an object until its time comes, and ProcessDestroys moves due objects
 * to the queue and empties it. DestroyNow does both stages immediately and is also what the queue
 * ends in.
 */
namespace Redline.Engine;

public sealed partial class EngineRuntime
{
    private readonly List<EngineObject> destroyQueue = new();
    private readonly List<(EngineObject Target, float At)> delayedDestroys = new();

    internal void MarkForDestroy(EngineObject obj)
    {
        MarkDestroyed(obj);
        destroyQueue.Add(obj);
    }

    /// <summary>
    /// The target is not marked while it waits, so it goes on living normally until the delay is
    /// over.
    /// </summary>
    internal void DestroyLater(EngineObject obj, float delay) => delayedDestroys.Add((obj, Time.SinceStart + delay));

    /// <summary>Runs the disable and destroy callbacks of an object (or a whole tree) and removes it now.</summary>
    internal void DestroyNow(EngineObject obj)
    {
        // Marking comes before any callback, so code run during teardown already sees every object
        // of the tree as destroyed.
        MarkDestroyed(obj);
        switch (obj)
        {
            case GameObject go:
                TearDown(go);
                break;
            // Destroying a transform takes its whole game object and children with it.
            case Transform t:
                TearDown(t.GameObject);
                break;
            case Component c:
                TearDownComponent(c);
                c.GameObject.RemoveComponent(c);
                break;
        }
    }

    private void ProcessDestroys()
    {
        // Goes backwards because RemoveAt shifts only the entries already visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.SinceStart >= delayedDestroys[i].At)
            {
                EngineObject target = delayedDestroys[i].Target;
                delayedDestroys.RemoveAt(i);
                // The target may have been destroyed by other means during the delay.
                if (!target.IsDestroyed)
                {
                    MarkForDestroy(target);
                }
            }
        }

        // Destroy callbacks may destroy more; those go in the same pass.
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            DestroyNow(destroyQueue[i]);
        }

        destroyQueue.Clear();
    }

    private static void MarkDestroyed(EngineObject obj)
    {
        switch (obj)
        {
            case GameObject go:
                MarkTree(go);
                break;
            case Transform t:
                MarkTree(t.GameObject);
                break;
            default:
                obj.IsDestroyed = true;
                break;
        }
    }

    private static void MarkTree(GameObject go)
    {
        go.IsDestroyed = true;
        foreach (Component c in go.ComponentList)
        {
            c.IsDestroyed = true;
        }

        Transform t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            MarkTree(t.GetChild(i).GameObject);
        }
    }

    private void TearDown(GameObject go)
    {
        if (go.ComponentList.Count == 0)
        {
            return; // already torn down
        }

        // Leave the hierarchy first so nothing finds it while its callbacks run.
        Transform t = go.Transform;
        if (t.Parent is not null)
        {
            t.Parent.RemoveChildRaw(t);
            t.ClearParentRaw();
        }
        else
        {
            go.OwnerScene?.RemoveRoot(go);
        }

        TearDownTree(go);
    }

    private void TearDownTree(GameObject go)
    {
        // Read before the flag is cleared: components of an inactive object skip the disable step
        // but can still get their destroy callback.
        bool wasActive = go.ActiveInHierarchy;
        go.ActiveInHierarchy = false;

        // A copy the callbacks cannot change under us, in a rented array: destroying makes no garbage.
        int count = go.ComponentList.Count;
        Component[] components = System.Buffers.ArrayPool<Component>.Shared.Rent(count);
        go.ComponentList.CopyTo(components);
        try
        {
            if (wasActive)
            {
                for (int i = 0; i < count; i++)
                {
                    if (components[i] is Behaviour b)
                    {
                        Lifecycle.Disable(b);
                    }
                }
            }

            for (int i = 0; i < count; i++)
            {
                Component c = components[i];
                if (c.Awoken)
                {
                    // Cleared before the call so the destroy callback cannot run twice; a
                    // component that never awoke gets none.
                    c.Awoken = false;
                    Invoke(static x => x.OnEngineDestroy(), c);
                }
            }
        }
        finally
        {
            // The shared pool would otherwise keep the destroyed components reachable. Only the
            // first count entries were written, as a rented array can be longer.
            Array.Clear(components, 0, count);
            System.Buffers.ArrayPool<Component>.Shared.Return(components);
        }

        Transform t = go.Transform;
        // Children follow their parent's callbacks, last child first, and stay linked to it.
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            TearDownTree(t.GetChild(i).GameObject);
        }

        go.ComponentList.Clear();
        // Only the transform remains listed, and the raised version marks the list as changed.
        go.ComponentList.Add(t);
        go.ComponentsVersion++;
    }

    /// <summary>
    /// Same order as for a tree, disable then destroy; DestroyNow removes the component from its
    /// object afterwards.
    /// </summary>
    private void TearDownComponent(Component c)
    {
        if (c is Behaviour b)
        {
            Lifecycle.Disable(b);
        }

        if (c.Awoken)
        {
            c.Awoken = false;
            Invoke(static x => x.OnEngineDestroy(), c);
        }
    }
}
