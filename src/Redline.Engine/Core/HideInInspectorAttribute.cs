namespace Redline.Engine;

/// <summary>Editor-only marker kept so data classes read as their authors wrote them; it changes nothing here.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class HideInInspectorAttribute : Attribute
{
}
