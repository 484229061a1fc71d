using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Bike;

/// <summary>Full brakes and coasting on any heading: the bike stops straight and stays up.</summary>
public class BikeBrakingTests : VehicleWorld
{
    public static TheoryData<string, float> BikesAndHeadings()
    {
        var rows = new TheoryData<string, float>();
        foreach (string name in VehicleTunings.BikeNames)
        {
            foreach (float yaw in new[] { 0f, 90f, 225f })
            {
                rows.Add(name, yaw);
            }
        }

        return rows;
    }

    public static TheoryData<string> Bikes => new(VehicleTunings.BikeNames);

    private (BikeController Bike, ScriptedControl Control) BikeHeading(string name, float yaw)
    {
        VehicleTuning tuning = VehicleTunings.LoadBike(name);
        // The test road is 4 km across X: rides along it start near its end.
        Vector3 start = Mathf.Approximately(yaw, 90f) ? new Vector3(-1900f, 0.02f, 0f) : new Vector3(0f, 0.02f, 0f);
        BikeController bike = VehicleFactory.CreateBike(tuning, start, Quaternion.Euler(0f, yaw, 0f));
        ScriptedControl control = bike.GameObject.AddComponent<ScriptedControl>();
        control.Car = bike;
        bike.CarControl = control;
        bike.CollisionAction += (_, _) => BodyContactsOf++;
        return (bike, control);
    }

    private int BodyContactsOf { get; set; }

    /// <summary>Brakes with <paramref name="brake"/> until the speed is below <paramref name="until"/>; returns the
    /// distance and checks on the way that the bike stays up, on its line and on its wheels.</summary>
    private float BrakeDown(BikeController bike, ScriptedControl control, float brake, float until, float seconds,
        float maxRoll = 5f, float maxTurn = 2f, float asideShare = 0.03f)
    {
        control.HoldSpeed = null;
        control.Acceleration = 0f;
        control.BrakeReverse = brake;
        Vector3 start = bike.Transform.Position;
        // Headings are taken flat on the road: the nose dipping on the forks is not a turn.
        Vector3 heading = Flat(bike.Transform.Forward);
        for (int i = 0; i < seconds / Step && bike.CurrentSpeed > until; i++)
        {
            Frames(1);
            Assert.False(bike.InCrash, bike.Name + " crashed at " + bike.CurrentSpeed + " m/s");
            Assert.True(MathF.Abs(bike.RollAngle) < maxRoll, bike.Name + " stays up: roll " + bike.RollAngle + " at " + bike.CurrentSpeed);
        }

        Assert.True(bike.CurrentSpeed <= until, bike.Name + " slowed down to " + bike.CurrentSpeed);
        float turned = Vector3.Angle(heading, Flat(bike.Transform.Forward));
        Assert.True(turned < maxTurn, bike.Name + " kept its heading, turned " + turned);
        Vector3 travelled = bike.Transform.Position - start;
        float aside = Vector3.Cross(heading, travelled).Magnitude;
        Assert.True(aside < asideShare * travelled.Magnitude, bike.Name + " kept its line, " + aside + " m aside in " + travelled.Magnitude);
        Assert.Equal(0, BodyContactsOf);
        return Vector3.Dot(travelled, heading);
    }

    private static Vector3 Flat(Vector3 direction) => Vector3.ProjectOnPlane(direction, Vector3.Up).Normalized;

    [Theory]
    [MemberData(nameof(BikesAndHeadings))]
    public void A_full_brake_from_100_km_h_stops_straight_in_about_40_m_on_any_heading(string name, float yaw)
    {
        var (bike, control) = BikeHeading(name, yaw);
        control.Acceleration = 1f;
        for (int i = 0; i < 2000 && bike.SpeedInHour < 100f; i++)
        {
            Frames(1);
        }

        float distance = BrakeDown(bike, control, 1f, 0.3f, 8f);
        Assert.InRange(distance, 34f, 44f);
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Coasting_from_top_speed_on_the_assist_brake_reaches_its_minimum_without_falling(string name)
    {
        var (bike, control) = BikeHeading(name, 90f);
        control.Acceleration = 1f;
        Seconds(40f);
        BrakeDown(bike, control, 0.3f, bike.Bike.MinSpeed, 40f, maxRoll: 10f, maxTurn: 3f);
    }
}
