namespace Redline.Sdk.Cloud;

/// <summary>Result of the cloud services' dependency check; only <see cref="Available"/> means the services can be used.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableMissing,
    UnavailableOther,
}
