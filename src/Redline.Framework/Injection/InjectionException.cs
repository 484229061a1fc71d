namespace Redline.Framework.Injection;

/// <summary>Thrown when a binding is missing, bound twice, or cannot produce an instance.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }
}
