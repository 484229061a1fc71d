using System.Collections;

namespace Redline.Sdk.Notifications;

/// <summary>Notifications manager for tests: keeps the channels and counts initialisations, refused ones included.</summary>
public sealed class ScriptedNotificationsManager : INotificationsManager
{
    private readonly List<NotificationChannel> channels = new();

    public int InitializeCalls { get; private set; }

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <inheritdoc/>
    public IEnumerator Initialize(IReadOnlyList<NotificationChannel> toRegister)
    {
        InitializeCalls++;
        if (IsInitialized)
            yield break;
        IsInitialized = true;
        channels.AddRange(toRegister);
        yield return null;
    }
}
