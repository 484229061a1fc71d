namespace Redline.Sdk.Cloud;

/// <summary>How the next remote-configuration fetch ends, as set by the switch file.</summary>
public enum FetchSwitch
{
    /// <summary>Read the local server file.</summary>
    Normal,
    /// <summary>Fail as a network error would.</summary>
    Failure,
    /// <summary>Fail as a fetch that ran past its timeout would.</summary>
    Timeout,
}
