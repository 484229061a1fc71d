namespace Redline.Engine;

/// <summary>
/// Every camera, light and renderer made, in creation order, so the renderer and <see cref="Camera.Main"/> walk
/// cached lists instead of searching the scene each frame. Walks skip destroyed entries; they are dropped every
/// <see cref="PruneEvery"/> additions (so headless runs that make and destroy objects stay bounded) and by the
/// desktop renderer's periodic sweep.
/// </summary>
internal static class RenderRegistry
{
    internal static readonly List<Camera> Cameras = new();
    internal static readonly List<Light> Lights = new();
    internal static readonly List<Renderer> Renderers = new();
    internal static readonly List<ParticleSystem> ParticleSystems = new();
    internal static readonly List<TrailRenderer> Trails = new();

    /// <summary>Additions between two prunes.</summary>
    internal const int PruneEvery = 256;

    private static int addsSincePrune;

    static RenderRegistry()
    {
        EngineRuntime.Created += static _ => Reset();
    }

    internal static void Add(Camera camera)
    {
        Cameras.Add(camera);
        Counted();
    }

    internal static void Add(Light light)
    {
        Lights.Add(light);
        Counted();
    }

    internal static void Add(Renderer renderer)
    {
        Renderers.Add(renderer);
        Counted();
    }

    /// <summary>Adds a trail (it is a renderer too), and the effects step to the current runtime.</summary>
    internal static void AddTrail(TrailRenderer trail)
    {
        Trails.Add(trail);
        EngineRuntime.Current.GetOrAddSystem(static () => new ParticleSimulation());
    }

    /// <summary>Adds a particle system, and the simulation step to the current runtime on the first one.</summary>
    internal static void Add(ParticleSystem system)
    {
        ParticleSystems.Add(system);
        EngineRuntime.Current.GetOrAddSystem(static () => new ParticleSimulation());
        Counted();
    }

    private static void Counted()
    {
        if (++addsSincePrune >= PruneEvery)
        {
            Prune();
        }
    }

    /// <summary>Drops destroyed objects (swap-free, keeps the order).</summary>
    internal static void Prune()
    {
        addsSincePrune = 0;
        PruneList(Cameras);
        PruneList(Lights);
        PruneList(Renderers);
        PruneList(ParticleSystems);
        PruneList(Trails);
    }

    /// <summary>Forgets everything (a new runtime starts from an empty world).</summary>
    internal static void Reset()
    {
        Cameras.Clear();
        Lights.Clear();
        Renderers.Clear();
        ParticleSystems.Clear();
        Trails.Clear();
        addsSincePrune = 0;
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
