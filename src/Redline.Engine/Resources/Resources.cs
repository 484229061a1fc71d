namespace Redline.Engine;

/// <summary>
/// Templates and assets by resource path ("Templates/UI/CanvasPreloader"). A missing path gives null and a log
/// line, never an exception.
/// </summary>
public static class Resources
{
    /// <summary>Registers a template (kept dormant outside every scene) or an asset under a path.</summary>
    public static void Register(string path, EngineObject asset) => EngineRuntime.Current.ResourceStore.Register(path, asset);

    /// <summary>Registers a builder that makes the template the first time the path is loaded.</summary>
    public static void RegisterFactory(string path, Func<EngineObject> factory) =>
        EngineRuntime.Current.ResourceStore.RegisterFactory(path, factory);

    /// <summary>Adds a source for paths nothing registered; it returns null for paths it does not have.</summary>
    public static void AddProvider(Func<string, EngineObject?> provider) => EngineRuntime.Current.ResourceStore.AddProvider(provider);

    public static bool Exists(string path) => EngineRuntime.Current.ResourceStore.Contains(path);

    /// <summary>Builds an object tree as a dormant template (its components get no callbacks).</summary>
    public static T BuildTemplate<T>(Func<T> build) where T : EngineObject => EngineRuntime.Current.ResourceStore.BuildTemplate(build);

    /// <summary>The asset or template at <paramref name="path"/>; for a component type, that component of the template.</summary>
    public static T? Load<T>(string path) where T : class
    {
        EngineObject? asset = EngineRuntime.Current.ResourceStore.Load(path);
        T? result = Cast<T>(asset);
        if (result is null)
        {
            Debug.LogWarning(asset is null
                ? $"Resource not found: '{path}'"
                : $"Resource '{path}' is a {asset.GetType().Name}, not a {typeof(T).Name}");
        }

        return result;
    }

    public static EngineObject? Load(string path) => Load<EngineObject>(path);

    /// <summary>Every asset under a folder that is (or has) a <typeparamref name="T"/>.</summary>
    public static T[] LoadAll<T>(string folder) where T : class
    {
        var results = new List<T>();
        ResourceStore store = EngineRuntime.Current.ResourceStore;
        foreach (string path in store.PathsUnder(folder).ToArray())
        {
            T? item = Cast<T>(store.Load(path));
            if (item is not null)
            {
                results.Add(item);
            }
        }

        return results.ToArray();
    }

    /// <summary>All objects of a type, inactive ones and templates included.</summary>
    public static T[] FindObjectsOfTypeAll<T>() where T : class =>
        EngineRuntime.Current.Scenes.FindAll<T>(includeInactive: true, includeTemplates: true);

    private static T? Cast<T>(EngineObject? asset) where T : class => asset switch
    {
        null => null,
        T direct => direct,
        GameObject go => go.GetComponent<T>(),
        _ => null,
    };
}
