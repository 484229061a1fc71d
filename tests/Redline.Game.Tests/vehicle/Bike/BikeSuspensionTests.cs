/*
 * Measures body height while a bike rides over a slab, brakes hard or recovers from being pushed
 * into the road. The riding tests call RideUpTo, then RidingHeight for a baseline, then apply the
 * disturbance and compare. The pressed test needs no speed and takes its baseline from the bike
 * standing still. Both helpers advance the simulation, so the bike has moved on when they return.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>The suspension holds the bike at its riding height over bumps, under hard braking and after being pressed
/// into the road.</summary>
public class BikeSuspensionTests : VehicleWorld
{
    /// <summary>
    /// Gets to speed on full throttle, then swaps the throttle for the speed hold and rides one
    /// more second, so that the pitch and squat of accelerating die away before a height is
    /// measured.
    /// </summary>
    private void RideUpTo(BikeController bike, ScriptedControl control, float speed)
    {
        control.Acceleration = 1f;
        for (int i = 0; i < 3000 && bike.CurrentSpeed < speed; i++)
        {
            Frames(1);
        }

        control.Acceleration = 0f;
        control.HoldSpeed = speed;
        Seconds(1f);
        Assert.True(bike.CurrentSpeed > speed - 1f, "at speed: " + bike.CurrentSpeed);
    }

    /// <summary>Mean height of the body over half a second of riding as it is.</summary>
    private float RidingHeight(BikeController bike)
    {
        // Averaging 25 frames evens out small suspension movement that a single reading would
        // catch.
        float sum = 0f;
        for (int i = 0; i < 25; i++)
        {
            Frames(1);
            sum += bike.Transform.Position.Y;
        }

        return sum / 25f;
    }

    [Theory]
    [InlineData("bike_4")]
    [InlineData("bike_7")]
    public void A_10_cm_bump_at_140_km_h_leaves_the_bike_on_its_wheels_at_its_riding_height(string name)
    {
        var (bike, control) = Bike(name);
        RideUpTo(bike, control, 39f);
        float height = RidingHeight(bike);

        // A 10 cm high slab across the road, 30 m long, 100 m ahead.
        float z = bike.Transform.Position.Z;
        var slab = new GameObject("Bump");
        // The position is the slab's centre: 115 m ahead less half of its 30 m length puts the
        // near edge at 100 m, and 0.05 m up with a height of 0.1 m puts its top at 0.1 m.
        slab.Transform.Position = new Vector3(0f, 0.05f, z + 115f);
        slab.AddComponent<BoxCollider>().Size = new Vector3(40f, 0.1f, 30f);
        // The limit is 12 s, while 200 m at 39 m/s takes a little over 5 s; a bike that gets stuck
        // fails the distance check below.
        for (int i = 0; i < 600 && bike.Transform.Position.Z < z + 200f; i++)
        {
            Frames(1);
            Assert.False(bike.InCrash, "no crash " + (bike.Transform.Position.Z - z - 100f) + " m past the start of the bump");
        }

        Assert.True(bike.Transform.Position.Z >= z + 200f, "rode past the bump");
        Assert.Equal(0, BodyContacts);
        // Taken 70 m beyond the slab's far edge, so the suspension has had over a second to settle
        // on the flat road.
        float after = RidingHeight(bike);
        Assert.InRange(after - height, -0.03f, 0.03f);
        Assert.True(bike.FrontWheel.IsGrounded && bike.RearWheel.IsGrounded);
    }

    [Theory]
    [InlineData("bike_4", 36f)]
    [InlineData("bike_7", 69f)]
    public void Hard_braking_keeps_the_body_within_5_cm_of_its_riding_height(string name, float speed)
    {
        var (bike, control) = Bike(name);
        RideUpTo(bike, control, speed);
        float height = RidingHeight(bike);
        // The hold is cleared before the brake goes on, so the test doesn't ask for a steady speed
        // and full braking together.
        control.HoldSpeed = null;
        control.BrakeReverse = 1f;
        float lowest = float.MaxValue;
        // Two seconds of braking, keeping the lowest point reached and not just the final height.
        for (int i = 0; i < 100; i++)
        {
            Frames(1);
            lowest = MathF.Min(lowest, bike.Transform.Position.Y);
        }

        Assert.True(height - lowest < 0.05f, name + " sank " + (height - lowest) + " m below its riding height");
        Assert.Equal(0, BodyContacts);
    }

    [Theory]
    [InlineData("bike_1", 0.3f)]
    [InlineData("bike_7", 0.45f)]
    public void A_bike_pressed_into_the_road_finds_the_ground_and_rises_back(string name, float depth)
    {
        var (bike, _) = Bike(name);
        Seconds(1f);
        // Read after a second at rest, once the bike has settled from where it was created.
        float height = bike.Transform.Position.Y;

        // Sunk so deep that the tops of both suspensions are inside the road.
        bike.RB.Position = bike.RB.Position + Vector3.Down * depth;
        // A single step, so the wheels must find the road while the bike is still deep in it and
        // not after it has risen.
        Frames(1);
        Assert.True(bike.FrontWheel.IsGrounded && bike.RearWheel.IsGrounded, "the wheels still see the road");
        Seconds(2f);
        Assert.True(MathF.Abs(bike.Transform.Position.Y - height) < 0.02f, "back at " + bike.Transform.Position.Y + " from " + height);
    }
}
