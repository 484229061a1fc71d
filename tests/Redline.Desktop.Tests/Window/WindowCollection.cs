namespace Redline.Desktop.Tests.Window;

/// <summary>Window tests share one X display.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<XvfbDisplay>
{
    public const string Name = "Window";
}
