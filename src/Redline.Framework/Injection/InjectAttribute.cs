namespace Redline.Framework.Injection;

/// <summary>
/// Marks a field or property that the context's injection binder fills before the object is used:
/// commands before <c>Execute</c>, mediators before <c>OnRegister</c>, views when they register.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, Inherited = true, AllowMultiple = false)]
public sealed class InjectAttribute : Attribute
{
}
