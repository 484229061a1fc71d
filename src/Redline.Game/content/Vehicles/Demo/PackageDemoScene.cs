using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.TestScene;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>
/// The demo controller's yard: a compact car with a hitch and an in-car dashboard, a 4x4, a coupe and a bike to switch
/// between, a trailer waiting behind the first car, and the scene scripts: a moving platform, flickering lamps, a
/// barrier that a car's entry switches open and closed, and a sign that fades as a car passes it.
/// </summary>
internal static class PackageDemoScene
{
    public const string Help =
        "W/S drive   A/D steer   Space hand brake   Alt boost   Shift gears   L lights   Q/E turn signals   X hazard\n" +
        "T hook trailer   C view   R reset   F2 repair   N next car   F3 restart   = / - time scale   Esc menu";

    public const string TouchHelp =
        "Drag off the buttons to look around.   Controls: tilt, buttons or steering wheel.\n" +
        "More: lights, turn signals, hazard, trailer, gears, view, reset, repair, restart, next car";

    public static void Build()
    {
        DemoWorld.Sky();
        DemoWorld.Ground();
        DemoWorld.Respawn(new Vector3(0f, 0.05f, -6f), 0f);

        CarController compact = Car("S34_Stock", new Vector3(0f, 0.05f, -6f), 0f);
        DemoTrailer.AddHitch(compact, VehicleTunings.LoadTraffic("S34_Stock").Look.Size.Z);
        InCarDashboard.Add(compact);
        Car("GMS_4x4", new Vector3(-9f, 0.05f, -12f), 20f);
        Car("Kavo86_Stock", new Vector3(9f, 0.05f, -12f), -20f);
        BikeController bike = VehicleFactory.CreateBike(VehicleTunings.LoadBike("bike_3"), new Vector3(16f, 0.05f, -4f), Quaternion.Euler(0f, -10f, 0f));
        bike.GameObject.AddComponent<StartEngineOnLoad>();
        DemoTrailer.Create(new Vector3(0f, 0.02f, -11.3f), 0f);

        DemoProps.Build(compact);
        bool touch = B.GameSettings.IsMobilePlatform;
        Controller(DemoHud.Build(DemoScenes.Menu[touch ? 1 : 0].Label, touch ? TouchHelp : Help));
    }

    private static CarController Car(string type, Vector3 position, float yaw)
    {
        CarController car = VehicleFactory.CreateCar<CarController>(VehicleTunings.LoadTraffic(type), position, Quaternion.Euler(0f, yaw, 0f));
        car.StartEngineInAwake = false;
        return car;
    }

    private static void Controller(Redline.Engine.UI.UIText timeScale)
    {
        var controller = new GameObject("GameController");
        controller.AddComponent<GameController>().TimeScaleText = timeScale;
    }
}
