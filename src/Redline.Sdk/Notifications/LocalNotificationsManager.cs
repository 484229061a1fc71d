/*
 * Registers notification channels once per instance, keeping them in memory and recording them in
 * a JSON file. The caller steps the routine from Initialize; its first step takes in the usable
 * channels and has Save rewrite the whole file. A failed write ends as a warning, so the list in
 * memory may hold channels that the file lacks.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Redline.Sdk.Notifications;

/// <summary>Registers channels by writing them to <see cref="SdkFiles.NotificationChannels"/> in the data folder.</summary>
public sealed class LocalNotificationsManager : INotificationsManager
{
    private readonly SdkEnvironment environment;
    private readonly List<NotificationChannel> channels = new();

    public LocalNotificationsManager(SdkEnvironment environment) => this.environment = environment;

    /// <inheritdoc/>
    public bool IsInitialized { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyList<NotificationChannel> Channels => channels;

    /// <inheritdoc/>
    public IEnumerator Initialize(IReadOnlyList<NotificationChannel> toRegister)
    {
        // This is an iterator, so nothing here runs before the first MoveNext: calling Initialize
        // without stepping the result registers nothing.
        if (IsInitialized)
        {
            SdkLog.Warning("Notifications: the manager is already initialised; the second initialisation is refused.");
            yield break;
        }
        IsInitialized = true;
        if (toRegister is not null)
        {
            for (int i = 0; i < toRegister.Count; i++)
            {
                // Null entries and channels without an id are skipped silently, while a repeated
                // id is kept: [a, null, a] leaves two entries.
                if (toRegister[i] is { } channel && !string.IsNullOrEmpty(channel.Id))
                    channels.Add(channel);
            }
        }
        Save();
        // Registration with a system takes a frame; callers wait for the routine's end.
        yield return null;
    }

    private void Save()
    {
        try
        {
            var list = new JsonArray();
            foreach (NotificationChannel c in channels)
            {
                // Enums are stored by member name, so renaming a member changes what the file
                // holds, while reordering members does not.
                list.Add(new JsonObject
                {
                    ["id"] = c.Id,
                    ["name"] = c.Name,
                    ["description"] = c.Description,
                    ["importance"] = c.Importance.ToString(),
                    ["lockScreenVisibility"] = c.LockScreenVisibility.ToString(),
                    ["showBadge"] = c.ShowBadge,
                    ["enableVibration"] = c.EnableVibration,
                    ["enableLights"] = c.EnableLights,
                    ["vibrationPattern"] = c.VibrationPattern is null ? null : new JsonArray(c.VibrationPattern.Select(v => (JsonNode?)v).ToArray()),
                });
            }
            var root = new JsonObject { ["registeredAt"] = environment.UtcNow.UtcDateTime.ToString("O"), ["channels"] = list };
            // Keys are masked in the finished JSON text, which covers every field at once.
            SdkFiles.ReplaceText(environment.PathOf(SdkFiles.NotificationChannels),
                environment.Keys.Redact(root.ToJsonString(new JsonSerializerOptions { WriteIndented = true })));
        }
        catch (Exception e)
        {
            SdkLog.Warning($"Notifications: the channels could not be recorded ({e.GetType().Name}).");
        }
    }
}
