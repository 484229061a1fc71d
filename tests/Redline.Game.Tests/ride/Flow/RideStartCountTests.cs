using Redline.Game.Core.Events;
using Redline.Game.Services.RemoteConfig;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>The play counter of the ride scene's start.</summary>
public sealed class RideStartCountTests : RideFlowFixture
{
    [Fact]
    public void Each_ride_scene_load_counts_one_play_and_a_restart_counts_none()
    {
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
    }
}
