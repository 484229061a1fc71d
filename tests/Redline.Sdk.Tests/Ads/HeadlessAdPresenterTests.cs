/*
 * Tests the ad presenter that runs without a screen, once as a system inside a running engine and
 * once driven by hand. In the engine test, frames advance the presenter, and LocalAdMediation
 * turns the end of its countdown into reward and close events. In the other test, Advance moves
 * the countdown directly and each presentation reports its end through its own callback.
 */
using Redline.Engine;
using Redline.Sdk.Ads;
using Redline.Sdk.Tests.Support;

namespace Redline.Sdk.Tests.Ads;

public sealed class HeadlessAdPresenterTests : IDisposable
{
    private readonly DataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void As_an_engine_system_it_pays_a_reward_after_the_countdown_in_real_time_even_while_the_game_is_paused()
    {
        var runtime = new EngineRuntime(new EngineOptions { DataPath = folder.Path });
        var presenter = new HeadlessAdPresenter();
        runtime.AddSystem(presenter);
        LocalAdMediation? ads = null;
        bool rewarded = false, closed = false;
        // Stops game time for the whole test, so a countdown that used scaled time would never
        // finish.
        Time.TimeScale = 0;

        // Created inside a frame, as game code does, so callbacks come through the engine's main-thread context.
        var host = new GameObject("ads");
        host.AddComponent<Starter>().OnFirstUpdate = () =>
        {
            ads = new LocalAdMediation(SdkEnvironment.FromEngine(), presenter);
            ads.RewardedVideoRewarded += _ => rewarded = true;
            ads.RewardedVideoClosed += () => closed = true;
            ads.Initialize(null, [AdUnit.RewardedVideo]);
        };
        // The frames let the host's first Update create and initialise the mediation; ads is null
        // until then.
        runtime.RunFrames(2, 0.1f);
        Assert.True(ads!.IsRewardedVideoAvailable());

        ads.ShowRewardedVideo("HomeGetCoins");
        // Stops half a second short of the countdown, then runs one second more, ending half a
        // second past it. The margins are several 0.1 s steps wide, so rounding in the steps
        // cannot decide the result.
        runtime.StepSeconds(AdSwitches.DefaultCountdownSeconds - 0.5f, 0.1f);
        Assert.False(rewarded);
        runtime.StepSeconds(1f, 0.1f);
        Assert.True(rewarded);
        Assert.True(closed);
    }

    [Fact]
    public void A_new_ad_replaces_one_still_on_screen_which_ends_unwatched()
    {
        var presenter = new HeadlessAdPresenter();
        var ends = new List<bool>();
        var first = new AdPresentation(AdUnit.Interstitial, "A", 5, p => ends.Add(p.WatchedToEnd));
        var second = new AdPresentation(AdUnit.Interstitial, "B", 5, p => ends.Add(p.WatchedToEnd));
        presenter.Present(first);
        // Presenting the second ad ends the first at once, with WatchedToEnd false. Advancing 5
        // seconds then completes the second, which gives false, true in that order.
        presenter.Present(second);
        presenter.Advance(5);
        Assert.Equal([false, true], ends);
        Assert.Equal(2, presenter.Presented);
    }

    private sealed class Starter : MonoBehaviour
    {
        public Action? OnFirstUpdate { get; set; }

        protected override void Update()
        {
            // Cleared after the call so that it runs once; otherwise each frame would build
            // another mediation and subscribe the handlers again.
            OnFirstUpdate?.Invoke();
            OnFirstUpdate = null;
        }
    }
}
