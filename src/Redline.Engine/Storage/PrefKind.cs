namespace Redline.Engine;

/// <summary>The type of a stored setting.</summary>
internal enum PrefKind
{
    Int,
    Float,
    String,
}
