/*
 * Keeps one binding per type and builds object graphs from them. Inject walks the target's
 * injection points and takes each value from the local object or from Resolve, which fetches or
 * makes an instance and calls Inject on a new one in turn, so dependencies are filled depth first.
 */
namespace Redline.Framework.Injection;

/// <summary>
/// The context's injection binder. Singletons and values are made (and injected) on the first injection that asks
/// for them, never at binding time.
/// </summary>
public sealed partial class InjectionBinder : IInjectionBinder
{
    private readonly Dictionary<Type, InjectionBinding> bindings = new();

    public IInjectionBinding Bind<T>() => Bind(typeof(T));

    public IInjectionBinding Bind(Type key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (bindings.ContainsKey(key))
        {
            throw new InjectionException($"{key.FullName} is already bound; unbind it before binding it again.");
        }

        var binding = new InjectionBinding(key);
        bindings.Add(key, binding);
        return binding;
    }

    public void Unbind<T>() => Unbind(typeof(T));

    public void Unbind(Type key) => bindings.Remove(key);

    public bool HasBinding(Type key) => bindings.ContainsKey(key);

    public T GetInstance<T>()
        where T : class => (T)GetInstance(typeof(T));

    public object GetInstance(Type key)
    {
        if (!bindings.TryGetValue(key, out var binding))
        {
            throw new InjectionException($"Nothing is bound to {key.FullName}.");
        }

        return Resolve(binding);
    }

    public void Inject(object target) => Inject(target, null);

    public void Inject(object target, object? local)
    {
        ArgumentNullException.ThrowIfNull(target);
        var points = GetInjectionPoints(target.GetType());
        for (var i = 0; i < points.Length; i++)
        {
            var point = points[i];
            object value;
            // Tested before the bindings, so the local object wins over a bound instance. It
            // reaches only this target's members, as Resolve injects what it makes without it.
            if (local != null && point.MemberType.IsInstanceOfType(local))
            {
                value = local;
            }
            else if (bindings.TryGetValue(point.MemberType, out var binding))
            {
                value = Resolve(binding);
            }
            else
            {
                throw new InjectionException($"Nothing is bound to {point.MemberType.FullName}, needed by {target.GetType().FullName}.{point.Name}.");
            }

            point.SetValue(target, value);
        }
    }

    private object Resolve(InjectionBinding binding)
    {
        if (binding.HasInstance)
        {
            return binding.Instance!;
        }

        // The flag covers non-singletons as well. If A needs B and B needs A, resolving A injects
        // it, which resolves B, which asks for A again and stops here instead of recursing without
        // end.
        if (binding.Resolving)
        {
            throw new InjectionException($"{binding.Key.FullName} needs itself while it is being made (a dependency cycle).");
        }

        binding.Resolving = true;
        try
        {
            // An object given to ToValue is already in Instance but not yet marked as injected, so
            // it skips Make and still gets its members filled.
            var made = binding.Instance ?? Make(binding);
            Inject(made);
            // Stored only after Inject succeeded: if a dependency is missing, the next request
            // starts over rather than receiving a half-filled object.
            if (binding.IsSingleton)
            {
                binding.SetInstance(made);
            }

            return made;
        }
        finally
        {
            // Cleared on failure too, or a later request would be reported as a cycle.
            binding.Resolving = false;
        }
    }

    private static object Make(InjectionBinding binding)
    {
        if (binding.Factory != null)
        {
            return binding.Factory() ?? throw new InjectionException($"The factory bound to {binding.Key.FullName} returned null.");
        }

        // Without a factory the key type itself is made, which needs a public parameterless
        // constructor.
        var key = binding.Key;
        if (key.IsAbstract || key.IsInterface)
        {
            throw new InjectionException($"{key.FullName} is bound without an implementation; use To<T>(), ToValue or ToFactory.");
        }

        return Activator.CreateInstance(key)
            ?? throw new InjectionException($"{key.FullName} could not be made.");
    }
}
