using Redline.Engine;

namespace Kavo;

/// <summary>Scene-wide registry of ground configs by type, and of the ground entity of every touched object.</summary>
public sealed class GroundDetection : Singleton<GroundDetection>
{
    public GroundType DefaultGroundType = GroundType.Asphalt;

    public List<GroundConfig> Configs = new();

    /// <summary>Ground entity per touched object; null entries mean "looked up, has none".</summary>
    public readonly Dictionary<GameObject, IGroundEntity?> GroundsDictionary = new();

    public readonly Dictionary<GroundType, GroundConfig> ConfigsDict = new();

    public GroundConfig DefaultGroundConfig = new();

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
            cache[obj] = entity;
        }

        return entity;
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
