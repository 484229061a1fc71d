namespace Redline.Engine;

/// <summary>
/// Base of everything the engine owns: scene objects, components and assets. An object reads as false once it is
/// destroyed (<c>if (obj)</c>); there is no == overload, so compare with null only for "never assigned".
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId = 1;
    private readonly int instanceId = Interlocked.Increment(ref nextInstanceId);
    private string name = string.Empty;

    /// <summary>True once <see cref="Destroy(EngineObject?, float)"/> has been asked for (even before removal).</summary>
    internal bool IsDestroyed { get; set; }

    public virtual string Name
    {
        get => name;
        set => name = value ?? string.Empty;
    }

    public int GetInstanceID() => instanceId;

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Destroys the object at the end of the frame (or after <paramref name="delay"/> scaled seconds). It reads as destroyed at once.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        if (delay > 0f)
        {
            EngineRuntime.Current.DestroyLater(obj, delay);
            return;
        }

        EngineRuntime.Current.MarkForDestroy(obj);
    }

    /// <summary>Destroys the object now, running its callbacks.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.IsDestroyed)
        {
            return;
        }

        EngineRuntime.Current.DestroyNow(obj);
    }

    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        GameObject? go = obj switch
        {
            GameObject g => g,
            Component c => c.GameObject,
            _ => null,
        };
        if (go is null || !go)
        {
            return;
        }

        EngineRuntime.Current.Scenes.MoveToDontDestroy(go.Transform.Root.GameObject);
    }

    public static T Instantiate<T>(T original) where T : EngineObject =>
        ObjectCloner.Instantiate(original, null, null, null, false);

    public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace = false) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, null, null, instantiateInWorldSpace);

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, position, rotation, true);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Scenes.FindFirst<T>(includeInactive);

    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class =>
        EngineRuntime.Current.Scenes.FindAll<T>(includeInactive, includeTemplates: false);

    /// <summary>Engine hook after <c>Instantiate</c> copied an asset's data fields.</summary>
    internal virtual void CopyAssetFrom(EngineObject source)
    {
    }

    public override string ToString() => $"{name} ({GetType().Name})";
}
