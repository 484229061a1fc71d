using Redline.Engine;

namespace Kavo;

/// <summary>Base of the vehicle code's scene singletons: the first instance wins, later ones destroy themselves.</summary>
public abstract class Singleton<T> : MonoBehaviour where T : Singleton<T>
{
    /// <summary>Keep the instance across scene loads.</summary>
    public bool dontDestroyOnLoad;

    static Singleton() => EngineRuntime.Created += _ => Instance = null;

    /// <summary>The live instance, or null.</summary>
    public static T? Instance { get; private set; }

    /// <summary>True when a live instance exists.</summary>
    public static bool HasInstance => Instance is not null && Instance;

    protected override void Awake()
    {
        if (HasInstance && !ReferenceEquals(Instance, this))
        {
            Destroy(this);
            return;
        }

        Instance = (T)this;
        if (dontDestroyOnLoad)
        {
            DontDestroyOnLoad(GameObject);
        }

        AwakeSingleton();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    /// <summary>Runs once when this component becomes the instance.</summary>
    protected virtual void AwakeSingleton()
    {
    }
}
