using Redline.Engine;

namespace Redline.Game.Core.Singletons;

/// <summary>
/// A component with one live instance that survives scene loads: found in the scene, else copied from a loaded
/// template, else created on an object named "(singleton) " + the class name. A later duplicate destroys its object.
/// Once the live instance is destroyed or the application quits, <see cref="Instance"/> keeps the old reference.
/// </summary>
public abstract class SingletonBehaviour<T> : SingletonBehaviourBase
    where T : SingletonBehaviour<T>
{
    private static T? _instance;
    private static readonly object _lock = new();
    private static bool _isApplicationQuitting;

    static SingletonBehaviour()
    {
        EngineRuntime.Created += static _ =>
        {
            _instance = null;
            _isApplicationQuitting = false;
        };
    }

    public static T? Instance
    {
        get
        {
            if (_isApplicationQuitting)
            {
                return _instance;
            }

            lock (_lock)
            {
                if (_instance == null || !_instance)
                {
                    var found = FindObjectOfType<T>();
                    if (found != null)
                    {
                        _instance = found;
                    }
                    else
                    {
                        var loaded = Resources.FindObjectsOfTypeAll<T>();
                        if (loaded.Length > 0)
                        {
                            _instance = Instantiate(loaded[0]);
                        }
                        else
                        {
                            var host = new GameObject("(singleton) " + typeof(T).Name);
                            _instance = host.AddComponent<T>();
                        }
                    }
                }

                return _instance;
            }
        }
    }

    public virtual void ApplicationQuitHandler()
    {
    }

    public virtual void OnDestroyHandler()
    {
    }

    /// <inheritdoc/>
    protected override void Awake()
    {
        if (this is not T self)
        {
            throw new InvalidOperationException("Invalid inheritance: " + GetType().FullName);
        }

        if (_instance == null || !_instance)
        {
            _instance = self;
            DontDestroyOnLoad(GameObject);
            Initialize();
        }
        else if (!ReferenceEquals(_instance, self))
        {
            _instance.Reinitialize(self);
            Destroy(GameObject);
        }
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _isApplicationQuitting = true;
        }

        OnDestroyHandler();
    }

    /// <inheritdoc/>
    protected override void OnApplicationQuit()
    {
        _isApplicationQuitting = true;
        ApplicationQuitHandler();
    }
}
