using System.Text.Json;
using Redline.Sdk.Cloud;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests.Cloud;

public sealed class LocalCloudServicesTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Status names are matched without regard to case. No file, an unknown name and broken JSON
    /// all give Available, so a typing error in the switch file does not turn the services off.
    /// </summary>
    [Theory]
    [InlineData(null, DependencyStatus.Available)]
    [InlineData("""{"dependencyCheck": "UnavailableOther"}""", DependencyStatus.UnavailableOther)]
    [InlineData("""{"dependencyCheck": "unavailablemissing"}""", DependencyStatus.UnavailableMissing)]
    [InlineData("""{"dependencyCheck": "nonsense"}""", DependencyStatus.Available)]
    [InlineData("{ broken", DependencyStatus.Available)]
    public async Task The_dependency_check_answers_what_the_switch_file_says(string? switches, DependencyStatus expected)
    {
        if (switches is not null)
            folder.Write(SdkSwitches.FileName, switches);
        var services = new LocalCloudServices(folder.Environment());
        Task<DependencyStatus> check = services.CheckDependenciesAsync();
        // The task is already complete when returned, so callers need no frame or thread to go by
        // before they read the result.
        Assert.True(check.IsCompletedSuccessfully);
        Assert.Equal(expected, await check);
    }

    [Fact]
    public async Task Analytics_are_json_lines_with_parameters_in_order_and_user_properties()
    {
        var services = new LocalCloudServices(folder.Environment());
        // Without this passed check, the events below would be dropped and the file would stay
        // empty.
        await services.CheckDependenciesAsync();

        services.Analytics.LogEvent("scr_home");
        services.Analytics.LogEvent("ad_impression", [
            new AnalyticsParameter("ad_platform", "local"),
            new AnalyticsParameter("currency", "USD"),
            new AnalyticsParameter("value", "0"),
        ]);
        services.Analytics.LogEvent("level", "score", 12L);
        services.Analytics.SetUserProperty("first_launch", "1798617600");

        string[] lines = folder.Lines(SdkFiles.CloudAnalytics);
        Assert.Equal(4, lines.Length);
        using (JsonDocument first = JsonDocument.Parse(lines[0]))
        {
            Assert.Equal("scr_home", first.RootElement.GetProperty("event").GetString());
            // An exact match is possible because the folder's environment supplies a fixed clock.
            Assert.Equal("2026-12-30T08:00:00.0000000Z", first.RootElement.GetProperty("time").GetString());
            // An event without parameters has no params key at all, rather than an empty object.
            Assert.False(first.RootElement.TryGetProperty("params", out _));
        }
        using (JsonDocument impression = JsonDocument.Parse(lines[1]))
        {
            // EnumerateObject follows the order in the text, so this compares the order as
            // written. ToArray copies the names out before the document is disposed.
            var names = impression.RootElement.GetProperty("params").EnumerateObject().Select(p => p.Name).ToArray();
            Assert.Equal(new[] { "ad_platform", "currency", "value" }, names);
        }
        // The long is written as a bare number, without quotes.
        Assert.Contains("\"score\":12", lines[2]);
        Assert.Contains("\"userProperty\":\"first_launch\",\"value\":\"1798617600\"", lines[3]);
    }

    [Fact]
    public async Task Analytics_record_nothing_before_a_passed_check_after_a_failed_one_or_while_collection_is_off()
    {
        folder.Write(SdkSwitches.FileName, """{"dependencyCheck": "UnavailableOther"}""");
        var services = new LocalCloudServices(folder.Environment());
        services.Analytics.LogEvent("before_check");
        // The check completes but reports UnavailableOther. It is the status that opens analytics,
        // not the mere fact that a check was made.
        await services.CheckDependenciesAsync();
        services.Analytics.LogEvent("after_failed_check");
        Assert.Empty(folder.Lines(SdkFiles.CloudAnalytics));

        // Removing the switch file makes the check pass again. A new instance is used, since the
        // first has already had its failed answer.
        File.Delete(folder.File(SdkSwitches.FileName));
        var working = new LocalCloudServices(folder.Environment());
        await working.CheckDependenciesAsync();
        working.Analytics.SetAnalyticsCollectionEnabled(false);
        working.Analytics.LogEvent("while_off");
        // Turning collection back on takes effect at once, with no second dependency check.
        working.Analytics.SetAnalyticsCollectionEnabled(true);
        working.Analytics.LogEvent("while_on");
        Assert.Single(folder.Lines(SdkFiles.CloudAnalytics), l => l.Contains("while_on"));
    }

    [Fact]
    public void The_crash_log_keeps_messages_and_exceptions()
    {
        // No dependency check is made here: the crash log writes without one, unlike analytics.
        var services = new LocalCloudServices(folder.Environment());
        services.CrashLog.Log("Perfomance FetchComplete was unsuccessful");
        services.CrashLog.LogException(new InvalidOperationException("boom"));
        string[] lines = folder.Lines(SdkFiles.CrashLog);
        Assert.Equal(2, lines.Length);
        Assert.Contains("FetchComplete", lines[0]);
        // Type name and message must both be on the second line, so an exception takes up one line
        // like any other entry.
        Assert.Contains("System.InvalidOperationException", lines[1]);
        Assert.Contains("boom", lines[1]);
    }
}
