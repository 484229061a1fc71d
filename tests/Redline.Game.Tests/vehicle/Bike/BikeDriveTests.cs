/*
 * Drives whole bikes through the physics world and checks what comes out: gear order, top speed,
 * crashes, lay-downs and reversing. Most tests set inputs on the scripted control, step frames,
 * then read the controller's state and count its events. The road clearance test is the exception,
 * working from the tuning numbers alone without creating a bike.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>Throttle, gears and top speed of every bike, and the crash and lay-down rules on the whole bike.</summary>
public class BikeDriveTests : VehicleWorld
{
    public static TheoryData<string> Bikes => new(VehicleTunings.BikeNames);

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Throttle_alone_takes_it_through_its_gears_to_its_top_speed(string name)
    {
        var (bike, control) = Bike(name);
        control.Acceleration = 1f;
        var gears = new List<int>();
        bike.OnChangeGearAction += gears.Add;
        float hundredAt = -1f;
        float[] speeds = new float[3000];
        for (int i = 0; i < speeds.Length; i++)
        {
            Frames(1);
            speeds[i] = bike.CurrentSpeed;
            if (hundredAt < 0f && bike.SpeedInHour >= 100f)
            {
                // Frame i has already run when the speed is read, so i + 1 steps have passed.
                hundredAt = (i + 1) * Step;
            }
        }

        int top = bike.Gearbox.GearsRatio.Length;
        // The recorded changes must be exactly 1, 2, 3 up to the top gear, so a skipped gear, a
        // repeat or a shift down fails.
        Assert.Equal(Enumerable.Range(1, top), gears);
        Assert.Equal(top, bike.CurrentGear);

        // Top speed: the last 5 s gain almost nothing, near the limiter speed of the top gear.
        float topSpeed = speeds[^1];
        Assert.True(topSpeed - speeds[^250] < 0.5f, name + " settled at its top speed, " + topSpeed);
        // Engine revs over the gear ratio give wheel revs per minute; dividing by 60 and
        // multiplying by the circumference gives m/s. For example, 12000 rpm, a ratio of 10 and a
        // 0.3 m radius give 20 turns a second, about 37.7 m/s, and a permitted band of roughly
        // 32.0 to 38.8.
        float limiter = bike.Engine.CutOffRPM / bike.GearRatio(top) / 60f * 2f * MathF.PI * bike.RearWheel.Radius;
        Assert.True(topSpeed > limiter * 0.85f && topSpeed < limiter * 1.03f, name + " top " + topSpeed + " limiter " + limiter);
        Assert.True(hundredAt > 0f && hundredAt < 12f, name + " reaches 100 km/h, at " + hundredAt);
        Assert.False(bike.InCrash);
        Assert.True(MathF.Abs(bike.RollAngle) < 2f);
        Assert.Equal(0, BodyContacts);
    }

    [Fact]
    public void Riding_into_a_wall_is_a_crash_that_blocks_the_input()
    {
        var wall = new GameObject("Wall");
        // The wall is 1 m thick, so its near face stands at z = 59.5, and it reaches from the road
        // up to 2 m.
        wall.Transform.Position = new Vector3(0f, 1f, 60f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 2f, 1f);

        var (bike, control) = Bike("bike_2");
        int crashes = 0;
        bike.OnCrashAction += () => crashes++;
        control.HoldSpeed = 20f;
        for (int i = 0; i < 600 && !bike.InCrash; i++)
        {
            Frames(1);
        }

        Assert.True(bike.InCrash);
        Assert.True(bike.BlockControl);
        Assert.Equal(0f, bike.HorizontalControl);
        // The bike gets another second after the impact, and the count must stay at one: a crash
        // is reported once, not for each frame or contact.
        Seconds(1f);
        Assert.Equal(1, crashes);

        bike.ResetVehicle();
        Assert.False(bike.InCrash);
        Assert.False(bike.BlockControl);
    }

    [Fact]
    public void A_bike_lying_on_its_side_at_walking_speed_loses_the_ride()
    {
        var (bike, control) = Bike("bike_1");
        var view = new RideView();
        bike.SetPlayerView(view);
        int crashes = 0;
        bike.OnCrashAction += () => crashes++;
        Seconds(0.5f);

        bike.Bike.RollAngualrLimit = AnimationCurve.Constant(0f, 180f, 0f);
        bike.RB.Rotation = Quaternion.Euler(0f, 0f, 80f);
        // Lifted half a metre so that the tipped body does not start inside the road.
        bike.RB.Position += Vector3.Up * 0.5f;
        Seconds(2f);

        Assert.True(bike.InCrash);
        // A lay-down sets InCrash like a crash does, but it is reported through the player view,
        // leaves OnCrashAction silent and does not block the controls.
        Assert.Equal(1, view.LayDowns);
        Assert.Equal(0, crashes);
        Assert.False(bike.BlockControl);
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_backs_the_bike_up_at_its_reverse_speed()
    {
        var (bike, control) = Bike("bike_4");
        control.Acceleration = 1f;
        Frames(30);
        control.Acceleration = 0f;
        Seconds(1f);
        control.BrakeReverse = 1f;
        Seconds(3f);
        Assert.Equal(-1, bike.CurrentGear);
        // Velocity is taken in the bike's own axes, where forward is +Z, so backing up reads
        // negative whatever the heading; the comparison below holds to one decimal place.
        float backward = bike.Transform.InverseTransformDirection(bike.RB.Velocity).Z;
        Assert.Equal(-bike.Bike.TargetReverseSpeed, backward, 1);
        Assert.False(bike.InCrash);
        // Backing up the slide angle reads near ±180, so the lean target is the slow-speed lean to one side or the
        // other; the bike stays up.
        Assert.True(MathF.Abs(bike.RollAngle) < bike.Bike.SpeedRollAngle.Evaluate(bike.Bike.TargetReverseSpeed) + 2f, "upright backing up, roll " + bike.RollAngle);
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void The_body_clears_the_road_at_full_lean(string name)
    {
        // Rotate the body boxes about the tyres' contact line by the largest lean the curve asks for, with the
        // wheels shifted inward as the roll control does and the suspension fully compressed.
        VehicleTuning t = VehicleTunings.LoadBike(name);
        float lean = 0f;
        foreach (Keyframe key in t.Bike!.SpeedRollAngle.Keys)
        {
            lean = MathF.Max(lean, key.Value);
        }

        // Suspension travel still left above the resting position: 0.1 m of travel with a target
        // of 0.4 lets the body sink another 0.06 m.
        float sag = t.Wheels[1].SuspensionDistance * (1f - t.Wheels[1].TargetPosition);
        float shift = t.Bike.WheelOffsetInMaxRoll * lean / 90f;
        foreach (BoxTuning box in t.Body.Colliders)
        {
            float bottom = box.Center.Y - box.Size.Y * 0.5f - sag;
            float halfWidth = box.Size.X * 0.5f + shift;
            float rad = lean * Mathf.Deg2Rad;
            // Height of the box's lower corner on the leaning side after the rotation. With a
            // bottom at 0.35 m, a half width of 0.15 m and a 45 degree lean it is 0.247 - 0.106,
            // about 0.14 m, well over the 0.03 m margin.
            float lowest = bottom * MathF.Cos(rad) - halfWidth * MathF.Sin(rad);
            Assert.True(lowest > 0.03f, name + " " + box.Name + " clears the road at " + lean + " degrees by " + lowest);
        }
    }

    private sealed class RideView : IBikeRideView
    {
        public int LayDowns { get; private set; }

        public void BikeLayLoseGame() => LayDowns++;
    }
}
