namespace Redline.Framework.Injection;

/// <summary>The binder's record of one key.</summary>
internal sealed class InjectionBinding : IInjectionBinding
{
    private Func<object>? factory;
    private object? instance;
    private bool hasValue;

    public InjectionBinding(Type key)
    {
        Key = key;
    }

    public Type Key { get; }

    public bool IsSingleton { get; private set; }

    /// <summary>Set while the singleton is being made and injected, to catch cycles.</summary>
    internal bool Resolving { get; set; }

    /// <summary>True once a value or singleton instance exists and has been injected.</summary>
    internal bool HasInstance => hasValue;

    internal object? Instance => instance;

    internal Func<object>? Factory => factory;

    public IInjectionBinding To<T>()
        where T : class, new()
    {
        CheckAssignable(typeof(T));
        factory = static () => new T();
        return this;
    }

    public IInjectionBinding ToValue(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        CheckAssignable(value.GetType());
        factory = null;
        instance = value;
        hasValue = false;
        IsSingleton = true;
        return this;
    }

    public IInjectionBinding ToFactory(Func<object> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        this.factory = factory;
        return this;
    }

    public IInjectionBinding ToSingleton()
    {
        IsSingleton = true;
        return this;
    }

    /// <summary>Stores the shared instance once it has been made and injected.</summary>
    internal void SetInstance(object value)
    {
        instance = value;
        hasValue = true;
    }

    private void CheckAssignable(Type type)
    {
        if (!Key.IsAssignableFrom(type))
        {
            throw new InjectionException($"{type.FullName} cannot be bound to {Key.FullName}: it does not derive from or implement it.");
        }
    }
}
