/*
 * Checks that PushNotificationsController registers its channels once the engine runs frames. Two
 * tests install a scripted manager through PlatformServices before the component is created and
 * then read its recorded calls; the last keeps the local manager and reads the file it writes into
 * the data folder.
 */
using System.Text.Json;
using Redline.Engine;
using Redline.Game.Services.Notifications;
using Redline.Game.Services.Platform;
using Redline.Sdk;
using Redline.Sdk.Notifications;

namespace Redline.Game.Tests.Services.Notifications;

public sealed class PushNotificationsControllerTests : ServicesFixture
{
    [Fact]
    public void The_first_frame_registers_the_three_channels_in_order_with_the_short_form_defaults()
    {
        var manager = new ScriptedNotificationsManager();
        PlatformServices.Install(notifications: manager);

        new GameObject("services").AddComponent<PushNotificationsController>();
        // Adding the component does not yet initialize the manager; that happens in the frames
        // that follow, so nothing may be counted here.
        Assert.Equal(0, manager.InitializeCalls);
        Frames(2);

        // Order is part of the expectation. The ids run 0, 2, 1, so sorting the channels by id or
        // by number would fail.
        Assert.Equal(
            [
                ("game_channel0", "Default Game Channel", "Generic notifications"),
                ("news_channel2", "News Channel", "News feed notifications"),
                ("reminder_channel1", "Reminder Channel", "Reminder notifications"),
            ],
            manager.Channels.Select(c => (c.Id, c.Name, c.Description)));
        Assert.All(manager.Channels, c =>
        {
            Assert.Equal(NotificationImportance.Default, c.Importance);
            Assert.Equal(LockScreenVisibility.Public, c.LockScreenVisibility);
            Assert.True(c.ShowBadge);
            Assert.True(c.EnableVibration);
            Assert.False(c.EnableLights);
            Assert.Null(c.VibrationPattern);
        });
    }

    [Fact]
    public void A_second_controller_is_refused_by_the_manager_and_the_channels_stay_registered_once()
    {
        var manager = new ScriptedNotificationsManager();
        PlatformServices.Install(notifications: manager);

        new GameObject("first").AddComponent<PushNotificationsController>();
        Frames(2);
        new GameObject("second").AddComponent<PushNotificationsController>();
        Frames(2);

        // Both controllers call the manager, giving two calls, but the refused second call must
        // add no channels: three remain, not six.
        Assert.Equal(2, manager.InitializeCalls);
        Assert.Equal(3, manager.Channels.Count);
    }

    [Fact]
    public void The_local_manager_records_the_three_channels_in_the_data_folder()
    {
        new GameObject("services").AddComponent<PushNotificationsController>();
        Frames(3);

        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, SdkFiles.NotificationChannels)));
        string[] ids = file.RootElement.GetProperty("channels").EnumerateArray().Select(c => c.GetProperty("id").GetString()!).ToArray();
        Assert.Equal(["game_channel0", "news_channel2", "reminder_channel1"], ids);
        // With the local manager the permission request has to be complete on return, as no frame
        // runs between the call and the check.
        Assert.True(PushNotificationsController.Instance!.RequestPermissionAsync().IsCompletedSuccessfully);
    }
}
