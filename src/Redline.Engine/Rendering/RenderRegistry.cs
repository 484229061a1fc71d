namespace Redline.Engine;

/// <summary>
/// Every camera, light and renderer made, in creation order, so the renderer and <see cref="Camera.Main"/> walk
/// cached lists instead of searching the scene each frame. Destroyed entries are pruned on the next walk.
/// </summary>
internal static class RenderRegistry
{
    internal static readonly List<Camera> Cameras = new();
    internal static readonly List<Light> Lights = new();
    internal static readonly List<Renderer> Renderers = new();

    static RenderRegistry()
    {
        EngineRuntime.Created += static _ => Reset();
    }

    internal static void Add(Camera camera) => Cameras.Add(camera);

    internal static void Add(Light light) => Lights.Add(light);

    internal static void Add(Renderer renderer) => Renderers.Add(renderer);

    /// <summary>Drops destroyed objects (swap-free, keeps the order).</summary>
    internal static void Prune()
    {
        PruneList(Cameras);
        PruneList(Lights);
        PruneList(Renderers);
    }

    /// <summary>Forgets everything (a new runtime starts from an empty world).</summary>
    internal static void Reset()
    {
        Cameras.Clear();
        Lights.Clear();
        Renderers.Clear();
    }

    private static void PruneList<T>(List<T> list)
        where T : EngineObject
    {
        int kept = 0;
        for (int i = 0; i < list.Count; i++)
        {
            T item = list[i];
            if (item)
            {
                list[kept++] = item;
            }
        }

        if (kept < list.Count)
        {
            list.RemoveRange(kept, list.Count - kept);
        }
    }
}
