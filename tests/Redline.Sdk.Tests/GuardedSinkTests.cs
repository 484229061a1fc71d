/*
 * Checks that a failing record sink stays hidden from code that uses the SDK services. The theory
 * takes a service name, has Create build that service on a throwing sink, and runs the returned
 * delegate three times, expecting a single log line about the failure. The fact uses its own
 * FlakySink, which can be repaired half way, to show that a service keeps trying after a failed
 * write.
 */
using Redline.Engine;
using Redline.Sdk.Ads;
using Redline.Sdk.Analytics;
using Redline.Sdk.Cloud;
using Redline.Sdk.Review;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests;

public sealed class GuardedSinkTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each theory row gets its own
    /// folder and Dispose removes it afterwards.
    /// </summary>
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// These names must match the case labels in Create, where an unmatched name ends up in the
    /// default branch and tests the review prompt instead.
    /// </summary>
    public static TheoryData<string> Services => new() { "cloud analytics", "crash log", "product analytics", "ads", "review" };

    [Theory]
    [MemberData(nameof(Services))]
    public async Task A_throwing_sink_never_reaches_the_caller_and_is_reported_once(string service)
    {
        var sink = new ThrowingSink();
        // Opened before Create, so a failure logged while the service is being built or
        // initialised counts towards the single report as well.
        using var capture = Debug.Capture();
        Func<Task> use = Create(service, folder.Environment(), sink);

        // The same service instance is used three times; one use would not show that later
        // failures stay quiet.
        for (int i = 0; i < 3; i++)
            await use();

        // A lower bound, because one use may append more than once: the crash log delegate logs a
        // message and an exception.
        Assert.True(sink.Calls >= 3);
        Assert.Single(capture.Lines, l => l.Contains("could not be written") && l.Contains("disk on fire"));
    }

    /// <summary>
    /// Builds and initialises the service once and returns just the repeatable part, so the loop in
    /// the test never creates a second instance with a fresh report.
    /// </summary>
    private static Func<Task> Create(string service, SdkEnvironment environment, IRecordSink sink)
    {
        switch (service)
        {
            case "cloud analytics":
                var cloud = new LocalCloudServices(environment, analyticsSink: sink);
                return async () =>
                {
                    await cloud.CheckDependenciesAsync();
                    cloud.Analytics.LogEvent("e");
                    cloud.Analytics.LogEvent("e", "p", 1.5);
                };
            case "crash log":
                var log = new LocalCrashLog(environment, sink);
                return () =>
                {
                    log.Log("m");
                    log.LogException(new Exception("x"));
                    return Task.CompletedTask;
                };
            case "product analytics":
                var product = new LocalProductAnalytics(environment, sink);
                product.Initialize(null);
                return () =>
                {
                    product.LogEvent("e", new Dictionary<string, object?>());
                    return Task.CompletedTask;
                };
            case "ads":
                var presenter = new HeadlessAdPresenter();
                var ads = new LocalAdMediation(environment, presenter, sink);
                ads.Initialize(null, [AdUnit.Interstitial]);
                return () =>
                {
                    ads.LoadInterstitial();
                    ads.ShowInterstitial("GameOver");
                    presenter.Advance(10);
                    return Task.CompletedTask;
                };
            default:
                var review = new LocalReviewPrompt(environment, new HeadlessReviewDialog(), sink);
                return async () =>
                {
                    ReviewRequestResult result = await review.RequestReviewFlowAsync();
                    await review.LaunchReviewFlowAsync(result.Info!);
                };
        }
    }

    [Fact]
    public void Writing_works_again_after_the_back_end_recovers()
    {
        var sink = new FlakySink();
        var log = new LocalCrashLog(folder.Environment(), sink);
        using var capture = Debug.Capture();
        log.Log("lost");
        // The log object stays the same, so the next write shows that an earlier failure has not
        // switched it off.
        sink.Broken = false;
        log.Log("kept");
        // One line means that "lost" is dropped, not held back and written after recovery.
        Assert.Single(sink.Lines);
        Assert.Contains("kept", sink.Lines[0]);
    }

    private sealed class FlakySink : IRecordSink
    {
        public bool Broken { get; set; } = true;

        public List<string> Lines { get; } = new();

        public void Append(string jsonLine)
        {
            // Not an IOException, unlike the one from ThrowingSink, so the two sinks cover
            // different exception types.
            if (Broken)
                throw new UnauthorizedAccessException("read-only");
            Lines.Add(jsonLine);
        }
    }
}
