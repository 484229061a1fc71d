namespace Redline.Sdk.Notifications;

/// <summary>How much of a notification the lock screen shows.</summary>
public enum LockScreenVisibility
{
    Secret,
    Private,
    Public,
}
