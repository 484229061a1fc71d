namespace Redline.Sdk.Cloud;

/// <summary>Handle of the cloud services' default application.</summary>
public sealed class CloudApp
{
    public CloudApp(string name) => Name = name;

    /// <summary>The application's name ("[DEFAULT]" for the default one).</summary>
    public string Name { get; }

    /// <inheritdoc/>
    public override string ToString() => Name;
}
