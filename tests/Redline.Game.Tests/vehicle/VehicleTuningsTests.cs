/*
 * Checks the vehicle tuning files that ship with the game, both bikes and traffic, by loading them
 * through VehicleTunings. A missing or unusable file does not throw: the loader logs a line and
 * returns a built-in tuning. So the tests over shipped files also require an empty log, without
 * which a fallback could pass as the real thing. The last two tests provoke that fallback on
 * purpose. Names come from the lists in VehicleTunings, so a new entry there is tested without a
 * change here.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle;

public class VehicleTuningsTests : VehicleTestBase
{
    public static TheoryData<string> Bikes => new(VehicleTunings.BikeNames);

    public static TheoryData<string> Traffic => new(VehicleTunings.TrafficTypeNames);

    /// <summary>Top speed the gearing allows: the limiter RPM through the top gear, m/s.</summary>
    private static float GearedTopSpeed(VehicleTuning t)
    {
        // The last gear counts as top gear, so GearsRatio has to be ordered from first gear
        // upwards.
        float ratio = t.Gearbox.GearsRatio[^1] * t.Gearbox.MainRatio;
        // The last wheel is the rear one, which on a bike is the driven wheel, so its radius turns
        // engine speed into road speed.
        float radius = t.Wheels[^1].Radius;
        // RPM over the total ratio gives wheel turns per minute, 60 makes that per second, and the
        // circumference makes it metres. With 10000 RPM, a total ratio of 5 and a radius of 0.3,
        // that is 33.3 turns per second, or about 62.8 m/s.
        return t.Engine.CutOffRPM / ratio / 60f * 2f * MathF.PI * radius;
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void Every_bike_ships_a_complete_tuning(string name)
    {
        VehicleTuning t = VehicleTunings.LoadBike(name);
        // Must stay empty, because a fallback tuning also carries the requested name and two
        // wheels and would pass the next checks.
        Assert.Empty(Log.Lines);
        Assert.Equal(name, t.VehicleName);
        Assert.NotNull(t.Bike);
        Assert.Equal(2, t.Wheels.Length);
        // Wheel order is part of the file format for bikes: index 0 is the front wheel, which
        // steers only, and index 1 the rear, which drives only.
        Assert.True(t.Wheels[0].SteerPercent > 0f && !t.Wheels[0].DriveWheel, "front wheel steers");
        Assert.True(t.Wheels[1].DriveWheel && t.Wheels[1].SteerPercent == 0f, "rear wheel drives");
        // Each curve must give exactly 0 at input 0. The check at 5 then shows that the limit
        // really rises and is not a curve of zeros.
        Assert.Equal(0f, t.Bike!.RollAngualrLimit.Evaluate(0f));
        Assert.True(t.Bike.RollAngualrLimit.Evaluate(5f) > 0f);
        Assert.Equal(0f, t.Bike.SpeedRollAngle.Evaluate(0f));
        Assert.True(t.Gearbox.GearsRatio.Length >= 5);
        // Both thresholds have to lie strictly below the limiter; equal values fail.
        Assert.True(t.Engine.RPMToNextGear < t.Engine.CutOffRPM && t.Engine.TargetCutOffRPM < t.Engine.CutOffRPM);
        Assert.True(t.Body.Colliders.Length > 0);
        AssertGeometry(t);
        // Forward is positive Z, with the origin between the wheels. Each wheel is more than 0.5
        // from it, so the wheelbase exceeds 1.
        Assert.True(t.Wheels[0].Position.Z > 0.5f && t.Wheels[1].Position.Z < -0.5f, "wheels a wheelbase apart");
        Assert.True(t.Body.CenterOfMass.Y > 0.4f, "centre of mass above the wheels' axles");
    }

    /// <summary>Vectors and curves really came from the file, not from zeroed defaults.</summary>
    private static void AssertGeometry(VehicleTuning t)
    {
        // Applies to bikes and traffic alike, so the rules here must hold for two wheels as well
        // as four.
        foreach (WheelTuning w in t.Wheels)
        {
            Assert.True(w.Position.Y > w.Radius, w.Name + " sits above its radius");
            Assert.True(w.SidewaysFriction.ExtremumSlip > 0f && w.ForwardFriction.ExtremumValue > 0f, w.Name + " has friction");
        }

        foreach (BoxTuning box in t.Body.Colliders)
        {
            Assert.True(box.Size.X > 0f && box.Size.Y > 0f && box.Size.Z > 0f, box.Name + " has a size");
            // Centre minus half the height is the underside of the box. A box 1.0 high centred at
            // 0.8 has its underside at 0.3 and passes; centred at 0.6 it drops to 0.1 and fails.
            Assert.True(box.Center.Y - box.Size.Y * 0.5f > 0.2f, box.Name + " clears the road");
        }

        // One non-zero channel is enough; pure black fails because it looks the same as a colour
        // that was never read.
        Assert.True(t.Look.BodyColor.R + t.Look.BodyColor.G + t.Look.BodyColor.B > 0f, "a body colour");
    }

    [Fact]
    public void Bikes_run_from_light_and_quick_to_heavy_and_fast()
    {
        VehicleTuning previous = VehicleTunings.LoadBike(VehicleTunings.BikeNames[0]);
        // Compares each bike with the one before it, so the order of BikeNames matters. A bike
        // inserted in the middle needs speed, torque and mass strictly between those of its
        // neighbours.
        for (int i = 1; i < VehicleTunings.BikeNames.Length; i++)
        {
            VehicleTuning bike = VehicleTunings.LoadBike(VehicleTunings.BikeNames[i]);
            Assert.True(GearedTopSpeed(bike) > GearedTopSpeed(previous), bike.VehicleName + " is faster");
            Assert.True(bike.Engine.MaxMotorTorque > previous.Engine.MaxMotorTorque, bike.VehicleName + " is stronger");
            Assert.True(bike.Body.Mass > previous.Body.Mass, bike.VehicleName + " is heavier");
            previous = bike;
        }
    }

    [Theory]
    [MemberData(nameof(Bikes))]
    public void The_shipped_remote_defaults_of_a_bike_match_its_tuning(string name)
    {
        // The ride copies the bike's remote record over its configs, so the shipped record must say the same.
        string? text = Redline.Game.Content.Data.ContentFiles.ReadText("Resources/DefaultConfigs/BikeConfigs/" + name + ".json");
        // ReadText gives null when it finds no file, so this separates an absent record from one
        // with wrong values.
        Assert.NotNull(text);
        using var doc = System.Text.Json.JsonDocument.Parse(text!);
        var root = doc.RootElement;
        VehicleTuning t = VehicleTunings.LoadBike(name);
        Assert.Equal(name, root.GetProperty("bikeName").GetString());
        var engine = root.GetProperty("bikeEngineConfig");
        // Floats are compared exactly, without a tolerance. Both files must therefore hold numbers
        // that parse to the same float, and a change to one has to be repeated in the other.
        Assert.Equal(t.Engine.MaxMotorTorque, engine.GetProperty("maxMotorTorque").GetSingle());
        Assert.Equal(t.Engine.CutOffRPM, engine.GetProperty("cutOffRPM").GetSingle());
        Assert.Equal(t.Engine.RPMToNextGear, engine.GetProperty("rpmToNextGear").GetSingle());
        var gearbox = root.GetProperty("bikeGearboxConfig");
        Assert.Equal(t.Gearbox.MainRatio, gearbox.GetProperty("mainRatio").GetSingle());
        Assert.Equal(t.Gearbox.GearsRatio.Length, gearbox.GetProperty("gearsRatio").GetArrayLength());
        var steer = root.GetProperty("bikeSteerConfig");
        Assert.Equal(t.Steer.MaxSteerAngle, steer.GetProperty("maxSteerAngle").GetSingle());
        Assert.Equal(t.Steer.TCS, steer.GetProperty("tcs").GetSingle());
        Assert.Equal(t.Bike!.MinSpeed, root.GetProperty("bikeConfig").GetProperty("minSpeed").GetSingle());
    }

    [Theory]
    [MemberData(nameof(Traffic))]
    public void Every_traffic_type_ships_a_four_wheeled_tuning(string type)
    {
        VehicleTuning t = VehicleTunings.LoadTraffic(type);
        Assert.Empty(Log.Lines);
        // Traffic carries no bike section; its absence tells the two kinds of tuning apart.
        Assert.Null(t.Bike);
        Assert.Equal(4, t.Wheels.Length);
        Assert.Contains(t.Wheels, w => w.DriveWheel);
        // Unequal to 0 rather than above it, so a wheel with a negative steer share counts as
        // well.
        Assert.Contains(t.Wheels, w => w.SteerPercent != 0f);
        AssertGeometry(t);
    }

    [Fact]
    public void Every_traffic_type_of_the_enumeration_has_a_shipped_tuning()
    {
        foreach (Redline.Game.Ride.Traffic.TrafficAIType type in Enum.GetValues<Redline.Game.Ride.Traffic.TrafficAIType>())
        {
            // None stands for no vehicle and has no tuning file; loading it would log a line and
            // break the check after the loop.
            if (type == Redline.Game.Ride.Traffic.TrafficAIType.None)
            {
                continue;
            }

            Assert.Equal(type.ToString(), VehicleTunings.LoadTraffic(type).VehicleName);
        }

        Assert.Empty(Log.Lines);
        // One less than the enumeration for None. The loop shows that each type has a file, and
        // this count catches a name list that has grown or shrunk apart from the enumeration.
        Assert.Equal(Enum.GetValues<Redline.Game.Ride.Traffic.TrafficAIType>().Length - 1, VehicleTunings.TrafficTypeNames.Length);
    }

    [Fact]
    public void Traffic_types_have_distinct_shapes()
    {
        var styles = new HashSet<string>();
        foreach (string type in VehicleTunings.TrafficTypeNames)
        {
            // The set drops repeats, so two types sharing a style leave it smaller than the name
            // list and the final comparison fails.
            styles.Add(VehicleTunings.LoadTraffic(type).Look.Style);
        }

        Assert.Equal(VehicleTunings.TrafficTypeNames.Length, styles.Count);
    }

    [Fact]
    public void A_missing_tuning_is_logged_and_replaced_by_a_drivable_one()
    {
        // No file has this name, so the loader takes the fallback path. The result keeps the
        // requested name, not that of some default bike.
        VehicleTuning t = VehicleTunings.LoadBike("bike_99");
        Assert.Contains("Vehicle tuning 'Vehicles/Bikes/bike_99.json' is missing; using the built-in one", Log.Lines);
        Assert.Equal("bike_99", t.VehicleName);
        Assert.NotNull(t.Bike);
        Assert.Equal(2, t.Wheels.Length);
    }

    [Fact]
    public void A_broken_tuning_is_logged_and_replaced()
    {
        string root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "Vehicles", "Traffic"));
        // The JSON breaks off inside the array, so the file is found but cannot be parsed. That
        // gives the "not usable" message instead of the "missing" one.
        File.WriteAllText(Path.Combine(root, "Vehicles", "Traffic", "Truck.json"), "{ \"Wheels\": [ oops");
        // Root is static and shared with all other content loading. It is put back in the finally
        // block even when an assertion throws; otherwise later tests would look for their files in
        // this temporary folder.
        string saved = Redline.Game.Content.Data.ContentFiles.Root;
        Redline.Game.Content.Data.ContentFiles.Root = root;
        try
        {
            VehicleTuning t = VehicleTunings.LoadTraffic("Truck");
            Assert.Contains("Vehicle tuning 'Vehicles/Traffic/Truck.json' is not usable; using the built-in one", Log.Lines);
            Assert.Equal(4, t.Wheels.Length);
        }
        finally
        {
            Redline.Game.Content.Data.ContentFiles.Root = saved;
        }
    }
}
