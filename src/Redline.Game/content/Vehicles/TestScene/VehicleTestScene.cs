using Kavo;
using Redline.Engine;
using Redline.Engine.Audio;
using Redline.Game.Content.Vehicles.ChaseCamera;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.TestScene;

/// <summary>
/// A straight road to try the vehicles on: a bike bound to the player's input holder (keys drive it), the six
/// traffic types parked on the shoulder, the chase camera rig, the bike's engine running, and the sun. "VehicleTestScripted" is the same road with the
/// keys pressed by a script (throttle, then a left turn, then straight on), for headless runs and screenshots (the script drives the bike's controls directly).
/// </summary>
public static class VehicleTestScene
{
    public const string Name = "VehicleTest";

    public const string ScriptedName = "VehicleTestScripted";

    /// <summary>The same road with the bike standing and a still camera beside it, to look at the models.</summary>
    public const string ShowroomName = "VehicleShowroom";

    /// <summary>Where the showroom camera stands and what it looks at.</summary>
    public static Vector3 ShowroomEye { get; set; } = new(3.2f, 1.4f, 2.2f);

    public static Vector3 ShowroomLookAt { get; set; } = new(0f, 0.7f, 0.2f);

    /// <summary>The bike the scene rides.</summary>
    public static string BikeName { get; set; } = "bike_3";

    private static readonly Color Grass = new(0.36f, 0.56f, 0.3f);
    private static readonly Color Asphalt = new(0.2f, 0.21f, 0.23f);
    private static readonly Color Line = new(0.92f, 0.92f, 0.9f);

    /// <summary>Registers both scenes (no build index).</summary>
    public static void Register()
    {
        SceneManager.Register(Name, -1, scene => Build(scripted: false));
        SceneManager.Register(ScriptedName, -1, scene => Build(scripted: true));
        SceneManager.Register(ShowroomName, -1, scene => Build(scripted: false, showroom: true));
    }

    private static void Build(bool scripted, bool showroom = false)
    {
        RenderSettings.Reset();
        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.84f);
        light.Intensity = 1.05f;
        sun.Transform.Rotation = Quaternion.Euler(50f, -35f, 0f);

        BuildRoad();
        BikeController bike = VehicleFactory.CreateBike(VehicleTunings.LoadBike(BikeName), new Vector3(0f, 0.05f, 0f), Quaternion.Identity);
        ParkTraffic();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClipPlane = 900f;
        var playerObject = new GameObject("PlayerController");
        playerObject.SetActive(false);
        PlayerController player = playerObject.AddComponent<PlayerController>();
        var inputObject = new GameObject("CarControllerInput");
        inputObject.Transform.SetParent(playerObject.Transform, false);
        CarControllerInput input = inputObject.AddComponent<CarControllerInput>();
        player.InitializeObjects.Add(input);
        if (showroom)
        {
            // The showroom looks at the bike from a still camera and keeps it quiet.
            player.NeedAddAudiolistinerToCar = false;
            camera.AddComponent<AudioListener>();
            camera.Transform.Position = ShowroomEye;
            camera.Transform.LookAt(ShowroomLookAt, Vector3.Up);
        }
        else
        {
            player.InitializeObjects.Add(ChaseCameraRig.Create(input, camera.GetComponent<Camera>()));
        }

        playerObject.SetActive(true);
        player.Initialize(bike);
        if (showroom)
        {
            bike.GetComponentInChildren<CarSFX>()!.Mute();
            return;
        }

        bike.GameObject.AddComponent<StartEngineOnLoad>();
        if (scripted)
        {
            new GameObject("RideScript").AddComponent<TestRideScript>().Car = bike;
        }
    }

    private static void BuildRoad()
    {
        var road = new GameObject("Road");
        road.Transform.Position = new Vector3(0f, 0f, 1900f);
        BoxCollider box = road.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, -0.5f, 0f);
        box.Size = new Vector3(60f, 1f, 4000f);
        road.AddComponent<ObjectGroundEntity>().GroundType = GroundType.Asphalt;

        Spawn("Ground", MeshBuilder.Plane(600f, 4000f, 4, 8), new Vector3(0f, -0.01f, 1900f), Grass);
        Spawn("Asphalt", MeshBuilder.Box(new Vector3(14f, 0.02f, 4000f)), new Vector3(0f, 0.0f, 1900f), Asphalt);
        var lines = new MeshParts();
        for (int i = 0; i < 330; i++)
        {
            float z = -100f + i * 12f;
            lines.Box(new Vector3(-3.5f, 0.015f, z), new Vector3(0.15f, 0.01f, 3f), Line);
            lines.Box(new Vector3(3.5f, 0.015f, z), new Vector3(0.15f, 0.01f, 3f), Line);
        }

        lines.Box(new Vector3(-6.8f, 0.015f, 1900f), new Vector3(0.2f, 0.01f, 4000f), Line);
        lines.Box(new Vector3(6.8f, 0.015f, 1900f), new Vector3(0.2f, 0.01f, 4000f), Line);
        Spawn("Lines", lines.Bake("RoadLines"), Vector3.Zero, Color.White);
    }

    private static void ParkTraffic()
    {
        string[] types = VehicleTunings.TrafficTypeNames;
        for (int i = 0; i < types.Length; i++)
        {
            VehicleTuning tuning = VehicleTunings.LoadTraffic(types[i]);
            float side = i % 2 == 0 ? 1f : -1f;
            var at = new Vector3(side * 10f, 0.05f, 14f + i * 11f);
            VehicleFactory.CreateCar<CarController>(tuning, at, Quaternion.Euler(0f, side > 0f ? 0f : 180f, 0f));
        }
    }

    private static void Spawn(string name, Mesh mesh, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
    }
}
