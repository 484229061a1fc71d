using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;

namespace Redline.Game.Tests.Ride.Flow;

/// <summary>Leaving a ride that ended, as the way home does it.</summary>
public sealed class RideLeaveTests : RideFlowFixture
{
    [Fact]
    public void Going_home_with_the_crashed_bike_still_lying_on_the_road_does_not_end_the_ride_again()
    {
        StartRide();
        Frames(160);
        int ends = 0;
        Dispatcher.AddListener(EventGlobal.E_YouLossEndGame, () => ends++);

        // Down on its side on the road: its body touches the road at every step.
        Bike.InCrash = true;
        Bike.Transform.SetPositionAndRotation(Bike.Transform.Position + new Vector3(0f, 0.3f, 0f), Quaternion.Euler(0f, 90f, 90f));
        Frames(150);
        Assert.Equal(GameStatus.GameEnd, Game.GameStatus);
        Assert.True(ends > 1, $"{ends} end events while lying on the road");

        Dispatcher.Dispatch(EventGlobal.E_LoadGarageScene);
        Frames(60);
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.Equal(GameStatus.None, Game.GameStatus);
    }
}
