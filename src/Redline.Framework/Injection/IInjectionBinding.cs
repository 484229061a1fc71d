namespace Redline.Framework.Injection;

/// <summary>
/// One key of the injection binder and how it is satisfied. Without <c>To</c>, <c>ToValue</c> or
/// <c>ToFactory</c> the key type itself is made.
/// </summary>
public interface IInjectionBinding
{
    /// <summary>The type asked for at injection points.</summary>
    Type Key { get; }

    /// <summary>True when one instance is shared (made on the first injection that asks for it).</summary>
    bool IsSingleton { get; }

    /// <summary>Satisfy the key with a new <typeparamref name="T"/> (one per injection unless a singleton).</summary>
    IInjectionBinding To<T>()
        where T : class, new();

    /// <summary>Satisfy the key with this instance; its own injection points are filled on first use.</summary>
    IInjectionBinding ToValue(object value);

    /// <summary>Satisfy the key with what the factory returns (called on each injection unless a singleton).</summary>
    IInjectionBinding ToFactory(Func<object> factory);

    /// <summary>Share one instance, made on first injection.</summary>
    IInjectionBinding ToSingleton();
}
