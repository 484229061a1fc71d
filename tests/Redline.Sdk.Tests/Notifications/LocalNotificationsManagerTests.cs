/*
 * Checks that the notification manager does its set-up inside a routine, keeps the channels in the
 * order given and refuses to be initialised again. Run plays the part of the engine by stepping
 * the routine to its end, after which both the manager and the channel file are inspected.
 */
using System.Collections;
using System.Text.Json;
using Redline.Engine;
using Redline.Sdk.Notifications;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests.Notifications;

public sealed class LocalNotificationsManagerTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Ignores yielded values, so nothing is waited for and a nested routine that is yielded would
    /// not be stepped.
    /// </summary>
    private static void Run(IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }

    [Fact]
    public void The_routine_registers_the_channels_in_order_and_a_second_initialisation_is_refused()
    {
        var manager = new LocalNotificationsManager(folder.Environment());
        IEnumerator routine = manager.Initialize([
            new NotificationChannel("game_channel0", "Default Game Channel", "Generic notifications"),
            new NotificationChannel("news_channel2", "News Channel", "News feed notifications"),
        ]);
        Assert.False(manager.IsInitialized); // nothing happens until the routine runs
        Run(routine);

        using var capture = Debug.Capture();
        // Drained like the first one, so that a refusal made inside the routine is reached too.
        Run(manager.Initialize([new NotificationChannel("x", "X", "x")]));
        Assert.Contains(capture.Lines, l => l.Contains("second initialisation is refused"));

        // Channel "x" is absent, so the refused call neither added to the list nor replaced it.
        Assert.Equal(["game_channel0", "news_channel2"], manager.Channels.Select(c => c.Id));
        using JsonDocument file = JsonDocument.Parse(File.ReadAllText(folder.File(SdkFiles.NotificationChannels)));
        JsonElement first = file.RootElement.GetProperty("channels")[0];
        Assert.Equal("Default Game Channel", first.GetProperty("name").GetString());
        // The test passes three texts per channel, so this value and the two flags below are
        // defaults; the visibility is stored by name, not as a number.
        Assert.Equal("Public", first.GetProperty("lockScreenVisibility").GetString());
        Assert.True(first.GetProperty("showBadge").GetBoolean());
        Assert.False(first.GetProperty("enableLights").GetBoolean());
        Assert.Equal(2, file.RootElement.GetProperty("channels").GetArrayLength());
    }
}
