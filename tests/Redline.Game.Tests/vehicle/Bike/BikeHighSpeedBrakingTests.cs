using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>Full brakes from the bike's own top speed and from up to 300 km/h: the bike stops straight and stays up,
/// whatever the heading. Braking moves the load onto the front tyre; the bike must not swing its tail round.</summary>
public class BikeHighSpeedBrakingTests : VehicleWorld
{
    public BikeHighSpeedBrakingTests()
    {
        // A long stretch along X (the ride's road runs along it), room for a run-up to top speed either way.
        var road = new GameObject("LongRoad");
        BoxCollider box = road.AddComponent<BoxCollider>();
        box.Size = new Vector3(30000f, 1f, 4000f);
        box.Center = new Vector3(13000f, -0.5f, 0f);
    }

    /// <summary>+X, −X, +Z and the diagonal: headings 90, 270, 0 and 45 degrees.</summary>
    private static readonly float[] Headings = { 90f, 270f, 0f, 45f };

    public static TheoryData<string, float> BikesAndHeadings()
    {
        var rows = new TheoryData<string, float>();
        foreach (string name in VehicleTunings.BikeNames)
        {
            foreach (float yaw in Headings)
            {
                rows.Add(name, yaw);
            }
        }

        return rows;
    }

    private int bodyContacts;

    private (BikeController Bike, ScriptedControl Control) BikeHeading(string name, float yaw)
    {
        Vector3 start = yaw switch
        {
            90f => new Vector3(-1900f, 0.02f, 0f),
            270f => new Vector3(27000f, 0.02f, 0f),
            45f => new Vector3(-1900f, 0.02f, -1900f),
            _ => new Vector3(0f, 0.02f, 0f),
        };
        BikeController bike = VehicleFactory.CreateBike(VehicleTunings.LoadBike(name), start, Quaternion.Euler(0f, yaw, 0f));
        ScriptedControl control = bike.GameObject.AddComponent<ScriptedControl>();
        control.Car = bike;
        bike.CarControl = control;
        bike.CollisionAction += (_, _) => bodyContacts++;
        return (bike, control);
    }

    /// <summary>Full throttle until the speed stops rising (gains under 2 cm/s in a second); returns the top speed.</summary>
    private float RunUpToTopSpeed(BikeController bike, ScriptedControl control)
    {
        control.Acceleration = 1f;
        float last = -1f;
        for (int i = 0; i < 120 && bike.CurrentSpeed - last >= 0.02f; i++)
        {
            last = bike.CurrentSpeed;
            Seconds(1f);
            Assert.False(bike.InCrash, bike.Name + " crashed on the run-up at " + bike.CurrentSpeed + " m/s");
        }

        return bike.CurrentSpeed;
    }

    /// <summary>Full brake to a standstill, checking every step that the bike stays up and on its line.</summary>
    private float BrakeToStop(BikeController bike, ScriptedControl control)
    {
        control.Acceleration = 0f;
        control.BrakeReverse = 1f;
        Vector3 start = bike.Transform.Position;
        Vector3 heading = Vector3.ProjectOnPlane(bike.Transform.Forward, Vector3.Up).Normalized;
        float from = bike.CurrentSpeed;
        for (int i = 0; i < 30f / Step && bike.CurrentSpeed > 0.3f; i++)
        {
            Frames(1);
            Assert.False(bike.InCrash, bike.Name + " braking from " + from + " m/s crashed at " + bike.CurrentSpeed);
            Assert.True(MathF.Abs(bike.RollAngle) < 5f,
                bike.Name + " braking from " + from + " m/s rolled " + bike.RollAngle + " at " + bike.CurrentSpeed);
        }

        Assert.True(bike.CurrentSpeed <= 0.3f, bike.Name + " stopped: " + bike.CurrentSpeed + " m/s left");
        Vector3 facing = Vector3.ProjectOnPlane(bike.Transform.Forward, Vector3.Up);
        float turned = Vector3.Angle(heading, facing);
        Assert.True(turned < 2f, bike.Name + " kept its heading, turned " + turned);
        Vector3 travelled = bike.Transform.Position - start;
        float aside = Vector3.Cross(heading, travelled).Magnitude;
        Assert.True(aside < 0.01f * travelled.Magnitude, bike.Name + " kept its line, " + aside + " m aside in " + travelled.Magnitude);
        Assert.Equal(0, bodyContacts);
        return Vector3.Dot(travelled, heading);
    }

    [Theory]
    [MemberData(nameof(BikesAndHeadings))]
    public void A_full_brake_from_top_speed_stops_straight_on_any_heading(string name, float yaw)
    {
        var (bike, control) = BikeHeading(name, yaw);
        float top = RunUpToTopSpeed(bike, control);
        Assert.True(top > 35f, name + " reached " + top + " m/s");
        float distance = BrakeToStop(bike, control);

        // About a g all the way down (air drag helps at the top): v² / 2d between 7.5 and 11 m/s².
        Assert.InRange(top * top / (2f * distance), 7.5f, 11f);
    }

    [Theory]
    [InlineData("bike_1", 90f, 150f)]
    [InlineData("bike_1", 45f, 300f)]
    [InlineData("bike_4", 270f, 220f)]
    [InlineData("bike_4", 90f, 300f)]
    [InlineData("bike_7", 90f, 300f)]
    [InlineData("bike_7", 45f, 260f)]
    public void A_full_brake_from_up_to_300_km_h_stops_straight(string name, float yaw, float kmh)
    {
        var (bike, control) = BikeHeading(name, yaw);
        Seconds(0.5f);
        bike.EngineIsOn = true;
        // The wheels spin up from the road, then the speed is set again: as if it had got there by riding, in top
        // gear and with no jolt read from the jump in speed.
        bike.CurrentGear = bike.ForwardGearCount;
        for (int i = 0; i < 2; i++)
        {
            bike.RB.Velocity = bike.Transform.Forward * (kmh / 3.6f);
            bike.PrevVelocity = bike.Transform.InverseTransformDirection(bike.RB.Velocity);
            Seconds(0.5f);
        }

        Assert.False(bike.InCrash);
        float from = bike.CurrentSpeed;
        Assert.True(from > 0.95f * kmh / 3.6f, name + " rolls at " + from + " m/s");
        float distance = BrakeToStop(bike, control);
        Assert.InRange(from * from / (2f * distance), 7.5f, 11f);
    }
}
