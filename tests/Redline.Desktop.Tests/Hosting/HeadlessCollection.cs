namespace Redline.Desktop.Tests.Hosting;

/// <summary>Tests that run the engine in this process share its one current runtime, so they never overlap.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HeadlessCollection
{
    public const string Name = "Headless engine";
}
