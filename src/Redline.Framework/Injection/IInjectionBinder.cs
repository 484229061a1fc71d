namespace Redline.Framework.Injection;

/// <summary>Maps types to instances and fills <see cref="InjectAttribute"/> members.</summary>
public interface IInjectionBinder
{
    /// <summary>Starts a binding for <typeparamref name="T"/>. Binding a key twice throws: unbind it first.</summary>
    IInjectionBinding Bind<T>();

    /// <inheritdoc cref="Bind{T}"/>
    IInjectionBinding Bind(Type key);

    /// <summary>Removes the binding of <typeparamref name="T"/> (no effect when there is none).</summary>
    void Unbind<T>();

    /// <inheritdoc cref="Unbind{T}"/>
    void Unbind(Type key);

    bool HasBinding(Type key);

    /// <summary>The instance bound to <typeparamref name="T"/>; throws <see cref="InjectionException"/> when unbound.</summary>
    T GetInstance<T>()
        where T : class;

    /// <inheritdoc cref="GetInstance{T}"/>
    object GetInstance(Type key);

    /// <summary>Fills every <see cref="InjectAttribute"/> member of <paramref name="target"/>.</summary>
    void Inject(object target);

    /// <summary>
    /// Like <see cref="Inject(object)"/>, but a member whose type <paramref name="local"/> is an instance of gets
    /// <paramref name="local"/> instead of a bound instance (the running event for a command, the view for a
    /// mediator). A null <paramref name="local"/> is ignored.
    /// </summary>
    void Inject(object target, object? local);
}
