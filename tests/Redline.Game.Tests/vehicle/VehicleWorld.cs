using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;

namespace Redline.Game.Tests.Vehicle;

/// <summary>A flat road and vehicles on it, for whole-vehicle tests at 50 Hz.</summary>
public abstract class VehicleWorld : VehicleTestBase
{
    protected VehicleWorld()
    {
        var road = new GameObject("Road");
        BoxCollider box = road.AddComponent<BoxCollider>();
        box.Size = new Vector3(4000f, 1f, 20000f);
        box.Center = new Vector3(0f, -0.5f, 5000f);
        Road = road;
    }

    protected GameObject Road { get; }

    /// <summary>Contacts on the vehicle's body (not its wheels) since it was made.</summary>
    protected int BodyContacts { get; private set; }

    protected (BikeController Bike, ScriptedControl Control) Bike(string name, float speed = 0f)
    {
        VehicleTuning tuning = VehicleTunings.LoadBike(name);
        BikeController bike = VehicleFactory.CreateBike(tuning, new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        ScriptedControl control = bike.GameObject.AddComponent<ScriptedControl>();
        control.Car = bike;
        bike.CarControl = control;
        bike.CollisionAction += (_, _) => BodyContacts++;
        if (speed > 0f)
        {
            Launch(bike, speed);
        }

        return (bike, control);
    }

    protected (CarController Car, ScriptedControl Control) Car(string type, float speed = 0f)
    {
        VehicleTuning tuning = VehicleTunings.LoadTraffic(type);
        CarController car = VehicleFactory.CreateCar<CarController>(tuning, new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
        ScriptedControl control = car.GameObject.AddComponent<ScriptedControl>();
        control.Car = car;
        car.CarControl = control;
        car.CollisionAction += (_, _) => BodyContacts++;
        if (speed > 0f)
        {
            Launch(car, speed);
        }

        return (car, control);
    }

    /// <summary>Settles the vehicle on its wheels, then sets it rolling at <paramref name="speed"/> m/s with the engine
    /// running; the wheels spin up from the road.</summary>
    private void Launch(CarController car, float speed)
    {
        Seconds(0.5f);
        car.EngineIsOn = true;
        car.RB.Velocity = car.Transform.Forward * speed;
    }
}
