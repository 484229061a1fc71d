/*
 * Rides one bike through the same script twice and compares the end states. Ride builds its own
 * runtime, road and bike on each call and returns only plain values, so the second run shares no
 * scene objects with the first.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle.Bike;

public class BikeDeterminismTests : VehicleTestBase
{
    /// <summary>A scripted ride from a fresh runtime: throttle, a left and a right turn; returns the final pose.</summary>
    private (Vector3 Position, Quaternion Rotation, float Rpm) Ride()
    {
        var runtime = new EngineRuntime(new EngineOptions { DataPath = DataDir, RethrowExceptions = true });
        void Run(float seconds) => runtime.RunFrames((int)MathF.Round(seconds / Step), Step);
        var road = new GameObject("Road");
        BoxCollider box = road.AddComponent<BoxCollider>();
        box.Size = new Vector3(2000f, 1f, 4000f);
        // Half the box's 1 m height above a centre at -0.5 puts the road surface at y = 0; along Z
        // it runs from -100 to 3900.
        box.Center = new Vector3(0f, -0.5f, 1900f);
        BikeController bike = VehicleFactory.CreateBike(VehicleTunings.LoadBike("bike_4"), new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        ScriptedControl control = bike.GameObject.AddComponent<ScriptedControl>();
        bike.CarControl = control;
        control.Acceleration = 1f;
        Run(5f);
        control.Horizontal = -0.6f;
        Run(2f);
        control.Horizontal = 0.6f;
        Run(2f);
        return (bike.Transform.Position, bike.Transform.Rotation, bike.EngineRPM);
    }

    [Fact]
    public void The_same_inputs_give_the_same_ride()
    {
        var first = Ride();
        var second = Ride();
        // Compared without a tolerance: the smallest drift between the runs fails the test.
        Assert.Equal(first.Position.X, second.Position.X);
        Assert.Equal(first.Position.Y, second.Position.Y);
        Assert.Equal(first.Position.Z, second.Position.Z);
        Assert.Equal(first.Rotation.W, second.Rotation.W);
        Assert.Equal(first.Rotation.Y, second.Rotation.Y);
        Assert.Equal(first.Rpm, second.Rpm);
        // Two bikes that never moved would also match, so the ride must have covered real
        // distance.
        Assert.True(first.Position.Z > 50f, "it rode somewhere");
    }
}
