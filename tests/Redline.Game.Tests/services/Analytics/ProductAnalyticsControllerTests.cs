/*
 * Drives ProductAnalyticsController through the scripted Product and Cloud services of the
 * fixture, one controller per test. Each test prepares the keys or a fault, adds the component to
 * a new GameObject, and at once reads the availability flag, the log and the crash log, because
 * the start finishes without a frame being run.
 */
using Redline.Engine;
using Redline.Game.Services.Analytics;
using Redline.Sdk;

namespace Redline.Game.Tests.Services.Analytics;

public sealed class ProductAnalyticsControllerTests : ServicesFixture
{
    private const string AnalyticsKey = "0123456789abcdef0123456789abcdef";

    [Theory]
    [InlineData(AnalyticsKey, true, true)]
    [InlineData(null, true, false)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", false, false)]
    public void The_start_uses_the_configured_key_and_refuses_a_malformed_one(string? key, bool started, bool withKey)
    {
        // NextRun builds the SdkEnvironment from Keys, so the key has to be set first; set
        // afterwards it would not reach the controller.
        Keys = SdkKeys.FromValues(null, key);
        NextRun();

        new GameObject("product").AddComponent<ProductAnalyticsController>();

        Assert.Equal(started, ProductAnalyticsController.IsProductAnalyticsAvailable);
        Assert.Equal(withKey, Product.StartedWith is not null);
        Assert.Equal(started ? 0 : 1, Cloud.ScriptedCrashLog.Exceptions.Count);
        // The refused key is the accepted one in upper case, so ignoring case makes this search
        // cover both.
        Assert.All(Log.Lines, l => Assert.DoesNotContain(AnalyticsKey, l, StringComparison.OrdinalIgnoreCase));
    }

    [Fact]
    public void A_failing_start_is_logged_and_crash_logged_and_leaves_the_back_end_silent()
    {
        Product.InitializeThrows = new InvalidOperationException("sdk broken");
        new GameObject("product").AddComponent<ProductAnalyticsController>();

        Assert.False(ProductAnalyticsController.IsProductAnalyticsAvailable);
        Assert.Contains("ProductAnalyticsController: sdk broken", Log.Lines);
        Assert.Single(Cloud.ScriptedCrashLog.Exceptions);
    }
}
