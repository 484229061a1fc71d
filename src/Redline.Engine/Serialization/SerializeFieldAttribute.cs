namespace Redline.Engine;

/// <summary>
/// Marks a non-public field as saved data: <see cref="JsonUtility"/> reads and writes it like a public field.
/// </summary>
[AttributeUsage(AttributeTargets.Field, Inherited = true, AllowMultiple = false)]
public sealed class SerializeFieldAttribute : Attribute
{
}
