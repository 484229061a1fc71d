namespace Redline.Sdk.Notifications;

/// <summary>
/// A notification channel. The short form (id, name, description) takes the usual defaults: pop-up style (default
/// importance), public on the lock screen, badge shown, vibration on, lights off, no custom vibration pattern.
/// </summary>
public sealed record NotificationChannel(string Id, string Name, string Description)
{
    public NotificationImportance Importance { get; init; } = NotificationImportance.Default;

    public LockScreenVisibility LockScreenVisibility { get; init; } = LockScreenVisibility.Public;

    public bool ShowBadge { get; init; } = true;

    public bool EnableVibration { get; init; } = true;

    public bool EnableLights { get; init; }

    /// <summary>Custom vibration pattern in ms (off, on, off, …), or null for the system's.</summary>
    public IReadOnlyList<long>? VibrationPattern { get; init; }
}
