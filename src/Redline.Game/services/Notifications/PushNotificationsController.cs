using System.Collections;
using Redline.Game.Core.Singletons;
using Redline.Game.Services.Platform;
using Redline.Sdk.Notifications;

namespace Redline.Game.Services.Notifications;

/// <summary>
/// Registers the game's three notification channels with the system at its first frame. The game schedules no
/// notification; the channels only exist so that the system lists them.
/// </summary>
public sealed class PushNotificationsController : SceneSingleton<PushNotificationsController>
{
    public const string ChannelId = "game_channel0";
    public const string ReminderChannelId = "reminder_channel1";
    public const string NewsChannelId = "news_channel2";

    /// <summary>The notifications package's manager; the platform's when none was set.</summary>
    public INotificationsManager? manager;

    /// <summary>The channels in the order they are handed to the manager.</summary>
    public static IReadOnlyList<NotificationChannel> BuildChannels() =>
    [
        new NotificationChannel(ChannelId, "Default Game Channel", "Generic notifications"),
        new NotificationChannel(NewsChannelId, "News Channel", "News feed notifications"),
        new NotificationChannel(ReminderChannelId, "Reminder Channel", "Reminder notifications"),
    ];

    /// <summary>Completes at once: the desktop asks for no permission.</summary>
    public Task RequestPermissionAsync() => Task.CompletedTask;

    protected override void Start()
    {
        manager ??= PlatformServices.Notifications;
        StartCoroutine(Register(manager));
    }

    private static IEnumerator Register(INotificationsManager manager) => manager.Initialize(BuildChannels());
}
