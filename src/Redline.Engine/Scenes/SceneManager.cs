namespace Redline.Engine;

/// <summary>Registers scenes by name and build index and loads them (single mode).</summary>
public static class SceneManager
{
    public static event Action<Scene, LoadSceneMode> SceneLoaded
    {
        add => EngineRuntime.Current.Scenes.SceneLoaded += value;
        remove => EngineRuntime.Current.Scenes.SceneLoaded -= value;
    }

    public static event Action<Scene> SceneUnloaded
    {
        add => EngineRuntime.Current.Scenes.SceneUnloaded += value;
        remove => EngineRuntime.Current.Scenes.SceneUnloaded -= value;
    }

    public static event Action<Scene, Scene> ActiveSceneChanged
    {
        add => EngineRuntime.Current.Scenes.ActiveSceneChanged += value;
        remove => EngineRuntime.Current.Scenes.ActiveSceneChanged -= value;
    }

    public static int SceneCountInBuildSettings => EngineRuntime.Current.Scenes.SceneCountInBuildSettings;

    /// <summary>Registers a scene; <paramref name="build"/> creates its objects when it loads.</summary>
    public static void Register(string name, int buildIndex, Action<Scene> build) =>
        EngineRuntime.Current.Scenes.Register(name, buildIndex, build);

    public static bool IsRegistered(string name) => EngineRuntime.Current.Scenes.IsRegistered(name);

    public static bool IsRegistered(int buildIndex) => EngineRuntime.Current.Scenes.IsRegistered(buildIndex);

    public static Scene GetActiveScene() => new(EngineRuntime.Current.Scenes.ActiveSceneData);

    /// <summary>Loads a scene at the start of the next frame. An unknown name logs an error and loads nothing.</summary>
    public static void LoadScene(string name) => Load(EngineRuntime.Current.Scenes.Find(name), name, async: false);

    public static void LoadScene(int buildIndex) =>
        Load(EngineRuntime.Current.Scenes.Find(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), async: false);

    /// <summary>Loads a scene over a few frames. An unknown name logs an error and returns null.</summary>
    public static AsyncOperation? LoadSceneAsync(string name) => Load(EngineRuntime.Current.Scenes.Find(name), name, async: true);

    public static AsyncOperation? LoadSceneAsync(int buildIndex) =>
        Load(EngineRuntime.Current.Scenes.Find(buildIndex), buildIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), async: true);

    private static AsyncOperation? Load(SceneDefinition? def, string requested, bool async)
    {
        if (def is null)
        {
            Debug.LogError($"Scene '{requested}' couldn't be loaded because it has not been added to the build settings.");
            return null;
        }

        return EngineRuntime.Current.Scenes.RequestLoad(def, async);
    }
}
