using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Effects;

/// <summary>
/// "VehicleEffectsTest": a short road to look at the vehicle effects. A bike brakes hard (skid marks, tyre smoke,
/// glowing brake lamp) while a coupe runs into a concrete block at the end of the road (sparks, broken lamps with
/// glass shards, dents, engine smoke). A still camera watches the block.
/// </summary>
public static class EffectsTestScene
{
    public const string Name = "VehicleEffectsTest";

    /// <summary>Where the camera stands and what it looks at.</summary>
    public static Vector3 Eye { get; set; } = new(5.5f, 2.4f, 33.5f);

    public static Vector3 LookAt { get; set; } = new(2f, 0.4f, 27f);

    public static void Register() => SceneManager.Register(Name, -1, static _ => Build());

    private static void Build()
    {
        RenderSettings.Reset();
        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.84f);
        light.Intensity = 1.05f;
        sun.Transform.Rotation = Quaternion.Euler(50f, -35f, 0f);

        var road = new GameObject("Road");
        road.Transform.Position = new Vector3(0f, 0f, 100f);
        BoxCollider box = road.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3(60f, 1f, 400f);
        road.AddComponent<ObjectGroundEntity>().GroundType = GroundType.Asphalt;
        Spawn("Ground", MeshBuilder.Plane(300f, 400f, 2, 4), new Vector3(0f, -0.01f, 100f), new Color(0.36f, 0.56f, 0.3f));
        Spawn("Asphalt", MeshBuilder.Box(new Vector3(14f, 0.02f, 400f)), new Vector3(0f, 0f, 100f), new Color(0.2f, 0.21f, 0.23f));

        GameObject block = Spawn("Block", MeshBuilder.Box(new Vector3(6f, 0.7f, 1f)), new Vector3(2f, 0.35f, 30f), new Color(0.72f, 0.72f, 0.7f));
        block.AddComponent<BoxCollider>().Size = new Vector3(6f, 0.7f, 1f);

        Drive(VehicleFactory.CreateBike(VehicleTunings.LoadBike("bike_3"), new Vector3(-3f, 0.05f, 0f), Quaternion.Identity), 22f, 0.6f, 0.9f);
        Drive(VehicleFactory.CreateCar<CarController>(VehicleTunings.LoadTraffic(VehicleTunings.TrafficTypeNames[1]),
            new Vector3(2.5f, 0.05f, 4f), Quaternion.Identity), 22f, 3f, -1f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClipPlane = 600f;
        camera.Transform.Position = Eye;
        camera.Transform.LookAt(LookAt, Vector3.Up);
    }

    private static void Drive(CarController car, float speed, float throttleUntil, float brakeFrom)
    {
        EffectsTestDriver driver = car.GameObject.AddComponent<EffectsTestDriver>();
        driver.Car = car;
        driver.LaunchSpeed = speed;
        driver.ThrottleUntil = throttleUntil;
        driver.BrakeFrom = brakeFrom;
    }

    private static GameObject Spawn(string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        return go;
    }
}
