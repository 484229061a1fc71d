/*
 * Checks the riding assists against the fixture's spawned bike: the automatic creep during the
 * countdown, the minimum-speed helper, the steering block and the muting of vehicles. Each test
 * runs a command and then reads the shared input controller, the game model or the sound
 * components to see its effect. The speed helper is tested in two ways, by letting frames run and
 * by calling Step by hand, where the test needs exact control over throttle, brake and speed.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Core.Models;
using Redline.Game.Ride.Assists;
using Redline.Game.Ride.Player;
using Redline.Game.Ride.Traffic;
using Redline.Game.Tests.Ride.Player;
using Xunit;

namespace Redline.Game.Tests.Ride.Assists;

public sealed class BikeAssistsTests : RideSceneFixture
{
    public BikeAssistsTests()
    {
        SpawnBike();
        Frames(5);
    }

    private CarControllerInput Input => Scene.InputController!;

    private GameModel Game => Binder.GetInstance<GameModel>();

    [Fact]
    public void During_the_countdown_the_bike_creeps_forward_straight_whatever_the_player_does()
    {
        float startX = Bike.Transform.Position.X;
        Run(new StartBikeAutoMoveCommand());
        Assert.NotNull(Game.StartGameBikeAutoMove);
        for (int i = 0; i < 100; i++)
        {
            // Full right steer and full throttle are written again before each frame, so the
            // asserts hold only if the auto move overwrites the player's values within that same
            // frame.
            Input.TargetHorizontal = 1f;
            Input.SetAcceleration(1f);
            Frames(1);
            Assert.Equal(0.05f, Input.Acceleration);
            Assert.Equal(0f, Input.TargetHorizontal);
        }

        Assert.True(Bike.Transform.Position.X > startX + 0.1f);

        Run(new StopBikeAutoMoveCommand());
        Assert.Null(Game.StartGameBikeAutoMove);
        Assert.Equal(0f, Input.Acceleration);
        // The stop command has already zeroed the throttle; these extra frames show that no
        // routine is left writing 0.05 again.
        Frames(2);
        Assert.Equal(0f, Input.Acceleration);
    }

    [Fact]
    public void At_or_below_the_minimum_speed_the_helper_gives_a_floor_throttle_until_the_ride_ends()
    {
        Bike.Bike.MinSpeed = 5f;
        Game.GameStatus = GameStatus.InGame;
        Run(new StartMinMaxSpeedHelperCommand());
        Frames(1);
        Assert.Equal(0.1f, Input.Acceleration);
        Assert.Equal(0f, Input.BrakeReverse);

        Game.GameStatus = GameStatus.GameEnd;
        Frames(1);
        // The helper may have left its 0.1 in the throttle, so it is cleared by hand. If the
        // helper still ran after GameEnd, the next three frames would bring the 0.1 back, since
        // the bike stands below its minimum of 5.
        Input.SetAcceleration(0f);
        Frames(3);
        Assert.Equal(0f, Input.Acceleration);
    }

    [Theory]
    [InlineData(0.6f, 0.5f, 12f, 0.6f, 0f)] // the player accelerates: no brake
    [InlineData(0f, 1f, 12f, 0f, 1f)] // a full brake above the minimum is the player's
    [InlineData(0f, 1f, 2f, 0.1f, 0f)] // at walking speed the floor throttle wins over the brake
    [InlineData(0f, 0f, 2f, 0.1f, 0f)]
    public void The_speed_helper_decides_each_frame_from_throttle_brake_and_speed(
        float accel, float brake, float speed, float expectedAccel, float expectedBrake)
    {
        Bike.Bike.MinSpeed = 5f;
        Bike.RB.Velocity = Bike.Transform.Forward * speed;
        // The pedals are set after this frame and Step is called directly, so no frame falls
        // between the inputs and the asserts. In the third row 2 m/s is under the minimum of 5, so
        // a full brake becomes 0 and the throttle becomes 0.1.
        Frames(1);
        Input.SetAcceleration(accel);
        Input.SetBrakeReverse(brake);
        var helper = Run(new StartMinMaxSpeedHelperCommand());
        helper.Step(Input, Bike);
        Assert.Equal(expectedAccel, Input.Acceleration);
        Assert.Equal(expectedBrake, Input.BrakeReverse);
    }

    [Fact]
    public void Coasting_above_the_minimum_speed_brakes_gently_from_the_second_frame()
    {
        Bike.Bike.MinSpeed = 5f;
        Bike.RB.Velocity = Bike.Transform.Forward * 15f;
        Frames(1);
        Input.SetAcceleration(0f);
        Input.SetBrakeReverse(0f);
        var helper = Run(new StartMinMaxSpeedHelperCommand());
        helper.Step(Input, Bike);
        Assert.Equal(0f, Input.BrakeReverse);
        // The first Step with both pedals released only records the reset and leaves the brake at
        // 0; the second Step finds the flag set and applies 0.3.
        Assert.True(helper.isAccelerationReset);

        helper.Step(Input, Bike);
        Assert.Equal(0.3f, Input.BrakeReverse);
    }

    [Fact]
    public void The_end_of_a_ride_blocks_the_steering_and_the_next_countdown_end_releases_it()
    {
        Run(new BlockBikeInputCommand());
        Assert.True(Input.BlockInput);
        Run(new UnblockBikeInputCommand());
        Assert.False(Input.BlockInput);
    }

    [Fact]
    public void Muting_silences_the_bike_and_the_active_traffic_and_unmuting_restores_both()
    {
        CarSFX bikeSound = Bike.GetComponentInChildren<CarSFX>()!;
        GameObject car = EngineObject.Instantiate(Resources.Load<GameObject>("Vehicles/Traffic/Truck")!, new Vector3(60f, 0.05f, 5.25f), Quaternion.Euler(0f, 90f, 0f));
        car.AddComponent<TrafficAIView>();
        CarSFX carSound = car.GetComponentInChildren<CarSFX>()!;
        Frames(1);

        Run(new MuteVehiclesCommand());
        Assert.True(bikeSound.IsMute);
        Assert.True(carSound.IsMute);

        Run(new UnmuteVehiclesCommand());
        Assert.False(bikeSound.IsMute);
        Assert.False(carSound.IsMute);
    }
}
