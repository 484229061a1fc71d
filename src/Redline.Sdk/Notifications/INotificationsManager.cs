using System.Collections;

namespace Redline.Sdk.Notifications;

/// <summary>The mobile notifications package's manager: registers channels with the system. Nothing here throws.</summary>
public interface INotificationsManager
{
    bool IsInitialized { get; }

    /// <summary>The channels registered, in order.</summary>
    IReadOnlyList<NotificationChannel> Channels { get; }

    /// <summary>
    /// A stepwise routine that registers <paramref name="channels"/> in order when it runs. A second initialisation
    /// is refused (logged, nothing changes).
    /// </summary>
    IEnumerator Initialize(IReadOnlyList<NotificationChannel> channels);
}
