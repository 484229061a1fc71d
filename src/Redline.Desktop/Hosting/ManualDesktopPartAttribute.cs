namespace Redline.Desktop.Hosting;

/// <summary>Keeps a part out of automatic discovery (tests and parts that need constructor arguments).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ManualDesktopPartAttribute : Attribute
{
}
