/*
 * Checks how the switch file is turned into settings. One test loads a file with many values set
 * and compares them; the other loads damaged or invalid files and expects a log line naming the
 * problem, with normal behaviour kept. Both write the file into the data folder first and then
 * call SdkSwitches.Load, which takes the path of the file, not of the folder.
 */
using Redline.Engine;
using Redline.Sdk.Cloud;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests;

public sealed class SdkSwitchesTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_switch_is_read()
    {
        folder.Write(SdkSwitches.FileName, """
            {
              // comments are allowed
              "dependencyCheck": "UnavailableDisabled",
              "fetch": "Timeout",
              "reviewRequestFails": true,
              "ads": { "interstitialFill": false, "rewardedFill": true, "bannerFill": false, "loadFailures": 2,
                       "showFailures": 1, "cappedPlacements": ["GameOver2X"], "maxShowsPerPlacement": 3, "countdownSeconds": 4 }
            }
            """);
        SdkSwitches s = SdkSwitches.Load(folder.File(SdkSwitches.FileName));
        Assert.Equal(DependencyStatus.UnavailableDisabled, s.DependencyCheck);
        Assert.Equal(FetchSwitch.Timeout, s.Fetch);
        Assert.True(s.ReviewRequestFails);
        // Left out of the file above, so this checks the default next to a sibling switch that is
        // set.
        Assert.False(s.ReviewLaunchFails);
        Assert.False(s.Ads.InterstitialFill);
        Assert.False(s.Ads.BannerFill);
        Assert.Equal(2, s.Ads.LoadFailures);
        Assert.Equal(1, s.Ads.ShowFailures);
        Assert.Contains("GameOver2X", s.Ads.CappedPlacements);
        Assert.Equal(3, s.Ads.MaxShowsPerPlacement);
        Assert.Equal(4, s.Ads.CountdownSeconds);
    }

    /// <summary>
    /// The rows go from the whole file to a single value: valid JSON of the wrong kind, JSON that
    /// breaks off, an unknown name, a number out of range and a text where a boolean belongs.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "does not hold a JSON object")]
    [InlineData("{ \"fetch\": ", "is not valid JSON")]
    [InlineData("{ \"fetch\": \"sometimes\" }", "\"fetch\" must be one of")]
    [InlineData("{ \"ads\": { \"countdownSeconds\": 600 } }", "\"countdownSeconds\" must be a whole number from 1 to 60")]
    [InlineData("{ \"ads\": { \"interstitialFill\": \"no\" } }", "\"interstitialFill\" must be true or false")]
    public void Bad_switches_are_logged_and_leave_normal_behaviour(string text, string expectedLine)
    {
        folder.Write(SdkSwitches.FileName, text);
        // Must be open before Load, since the problem is reported during loading.
        using var capture = Debug.Capture();
        SdkSwitches s = SdkSwitches.Load(folder.File(SdkSwitches.FileName));
        Assert.Contains(capture.Lines, l => l.Contains(expectedLine));
        Assert.Equal(FetchSwitch.Normal, s.Fetch);
        Assert.True(s.Ads.InterstitialFill);
        // With countdownSeconds at 600 the result is the default 5, so an out-of-range value is
        // discarded and not clamped to the limit of 60.
        Assert.Equal(5, s.Ads.CountdownSeconds);
    }
}
