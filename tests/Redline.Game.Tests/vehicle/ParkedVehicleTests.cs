/*
 * Guards against slow creep in the physics of standing vehicles. Each traffic car and each bike is
 * placed without a driver, given 2 s to settle, and then its position is compared before and after
 * a simulated minute. The vehicle names come from VehicleTunings, so a name added there is tested
 * as well.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle;

/// <summary>Engine off, brakes off, flat ground: a parked vehicle stays where it was left.</summary>
public class ParkedVehicleTests : VehicleWorld
{
    public static TheoryData<string> Traffic => new(VehicleTunings.TrafficTypeNames);

    [Theory]
    [MemberData(nameof(Traffic))]
    public void A_parked_car_stays_within_1_cm_over_a_minute(string type)
    {
        var (car, _) = Car(type);
        // The first two seconds let the vehicle settle onto its wheels. The start point is taken
        // afterwards, so that this movement is not counted as creep.
        Seconds(2f);
        Vector3 start = car.Transform.Position;
        Seconds(60f);
        float moved = (car.Transform.Position - start).Magnitude;
        Assert.True(moved < 0.01f, type + " moved " + moved + " m");
        Assert.False(car.EngineIsOn);
    }

    public static TheoryData<string> Bikes => new(VehicleTunings.BikeNames);

    [Theory]
    [MemberData(nameof(Bikes))]
    public void A_parked_bike_stays_up_and_within_1_cm_over_a_minute(string name)
    {
        var (bike, _) = Bike(name);
        Seconds(2f);
        Vector3 start = bike.Transform.Position;
        Seconds(60f);
        float moved = (bike.Transform.Position - start).Magnitude;
        Assert.True(moved < 0.01f, name + " moved " + moved + " m");
        // A bike could tip over almost on the spot, so its roll and crash state are checked as
        // well as the distance.
        Assert.True(MathF.Abs(bike.RollAngle) < 1f);
        Assert.False(bike.InCrash);
    }
}
