/*
 * Loads ride scenes from the garage and checks GameConstants.GamePlayStartCount, a static count
 * that carries on from one ride to the next. One test sets scene loads against a restart event;
 * the other lowers the ad threshold and follows a start that waits behind the ad overlay. Both
 * dispatch the garage event between rides, because the count rises with a scene load and not with
 * a restart.
 */
using Redline.Engine;
using Redline.Game.Content.UI.Ads;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Core.Settings;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>The play counter of the ride scene's start.</summary>
public sealed class RideStartCountTests : RideFlowFixture
{
    [Fact]
    public void Each_ride_scene_load_counts_one_play_and_a_restart_counts_none()
    {
        // The count is static and may not be zero here, so the assertions use differences from
        // this value.
        int before = GameConstants.GamePlayStartCount;
        StartRide();
        Assert.Equal(before + 1, GameConstants.GamePlayStartCount);

        Frames(60);
        Dispatcher.Dispatch(EventGlobal.E_RestartGame);
        Frames(100);
        Assert.Equal(before + 1, GameConstants.GamePlayStartCount);

        // Back to the garage and into a ride again: one more.
        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        Frames(100);
        StartRide();
        Assert.Equal(before + 2, GameConstants.GamePlayStartCount);

        // The second ride counts down too.
        Frames(160);
        Assert.Null(Game.StartGameBikeAutoMove);
        Assert.False(Input.BlockInput);
    }

    [Fact]
    public void With_the_threshold_at_three_the_third_ride_starts_after_the_interstitial_closes()
    {
        UserDataStorage.ShowAdsGamePlayAfterXCounts = 3;
        // From zero, rides 1 and 2 stay below the threshold of 3 and the third reaches it.
        GameConstants.GamePlayStartCount = 0;
        for (int ride = 1; ride <= 2; ride++)
        {
            StartRide();
            Assert.Null(Overlay()?.Current);
            Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
            Frames(100);
        }

        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "desert");
        Frames(150);
        AdOverlayView? overlay = Overlay();
        Assert.NotNull(overlay?.Current);
        // The status stays None after 150 frames because the open overlay holds the start back.
        Assert.Equal(GameStatus.None, Game.GameStatus);

        // The bound of 1000 frames keeps an overlay that never becomes closable from hanging the
        // test.
        for (int i = 0; i < 1000 && !overlay!.CanClose; i++)
        {
            Frames(1);
        }

        overlay!.Close();
        Frames(5);
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.Equal(3, GameConstants.GamePlayStartCount);
    }

    private static AdOverlayView? Overlay() => EngineObject.FindObjectOfType<AdOverlayView>(includeInactive: true);
}
