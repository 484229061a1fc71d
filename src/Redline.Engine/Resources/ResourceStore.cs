/*
 * Keeps one shared object per path and builds it at most once per registered factory. Load looks
 * first among finished objects, then runs a factory, and turns to the providers only when the path
 * has no factory; whatever it gets is cached under the normalized path. Game objects, whether
 * registered ready-made or built here, end up in the runtime's template scene, so they stay out of
 * the scenes in play.
 */
namespace Redline.Engine;

/// <summary>Templates and assets by resource path; factories build a template on first load.</summary>
internal sealed class ResourceStore
{
    private readonly EngineRuntime runtime;
    private readonly Dictionary<string, EngineObject> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Func<EngineObject>> factories = new(StringComparer.Ordinal);
    private readonly List<Func<string, EngineObject?>> providers = new();

    public ResourceStore(EngineRuntime runtime) => this.runtime = runtime;

    /// <summary>
    /// Storing under a path already in use replaces the earlier object, and a ready object wins
    /// over a factory on the same path.
    /// </summary>
    public void Register(string path, EngineObject asset)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(asset);
        if (asset is GameObject go)
        {
            MakeTemplate(go);
        }

        loaded[Normalize(path)] = asset;
    }

    public void RegisterFactory(string path, Func<EngineObject> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        string key = Normalize(path);
        factories[key] = factory;
        // Dropping the cached object makes the next Load run the new factory; otherwise the old
        // template would keep being returned.
        loaded.Remove(key);
    }

    /// <summary>Adds a source asked for paths that nothing registered (shipped text files, for example).</summary>
    public void AddProvider(Func<string, EngineObject?> provider) => providers.Add(provider);

    /// <summary>
    /// Providers are not asked, so a path only they can serve gives false until a Load has cached
    /// it.
    /// </summary>
    public bool Contains(string path)
    {
        string key = Normalize(path);
        return loaded.ContainsKey(key) || factories.ContainsKey(key);
    }

    public EngineObject? Load(string path)
    {
        string key = Normalize(path);
        if (loaded.TryGetValue(key, out EngineObject? asset))
        {
            return asset;
        }

        if (!factories.TryGetValue(key, out Func<EngineObject>? factory))
        {
            foreach (Func<string, EngineObject?> provider in providers)
            {
                EngineObject? provided = provider(key);
                if (provided is not null)
                {
                    // Only hits are cached: a path that every provider answers with null is asked
                    // again on the next Load.
                    loaded[key] = provided;
                    return provided;
                }
            }

            return null;
        }

        asset = BuildTemplate(factory);
        loaded[key] = asset;
        return asset;
    }

    /// <summary>
    /// Runs lazily over the live dictionaries, so a caller that loads while iterating must copy the
    /// result first, as caching a new key would invalidate the enumeration.
    /// </summary>
    public IEnumerable<string> PathsUnder(string folder)
    {
        string prefix = Normalize(folder);
        // The added slash keeps "UI" from matching "UIExtra/Panel"; an empty folder stays empty
        // and matches every path.
        if (prefix.Length > 0 && !prefix.EndsWith('/'))
        {
            prefix += "/";
        }

        // A path built by a factory is in both dictionaries, and this set makes it come out once.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (string key in loaded.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal) && seen.Add(key))
            {
                yield return key;
            }
        }

        foreach (string key in factories.Keys)
        {
            if (key.StartsWith(prefix, StringComparison.Ordinal) && seen.Add(key))
            {
                yield return key;
            }
        }
    }

    /// <summary>Runs a builder so that the objects it creates are dormant template objects.</summary>
    public T BuildTemplate<T>(Func<T> build) where T : EngineObject
    {
        T result = runtime.Scenes.CreateIn(runtime.Scenes.TemplateScene, build);
        if (result is GameObject go)
        {
            MakeTemplate(go);
        }

        return result;
    }

    private void MakeTemplate(GameObject go)
    {
        // The whole tree moves, even when the object registered is only a child in it.
        GameObject root = go.Transform.Root.GameObject;
        if (ReferenceEquals(root.OwnerScene, runtime.Scenes.TemplateScene))
        {
            return;
        }

        if (root.ActiveInHierarchy)
        {
            Debug.LogWarning($"Template '{root.Name}' was live before it was registered; it has been taken out of the scene.");
        }

        root.OwnerScene?.RemoveRoot(root);
        runtime.Scenes.TemplateScene.AddRoot(root);
        runtime.Lifecycle.RefreshActive(root);
    }

    /// <summary>
    /// Turns "\UI\Panel/" into "UI/Panel"; case is kept and the dictionaries compare ordinally, so
    /// "ui/panel" is another path.
    /// </summary>
    private static string Normalize(string path) => path.Replace('\\', '/').Trim('/');
}
