/*
 * Checks that the local product analytics write events as JSON lines, one per event, into a file
 * in a temporary folder. The test logs events before and after Initialize, then reads the file
 * back and parses it.
 */
using System.Text.Json;
using Redline.Sdk.Analytics;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests.Analytics;

public sealed class LocalProductAnalyticsTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Events_after_the_start_are_json_lines_with_their_properties()
    {
        var analytics = new LocalProductAnalytics(folder.Environment());
        // Logged before Initialize, so it is discarded and not kept for later; two lines remain
        // out of three events.
        analytics.LogEvent("dropped_before_start", new Dictionary<string, object?>());
        analytics.Initialize(null);
        analytics.LogEvent("action_distance_achieved_0.5", new Dictionary<string, object?> { ["bike"] = "bike_1", ["n"] = 2, ["ok"] = true });
        analytics.LogEvent("scr_home", new Dictionary<string, object?>());

        string[] lines = folder.Lines(SdkFiles.ProductAnalytics);
        Assert.Equal(2, lines.Length);
        using JsonDocument first = JsonDocument.Parse(lines[0]);
        Assert.Equal("action_distance_achieved_0.5", first.RootElement.GetProperty("event").GetString());
        JsonElement properties = first.RootElement.GetProperty("properties");
        Assert.Equal("bike_1", properties.GetProperty("bike").GetString());
        // Numbers and booleans keep their JSON types; reading them as text would hide a value
        // written in quotes.
        Assert.Equal(2, properties.GetProperty("n").GetInt32());
        Assert.True(properties.GetProperty("ok").GetBoolean());
        // An event without properties still gets an empty object, so readers of the file can rely
        // on the key.
        Assert.Contains("\"properties\":{}", lines[1]);
    }
}
