using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Car;

/// <summary>Every traffic car on four wheels on a flat road at 50 Hz.</summary>
public class CarDriveTests : VehicleWorld
{
    public static TheoryData<string> Types => new(VehicleTunings.TrafficTypeNames);

    [Theory]
    [MemberData(nameof(Types))]
    public void Throttle_alone_takes_it_through_its_gears_to_its_top_speed(string type)
    {
        var (car, control) = Car(type);
        control.Acceleration = 1f;
        var gears = new List<int>();
        car.OnChangeGearAction += gears.Add;
        float[] speeds = new float[4000];
        for (int i = 0; i < speeds.Length; i++)
        {
            Frames(1);
            speeds[i] = car.CurrentSpeed;
        }

        int top = car.Gearbox.GearsRatio.Length;
        // A car may drop back a gear when the wheels regrip after a spinning start; it still works up through each gear.
        Assert.True(gears.Distinct().SequenceEqual(Enumerable.Range(1, top)), type + " gears " + string.Join(",", gears) + " speed " + car.CurrentSpeed);
        Assert.Equal(top, car.CurrentGear);
        float topSpeed = speeds[^1];
        Assert.True(topSpeed - speeds[^250] < 0.5f, type + " settled at its top speed, " + topSpeed);
        float limiter = car.Engine.CutOffRPM / car.GearRatio(top) / 60f * 2f * MathF.PI * car.Wheels[^1].Radius;
        Assert.True(topSpeed > limiter * 0.8f && topSpeed < limiter * 1.08f, type + " top " + topSpeed + " limiter " + limiter);
        Vector3 at = car.Transform.Position;
        Assert.True(MathF.Abs(at.X) < 0.02f * at.Z, "it drives straight, " + at);
        Assert.Equal(0, BodyContacts);
    }

    [Theory]
    [InlineData("Kavo86_Stock", -1f)]
    [InlineData("Kavo86_Stock", 1f)]
    [InlineData("GMS_4x4", -1f)]
    [InlineData("Truck", 1f)]
    public void Steering_builds_a_yaw_rate_into_the_turn_without_rolling_over(string type, float side)
    {
        var (car, control) = Car(type);
        control.HoldSpeed = 15f;
        Seconds(8f);
        control.Horizontal = side;
        Seconds(3f);

        Assert.True(car.RB.AngularVelocity.Y * side > 0.1f, "yaw rate " + car.RB.AngularVelocity.Y + " follows the steering");
        // A car rolls a little toward the outside of the turn, never over.
        float roll = Mathf.DeltaAngle(0f, car.Transform.EulerAngles.Z);
        Assert.InRange(MathF.Abs(roll), 0f, 10f);
        Assert.True(car.VehicleIsGrounded);
        Assert.Equal(0, BodyContacts);
    }

    [Fact]
    public void The_brake_stops_it_and_holding_it_at_a_standstill_engages_reverse()
    {
        var (car, control) = Car("S34_Stock");
        control.HoldSpeed = 20f;
        Seconds(10f);
        control.HoldSpeed = null;
        control.Acceleration = 0f;
        control.BrakeReverse = 1f;

        // From 20 m/s the brakes stop it within 3 s (held longer, it is already backing up).
        Seconds(3f);
        Assert.True(car.CurrentSpeed < 3f, "stopped, " + car.CurrentSpeed);
        Seconds(5f);
        Assert.Equal(-1, car.CurrentGear);
        Assert.True(car.Transform.InverseTransformDirection(car.RB.Velocity).Z < -0.5f, "it backs up");
    }
}
