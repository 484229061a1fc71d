using Kavo;
using Redline.Engine;
using Redline.Game.Core.Events;
using Redline.Game.Core.Models;
using Redline.Game.Frontend.Garage;
using Redline.Game.Tests.Core.Start;

namespace Redline.Game.Tests.Ride;

/// <summary>
/// The superbike chosen in the garage and ridden from GO with the throttle open and the rider's weight back (the pitch
/// key): the front comes up a little and the assist holds it there; the bike never goes over backwards.
/// </summary>
public sealed class WheelieRideTests : BootedFixture
{
    private GameModel Game => Binder.GetInstance<GameModel>();

    [Fact]
    public void Full_throttle_leaning_back_on_the_superbike_lifts_the_front_and_keeps_the_ride_going()
    {
        Binder.GetInstance<BikesGarageModel>().SaveSelectedBikeIndex(6);
        Dispatcher.Dispatch(EventGlobal.E_LoadGameScene, "desert");
        for (int i = 0; i < 400 && Game.GameStatus != GameStatus.InGame; i++)
        {
            Frames(1);
        }

        Frames(160); // 3-2-1-GO
        BikeController bike = Binder.GetInstance<InGameSceneModel>().Player!.BikeController!;
        Assert.Equal("bike_7", bike.VehicleName);
        Assert.True(bike.Bike.AntiWheelieAngle > 0f, "the ride's bike keeps its anti-wheelie");

        Input.State.PressKey(KeyCode.W);
        // The ride's keys press its on-screen pedals; the rider's weight goes back through the input holder itself.
        var input = (CarControllerInput)bike.CarControl!;
        float maxPitch = 0f;
        float frontUp = 0f;
        float inputPitch = 0f;
        for (int i = 0; i < 150; i++)
        {
            input.SetPitch(-1f);
            Frames(1);
            maxPitch = MathF.Max(maxPitch, bike.CurrentPitch);
            frontUp += bike.FrontWheel.IsGrounded ? 0f : Time.FixedDeltaTime;
            inputPitch = MathF.Min(inputPitch, input.Pitch);
        }

        Input.State.ReleaseAll();
        Assert.Equal(GameStatus.InGame, Game.GameStatus);
        Assert.False(bike.InCrash);
        Assert.True(frontUp > 0.5f, "the front came up for " + frontUp + " s, pitch up to " + maxPitch + ", input pitch " + inputPitch + ", " + bike.SpeedInHour + " km/h");
        Assert.True(maxPitch < bike.Bike.AntiWheelieAngle, "pitch up to " + maxPitch);
        Assert.True(bike.SpeedInHour > 75f, "still pulling: " + bike.SpeedInHour + " km/h");
    }
}
