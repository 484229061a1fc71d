using Redline.Engine;

namespace Redline.Game.Core.Singletons;

/// <summary>A component with one instance that is only looked up in the loaded scenes, never created.</summary>
public abstract class SceneSingleton<T> : MonoBehaviour
    where T : MonoBehaviour
{
    private static T? _instance;

    static SceneSingleton()
    {
        EngineRuntime.Created += static _ => _instance = null;
    }

    /// <summary>The instance: kept while it lives, else the first active <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? Instance
    {
        get
        {
            if (_instance == null || !_instance)
            {
                _instance = FindObjectOfType<T>();
            }

            return _instance;
        }

        set => _instance = value;
    }

    /// <summary>True while an instance exists and its scene object has not been destroyed.</summary>
    public static bool IsAlive
    {
        get
        {
            var current = Instance;
            return current != null && current && current.GameObject;
        }
    }

    /// <summary>
    /// Claims the instance for this component: when another live instance exists this component is destroyed with an
    /// error; otherwise it becomes the instance and its object survives scene loads.
    /// </summary>
    public void InstanceOverride()
    {
        var current = Instance;
        if (current != null && current && !ReferenceEquals(current, this))
        {
            Destroy(this);
            LogError("An instance of this singleton already exists.");
            return;
        }

        _instance = this as T;
        DontDestroyOnLoad(GameObject);
    }

    public virtual void Log(string str) => Debug.Log(LogStr(str));

    public virtual void LogError(string str) => Debug.LogError(LogStr(str));

    public virtual void LogWarning(string str) => Debug.LogWarning(LogStr(str));

    /// <summary>The log prefix of scene singletons.</summary>
    public virtual string LogStr(string str) => "T. " + str;
}
