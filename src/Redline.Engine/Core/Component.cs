namespace Redline.Engine;

/// <summary>Base of everything attached to a <see cref="GameObject"/>.</summary>
public abstract class Component : EngineObject
{
    private GameObject? gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached to a game object.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => gameObject?.Name ?? string.Empty;
        set
        {
            if (gameObject is not null)
            {
                gameObject.Name = value;
            }
        }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    /// <summary>True once the engine has run this component's awake step.</summary>
    internal bool Awoken { get; set; }

    internal void Attach(GameObject owner) => gameObject = owner;

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public Component? GetComponent(Type type) => GameObject.GetComponent(type);

    public bool TryGetComponent<T>(out T component) where T : class => GameObject.TryGetComponent(out component);

    public T[] GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public void GetComponents<T>(List<T> results) where T : class => GameObject.GetComponents(results);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class =>
        GameObject.GetComponentsInChildren(includeInactive, results);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInParent<T>(includeInactive);

    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentsInParent<T>(includeInactive);

    /// <summary>Engine hook: the object became active for the first time (or the component was added to an active object).</summary>
    internal virtual void OnEngineAwake()
    {
    }

    /// <summary>Engine hook: the component is being destroyed (only called after it was awoken).</summary>
    internal virtual void OnEngineDestroy()
    {
    }

    /// <summary>Engine hook after <c>Instantiate</c> copied the data fields: copy private state; <paramref name="remap"/> maps references into the copied tree.</summary>
    internal virtual void CopyFrom(Component source, Func<object?, object?> remap)
    {
    }

    /// <summary>Engine hook for application focus, pause and quit.</summary>
    internal virtual void OnEngineApplicationEvent(ApplicationEvent kind, bool value)
    {
    }
}
