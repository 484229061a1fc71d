/*
 * Keeps scene definitions in two lookups, by ordinal name and by non-negative build index, and
 * decides which SceneData receives a new root object. CreateIn sets a scope that AdoptNewRoot
 * consults while the build callback runs; with no scope set, roots go to the active scene.
 * Switching the active scene and announcing a load or unload are separate methods, so the caller
 * decides their order.
 */
namespace Redline.Engine;

/// <summary>Registered and loaded scenes, the survive-loads scene, the template store and pending loads.</summary>
internal sealed partial class SceneRegistry
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, SceneDefinition> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<int, SceneDefinition> byIndex = new();
    private SceneData? creationScope;

    public SceneRegistry(EngineRuntime runtime)
    {
        this.runtime = runtime;
        ActiveSceneData = new SceneData("Untitled", -1, isLive: true);
        DontDestroyScene = new SceneData("DontDestroyOnLoad", -1, isLive: true);
        TemplateScene = new SceneData("Templates", -1, isLive: false) { IsLoaded = false };
    }

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene, Scene>? ActiveSceneChanged;

    public SceneData ActiveSceneData { get; private set; }

    public SceneData DontDestroyScene { get; }

    /// <summary>Holds every registered template; never live, so templates stay dormant.</summary>
    public SceneData TemplateScene { get; }

    public int SceneCountInBuildSettings => byIndex.Count;

    public void Register(string name, int buildIndex, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        var def = new SceneDefinition(name, buildIndex, build);
        // Registering a name again frees its former index first: "A" moved from 2 to 5 leaves
        // nothing of it under 2.
        if (byName.TryGetValue(name, out SceneDefinition? old) && old.BuildIndex >= 0)
        {
            byIndex.Remove(old.BuildIndex);
        }

        byName[name] = def;
        // A negative index makes the scene reachable by name only, and it is not counted in
        // SceneCountInBuildSettings.
        if (buildIndex >= 0)
        {
            byIndex[buildIndex] = def;
        }
    }

    public bool IsRegistered(string name) => !string.IsNullOrEmpty(name) && byName.ContainsKey(name);

    public bool IsRegistered(int buildIndex) => byIndex.ContainsKey(buildIndex);

    public SceneDefinition? Find(string name) => name is not null && byName.TryGetValue(name, out SceneDefinition? d) ? d : null;

    public SceneDefinition? Find(int buildIndex) => byIndex.TryGetValue(buildIndex, out SceneDefinition? d) ? d : null;

    /// <summary>Where a newly created root object goes: a template being built, a scene being built, or the active scene.</summary>
    public void AdoptNewRoot(GameObject go) => (creationScope ?? ActiveSceneData).AddRoot(go);

    /// <summary>Runs <paramref name="build"/> so that every object it creates lands in <paramref name="scope"/>.</summary>
    public T CreateIn<T>(SceneData scope, Func<T> build)
    {
        // Remembering the outer scope lets calls nest: after an inner build ends, even by
        // throwing, new roots go to the outer scope again. Objects created after build returns, as
        // by a lazy sequence, miss the scope.
        SceneData? previous = creationScope;
        creationScope = scope;
        try
        {
            return build();
        }
        finally
        {
            creationScope = previous;
        }
    }

    public void MoveToDontDestroy(GameObject root)
    {
        SceneData? from = root.OwnerScene;
        // Only a root can move; a call for a child object does nothing.
        if (ReferenceEquals(from, DontDestroyScene) || root.Transform.Parent is not null)
        {
            return;
        }

        from?.RemoveRoot(root);
        DontDestroyScene.AddRoot(root);
        // Comes after the move, which can take the root from a scene that is not live to one that
        // is.
        runtime.Lifecycle.RefreshActive(root);
    }

    /// <summary>Scenes whose objects are in the world: the active scene and the survive-loads scene.</summary>
    public IEnumerable<SceneData> LiveScenes()
    {
        yield return ActiveSceneData;
        yield return DontDestroyScene;
    }

    internal void SetActiveScene(SceneData scene)
    {
        SceneData old = ActiveSceneData;
        // Assigned before the event, so handlers that read ActiveSceneData already see the new
        // scene.
        ActiveSceneData = scene;
        ActiveSceneChanged?.Invoke(new Scene(old), new Scene(scene));
    }

    internal void RaiseLoaded(SceneData scene) => SceneLoaded?.Invoke(new Scene(scene), LoadSceneMode.Single);

    internal void RaiseUnloaded(SceneData scene) => SceneUnloaded?.Invoke(new Scene(scene));
}
