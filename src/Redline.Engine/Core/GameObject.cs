namespace Redline.Engine;

/// <summary>A scene object: a name, tag, layer, active flag, a transform and its components.</summary>
public sealed partial class GameObject : EngineObject
{
    internal readonly List<Component> ComponentList = new(4);

    /// <summary>Changes whenever <see cref="ComponentList"/> does (so lists made from it can be kept until then).</summary>
    internal int ComponentsVersion;

    /// <summary>The physics system's list of this object's behaviours that take physics callbacks, and its version.</summary>
    internal MonoBehaviour[]? PhysicsReceivers;

    internal int PhysicsReceiversVersion = -1;
    private bool activeSelf = true;
    private int layer;
    private string tag = "Untagged";

    public GameObject()
        : this("New Game Object")
    {
    }

    public GameObject(string name)
        : this(name, typeof(Transform))
    {
    }

    /// <summary>Creates an object with the given components; a <see cref="RectTransform"/>-like type among them replaces the plain transform.</summary>
    public GameObject(string name, params Type[] components)
    {
        Name = name;
        Type transformType = typeof(Transform);
        foreach (Type t in components)
        {
            if (typeof(Transform).IsAssignableFrom(t))
            {
                transformType = t;
            }
        }

        var transform = (Transform)Activator.CreateInstance(transformType, nonPublic: true)!;
        transform.Attach(this);
        ComponentList.Add(transform);
        Transform = transform;
        EngineRuntime.Current.Scenes.AdoptNewRoot(this);
        EngineRuntime.Current.Lifecycle.RefreshActive(this);
        foreach (Type t in components)
        {
            if (!typeof(Transform).IsAssignableFrom(t))
            {
                AddComponent(t);
            }
        }
    }

    public Transform Transform { get; private set; }

    /// <summary>This object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object, all its parents and its scene are active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    public string Tag
    {
        get => tag;
        set => tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
    }

    /// <summary>Layer number, 0–31.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            ArgumentOutOfRangeException.ThrowIfGreaterThan(value, 31);
            layer = value;
        }
    }

    /// <summary>The scene this object lives in.</summary>
    public Scene Scene => new(Transform.Root.GameObject.OwnerScene);

    /// <summary>The scene record of a root object (children use their root's).</summary>
    internal SceneData? OwnerScene { get; set; }

    public bool CompareTag(string value) => tag == value;

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
        {
            return;
        }

        activeSelf = value;
        EngineRuntime.Current.Lifecycle.RefreshActive(this);
    }

    internal void SetActiveRaw(bool value) => activeSelf = value;

    public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type that can be added.", nameof(type));
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            throw new ArgumentException("A game object has exactly one transform.", nameof(type));
        }

        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.Attach(this);
        ComponentList.Add(component);
        ComponentsVersion++;
        EngineRuntime.Current.Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Adds a component made by the cloner without running its lifecycle yet.</summary>
    internal void AddClonedComponent(Component component)
    {
        component.Attach(this);
        ComponentList.Add(component);
        ComponentsVersion++;
    }

    internal void RemoveComponent(Component component)
    {
        ComponentList.Remove(component);
        ComponentsVersion++;
    }

    /// <summary>Replaces the transform (used when the cloner copies a tree whose transforms are derived types).</summary>
    internal void ReplaceTransform(Transform transform)
    {
        transform.Attach(this);
        ComponentList[0] = transform;
        ComponentsVersion++;
        Transform = transform;
    }

    public static GameObject? Find(string name) => EngineRuntime.Current.Scenes.FindByName(name);

    public static GameObject? FindWithTag(string tag) => EngineRuntime.Current.Scenes.FindByTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => EngineRuntime.Current.Scenes.FindAllByTag(tag);
}
