using Redline.Engine;

namespace Kavo;

/// <summary>
/// Scene-wide registry of ground configs by type, and of the ground entity of every touched object (cached per
/// object; entries go with their objects, so a registry that outlives scene loads does not keep dead ones).
/// </summary>
public sealed class GroundDetection : Singleton<GroundDetection>
{
    public GroundType DefaultGroundType = GroundType.Asphalt;

    public List<GroundConfig> Configs = new();

    /// <summary>Ground entity per touched object; null entries mean "looked up, has none".</summary>
    public readonly Dictionary<GameObject, IGroundEntity?> GroundsDictionary = new();

    public readonly Dictionary<GroundType, GroundConfig> ConfigsDict = new();

    public GroundConfig DefaultGroundConfig = new();

    /// <summary>Entries the cache may hold before destroyed objects are swept out of it.</summary>
    public const int MinSweepCount = 64;

    // The registry can outlive scene loads, and every ride brings new road and terrain objects: entries of objects
    // that are gone are swept once the cache has doubled since the last sweep, so it never grows with play time.
    private readonly List<GameObject> _sweepScratch = new();
    private int _sweepAt = MinSweepCount;

    /// <summary>The default config; makes the registry from its template first when the scene has none.</summary>
    public static GroundConfig GetDefaultGroundConfig
    {
        get
        {
            if (!HasInstance)
            {
                CreateFromTemplate();
                Debug.Log("GroundDetection has been created");
            }

            return Instance!.DefaultGroundConfig;
        }
    }

    /// <summary>The config registered for <paramref name="type"/>, else the default one.</summary>
    public static GroundConfig GetGroundConfig(GroundType type)
    {
        if (!HasInstance)
        {
            Debug.Log("Scene without GroundDetection");
            return new GroundConfig();
        }

        return Instance!.ConfigsDict.TryGetValue(type, out GroundConfig? config) ? config : Instance.DefaultGroundConfig;
    }

    /// <summary>The ground entity of <paramref name="obj"/>, looked up once per object (a miss is cached too).</summary>
    public static IGroundEntity? GetGroundEntity(GameObject obj)
    {
        if (!HasInstance)
        {
            Debug.Log("Scene without GroundDetection");
            return null;
        }

        Dictionary<GameObject, IGroundEntity?> cache = Instance!.GroundsDictionary;
        if (!cache.TryGetValue(obj, out IGroundEntity? entity))
        {
            entity = obj.GetComponent<IGroundEntity>();
            if (cache.Count >= Instance._sweepAt)
            {
                Instance.SweepDestroyed();
            }

            cache[obj] = entity;
        }

        return entity;
    }

    /// <summary>Drops the cache entries of objects that have been destroyed.</summary>
    public void SweepDestroyed()
    {
        _sweepScratch.Clear();
        foreach (GameObject key in GroundsDictionary.Keys)
        {
            if (!key)
            {
                _sweepScratch.Add(key);
            }
        }

        for (int i = 0; i < _sweepScratch.Count; i++)
        {
            GroundsDictionary.Remove(_sweepScratch[i]);
        }

        _sweepScratch.Clear();
        _sweepAt = Math.Max(MinSweepCount, GroundsDictionary.Count * 2);
    }

    /// <inheritdoc/>
    protected override void AwakeSingleton()
    {
        ConfigsDict.Clear();
        for (int i = 0; i < Configs.Count; i++)
        {
            GroundConfig config = Configs[i];
            if (!ConfigsDict.TryAdd(config.GroundType, config))
            {
                Debug.Log("Has duplicate type configs");
            }
        }

        DefaultGroundConfig = ConfigsDict.TryGetValue(DefaultGroundType, out GroundConfig? found) ? found : new GroundConfig();
    }

    private static void CreateFromTemplate()
    {
        GroundDetection? template = B.ResourcesSettings.DefaultGroundDetection;
        GroundDetection created = template is not null && template
            ? Instantiate(template)
            : new GameObject("GroundDetection").AddComponent<GroundDetection>();

        // Awake normally ran when the object was made; an inactive copy still has to register.
        if (!HasInstance)
        {
            created.Awake();
        }
    }
}
