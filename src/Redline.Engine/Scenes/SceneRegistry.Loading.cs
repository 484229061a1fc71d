/*
 * Carries a scene load from request to activation, with one load pending at a time. RequestLoad
 * stores it, and ProcessPendingLoad moves it on once per frame until Activate tears down the old
 * scene and builds the new one. Operations replaced by a newer request travel with it and finish
 * right after its own. A load whose operation disallows activation waits at 0.9 and is tried again
 * each frame.
 */
namespace Redline.Engine;

internal sealed partial class SceneRegistry
{
    private PendingLoad? pending;

    /// <summary>Queues a single-mode load. A newer load supersedes a pending one; the older operation finishes with it.</summary>
    public AsyncOperation RequestLoad(SceneDefinition def, bool async)
    {
        var op = new AsyncOperation();
        // An async load reports 0.5 on the first frame and 0.9 on the second, and activates on the
        // third at the earliest. Other loads activate on the next call.
        var load = new PendingLoad(def, op, async ? 2 : 0);
        if (pending is not null)
        {
            Debug.Log($"Scene load of '{pending.Definition.Name}' superseded by '{def.Name}'.");
            load.Superseded.Add(pending.Operation);
            // The whole chain moves along: if C replaces B, which had replaced A, C holds both, so
            // routines waiting on either are released.
            load.Superseded.AddRange(pending.Superseded);
        }

        pending = load;
        return op;
    }

    /// <summary>Advances the pending load; called at the start of every frame.</summary>
    public void ProcessPendingLoad()
    {
        PendingLoad? load = pending;
        if (load is null)
        {
            return;
        }

        if (load.FramesLeft > 0)
        {
            load.FramesLeft--;
            load.Operation.Progress = load.FramesLeft == 0 ? 0.9f : 0.5f;
            foreach (AsyncOperation op in load.Superseded)
            {
                // Keeps a replaced operation that had reached 0.9 from dropping back to 0.5.
                op.Progress = MathF.Max(op.Progress, load.Operation.Progress);
            }

            return;
        }

        load.Operation.Progress = 0.9f;
        if (!load.Operation.AllowSceneActivation)
        {
            return;
        }

        // Cleared before activation, so a load requested by the build code or a callback is kept
        // for the next frame.
        pending = null;
        Activate(load.Definition);
        load.Operation.Finish();
        foreach (AsyncOperation op in load.Superseded)
        {
            op.Finish();
        }
    }

    /// <summary>Unloads the active scene (keeping survive-load objects) and builds and activates <paramref name="def"/>.</summary>
    private void Activate(SceneDefinition def)
    {
        SceneData old = ActiveSceneData;
        // Goes backwards so that a root leaving the list doesn't shift those still to be visited.
        for (int i = old.Roots.Count - 1; i >= 0; i--)
        {
            runtime.DestroyNow(old.Roots[i]);
        }

        old.IsLoaded = false;
        old.IsLive = false;
        if (old.BuildIndex >= 0)
        {
            RaiseUnloaded(old);
        }

        // Not live while Build runs, so its objects stay inactive and get no awake or enable
        // callbacks until the whole scene exists.
        var scene = new SceneData(def.Name, def.BuildIndex, isLive: false);
        SetActiveScene(scene);
        CreateIn(scene, () =>
        {
            def.Build(new Scene(scene));
            return 0;
        });

        scene.IsLive = true;
        Time.MarkSceneLoaded();
        // Works on a copy because callbacks may add or remove roots during the loop.
        var roots = new List<GameObject>(scene.Roots);
        foreach (GameObject root in roots)
        {
            runtime.Lifecycle.RefreshActive(root);
        }

        RaiseLoaded(scene);
    }

    private sealed class PendingLoad
    {
        public PendingLoad(SceneDefinition definition, AsyncOperation operation, int framesLeft)
        {
            Definition = definition;
            Operation = operation;
            FramesLeft = framesLeft;
        }

        public SceneDefinition Definition { get; }

        public AsyncOperation Operation { get; }

        public int FramesLeft { get; set; }

        public List<AsyncOperation> Superseded { get; } = new();
    }
}
