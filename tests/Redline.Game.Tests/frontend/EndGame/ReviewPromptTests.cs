/*
 * Plays two game overs in one run and counts the review requests that reach the analytics file.
 * The ride is restarted from the screen in between.
 */
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Tests.Frontend.EndGame;

/// <summary>The review prompt is asked for from the second game over of a run on.</summary>
public sealed class ReviewPromptTests : EndOfRideFixture
{
    private int PromptRequests()
    {
        string events = Path.Combine(DataDir, Redline.Sdk.SdkFiles.CloudAnalytics);
        // The file may not exist before the first event is written, which counts as no request.
        return File.Exists(events) ? File.ReadLines(events).Count(l => l.Contains("action_rate_us_native_request", StringComparison.Ordinal)) : 0;
    }

    [Fact]
    public void The_first_game_over_asks_for_no_review_and_the_second_does()
    {
        AdSwitches("\"cappedPlacements\": [\"GameOver\"]");
        var screen = EndRide();
        Frames(80);
        Assert.Equal(1, GameConstants.GameOverCount);
        Assert.Equal(0, PromptRequests());

        screen.newGameBtn!.OnClick.Invoke();
        // The restart click has already begun the next ride, so EndRide must not start another
        // from the garage.
        EndRide(start: false);
        Frames(80);

        Assert.Equal(2, GameConstants.GameOverCount);
        Assert.Equal(1, PromptRequests());
    }
}
