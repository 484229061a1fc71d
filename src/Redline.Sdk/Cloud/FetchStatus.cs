namespace Redline.Sdk.Cloud;

/// <summary>Outcome of the last remote-configuration fetch.</summary>
public enum FetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}
