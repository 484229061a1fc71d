namespace Redline.Engine.Localization;

/// <summary>Outcome of a table request.</summary>
public enum AsyncOperationStatus
{
    /// <summary>Still running.</summary>
    None,
    Succeeded,
    Failed,
}
