namespace Redline.Engine;

/// <summary>One stored setting: its type and its value.</summary>
internal readonly record struct PrefEntry(PrefKind Kind, int Int, float Float, string? Text);
