namespace Redline.Sdk.Cloud;

/// <summary>Where a remote-configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither a remote value nor a default: empty text, 0, false.</summary>
    StaticValue,
    DefaultValue,
    RemoteValue,
}
