/*
 * Rides whole bikes through the physics world and checks balance and steering by their roll, lean,
 * yaw rate and body contacts. Each test creates a bike with its scripted control, calls RideUpTo
 * to reach a steady speed, then disturbs or steers it and advances frames. RideUpTo has to come
 * first, because the disturbances and limits are meant for a bike already moving at the given
 * speed. The speed hold it sets stays active for the rest of the test.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>The whole bike on a flat road at 50 Hz: balance from the roll control, turning from the tyres.</summary>
public class BikeRideTests : VehicleWorld
{
    /// <summary>Accelerates with the speed hold until the bike is at <paramref name="speed"/>.</summary>
    private void RideUpTo(BikeController bike, ScriptedControl control, float speed)
    {
        control.HoldSpeed = speed;
        // The cap of 3000 frames is 60 s of riding, so a bike that can't reach the speed fails the
        // assertion below with its state in the message instead of looping forever. Arrival counts
        // from 0.5 m/s under the target.
        for (int i = 0; i < 3000 && bike.CurrentSpeed < speed - 0.5f; i++)
        {
            Frames(1);
        }

        Assert.True(bike.CurrentSpeed >= speed - 0.5f, "the bike reached " + speed + " m/s: " + bike.CurrentSpeed + " gear " + bike.CurrentGear + " rpm " + bike.EngineRPM + " on " + bike.EngineIsOn + " t " + Time.SinceStart + " acc " + control.Acceleration + " crash " + bike.InCrash);
    }

    [Theory]
    [InlineData("bike_1")]
    [InlineData("bike_4")]
    [InlineData("bike_7")]
    public void With_the_roll_control_it_rides_a_minute_at_25_m_s_upright_through_side_gusts(string name)
    {
        var (bike, control) = Bike(name);
        RideUpTo(bike, control, 25f);

        float maxRoll = 0f;
        // 3000 steps of 0.02 s make the minute. The roll peak and the crash flag are read after
        // each step, so a short wobble can't be missed as it would be by a check at the end.
        for (int step = 0; step < 3000; step++)
        {
            // A side gust of 0.2 s every 10 s, alternating sides.
            int phase = step % 500;
            if (phase < 10)
            {
                // Integer division numbers the 10 s periods: steps 0 to 9 push right, steps 500 to
                // 509 push left, steps 1000 to 1009 right again.
                float side = (step / 500) % 2 == 0 ? 1f : -1f;
                // Multiplying by the mass gives light and heavy bikes the same sideways
                // acceleration, 1.5 m/s².
                bike.RB.AddForce(bike.Transform.Right * (side * bike.RB.Mass * 1.5f));
            }

            Frames(1);
            maxRoll = MathF.Max(maxRoll, MathF.Abs(bike.RollAngle));
            Assert.False(bike.InCrash, "no crash at " + step * Step + " s");
        }

        Assert.InRange(bike.CurrentSpeed, 24f, 26f);
        Assert.True(maxRoll < 2f, "roll stayed under 2 degrees, was " + maxRoll);
        Assert.Equal(0, BodyContacts);
    }

    [Theory]
    [InlineData("bike_1")]
    [InlineData("bike_3")]
    [InlineData("bike_7")]
    public void With_RollAngualrLimit_forced_to_0_it_falls_over_within_a_few_seconds(string name)
    {
        var (bike, control) = Bike(name);
        RideUpTo(bike, control, 25f);
        // The limit is zeroed only after the ride up, so the bike gets to speed with its roll
        // control working.
        bike.Bike.RollAngualrLimit = AnimationCurve.Constant(0f, 180f, 0f);
        // Tip it 10 degrees as it rides; nothing but the roll control would bring it back.
        bike.RB.Rotation = bike.RB.Rotation * Quaternion.Euler(0f, 0f, 10f);

        // A negative value means it has not fallen yet, and also keeps the loop running.
        float fellAt = -1f;
        for (int step = 0; step < 300 && fellAt < 0f; step++)
        {
            Frames(1);
            if (MathF.Abs(bike.RollAngle) > 54f || BodyContacts > 0)
            {
                // The frame for this step has already run, so a fall seen at step 0 happened at
                // one Step, not at zero.
                fellAt = (step + 1) * Step;
            }
        }

        Assert.True(fellAt > 0f, name + " fell within 6 s; roll " + bike.RollAngle);
    }

    [Fact]
    public void With_the_roll_control_a_tipped_bike_comes_back_upright()
    {
        var (bike, control) = Bike("bike_3");
        RideUpTo(bike, control, 25f);
        bike.RB.Rotation = bike.RB.Rotation * Quaternion.Euler(0f, 0f, 10f);
        // Two seconds is the time allowed for the 10 degree tip to shrink below 2 degrees.
        Seconds(2f);
        Assert.True(MathF.Abs(bike.RollAngle) < 2f, "upright again, roll " + bike.RollAngle);
        Assert.False(bike.InCrash);
        Assert.Equal(0, BodyContacts);
    }

    [Theory]
    [InlineData(-1f, "bike_2", 20f)]
    [InlineData(1f, "bike_2", 20f)]
    [InlineData(-1f, "bike_5", 14f)]
    [InlineData(1f, "bike_7", 40f)]
    public void Steering_builds_a_yaw_rate_and_a_lean_into_the_turn(float side, string name, float speed)
    {
        var (bike, control) = Bike(name);
        RideUpTo(bike, control, speed);
        control.Horizontal = side;
        Seconds(3f);

        // Steering left (-1) turns the heading left (negative yaw rate) and leans left (positive lean).
        float yawRate = bike.RB.AngularVelocity.Y;
        Assert.True(yawRate * side > 0.1f, "yaw rate " + yawRate + " follows the steering");
        // The lean follows the slide angle, which is smaller in a tight slow turn.
        float minLean = speed < 18f ? 3f : 5f;
        // Lean has the opposite sign to the steering: with side -1 the product is the lean itself,
        // with side 1 it is the lean negated, so one comparison serves both directions.
        Assert.True(bike.CurrentLean * -side > minLean, name + " lean " + bike.CurrentLean + " is into the turn, yaw " + bike.RB.AngularVelocity.Y + " va " + bike.VelocityAngle);
        Assert.True(MathF.Abs(bike.CurrentLean) < 45f, "lean stays rideable");
        Assert.False(bike.InCrash);
        Assert.Equal(0, BodyContacts);

        // The steering flips straight from one side to the other, so the bike has to pass through
        // upright and build the opposite lean within 3 s.
        control.Horizontal = -side;
        Seconds(3f);
        Assert.True(bike.RB.AngularVelocity.Y * -side > 0.1f, "the turn reverses");
        Assert.True(bike.CurrentLean * side > minLean, name + " lean follows: " + bike.CurrentLean + " yaw " + bike.RB.AngularVelocity.Y + " va " + bike.VelocityAngle + " v " + bike.CurrentSpeed);
        Assert.False(bike.InCrash);
        Assert.Equal(0, BodyContacts);
    }
}
