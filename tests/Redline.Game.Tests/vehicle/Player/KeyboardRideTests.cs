/*
 * Rides a bike with simulated key presses, through PlayerController and CarControllerInput, and
 * judges only the resulting motion. The phases build on each other: W brings it up to speed, A
 * leans it into a left turn at that speed, and letting go must bring it upright again. Crash and
 * contact counters run through all of them.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Player;

/// <summary>The player's side end to end: keys → input holder → drive model → tyres, on a straight road.</summary>
public class KeyboardRideTests : VehicleWorld
{
    [Fact]
    public void Keys_accelerate_the_bike_lean_it_into_a_turn_and_it_stays_up()
    {
        BikeController bike = VehicleFactory.CreateBike(VehicleTunings.LoadBike("bike_3"), new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        var go = new GameObject("PlayerController");
        go.SetActive(false);
        PlayerController player = go.AddComponent<PlayerController>();
        CarControllerInput input = new GameObject("Input").AddComponent<CarControllerInput>();
        player.InitializeObjects.Add(input);
        go.SetActive(true);
        Assert.True(player.Initialize(bike));
        // Counted from before the first key press, because InCrash at the end shows only the final
        // state and would miss a crash the bike had recovered from.
        int crashes = 0;
        int contacts = 0;
        bike.OnCrashAction += () => crashes++;
        bike.CollisionAction += (_, _) => contacts++;

        Input.State.PressKey(KeyCode.W);
        Seconds(6f);
        float speed = bike.CurrentSpeed;
        Assert.True(speed > 20f, "accelerated to " + speed);
        Assert.True(bike.CurrentGear >= 2);

        // The throttle is released before steering, so the turn is made on the speed already
        // gained.
        Input.State.ReleaseKey(KeyCode.W);
        Input.State.PressKey(KeyCode.A);
        Seconds(1.5f);
        // Positive lean is to the left, while a left turn has a negative yaw rate, so the two
        // checks have opposite signs.
        Assert.True(bike.CurrentLean > 5f, "leans left into the turn, " + bike.CurrentLean);
        Assert.True(bike.RB.AngularVelocity.Y < -0.05f, "turns left, " + bike.RB.AngularVelocity.Y);

        Input.State.ReleaseKey(KeyCode.A);
        // Three seconds with no key held give the bike time to right itself by its own balancing.
        Seconds(3f);
        Assert.True(MathF.Abs(bike.RollAngle) < 3f, "upright again, " + bike.RollAngle);
        Assert.False(bike.InCrash);
        Assert.Equal(0, crashes);
        Assert.Equal(0, contacts);
    }
}
