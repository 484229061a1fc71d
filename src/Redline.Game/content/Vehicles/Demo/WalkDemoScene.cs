/*
 * Builds the on-foot demo in one pass: Build lays out the sky, the ground, two cars and a floating
 * hint, then Character assembles the walker beside them. The walker is a root object with the
 * collider, input and controller, a baked body mesh under it, and an eye-level child that carries
 * the main camera. Once Build returns, the components created here do the work.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>On foot in the yard: the walking character stands by two cars; F in front of one gets in (the player
/// controller takes over with the chase camera and the dashboard), F again gets out beside it.</summary>
internal static class WalkDemoScene
{
    public const string Help =
        "W/S walk   A/D sidestep   mouse look   F get in (face a car, within 2 m)\n" +
        "In a car: W/S drive   A/D steer   C view   F get out   Esc menu";

    private static readonly Color Jacket = new(0.85f, 0.2f, 0.18f);
    private static readonly Color Trousers = new(0.15f, 0.17f, 0.24f);
    private static readonly Color Skin = new(0.93f, 0.76f, 0.62f);

    public static void Build()
    {
        DemoWorld.Sky();
        DemoWorld.Ground();
        CarController car = VehicleFactory.CreateCar<CarController>(VehicleTunings.LoadTraffic("S34_Stock"), new Vector3(2.6f, 0.05f, 6f), Quaternion.Euler(0f, 0f, 0f));
        // Only this car, the one the walker starts next to, gets a dashboard here.
        InCarDashboard.Add(car);
        VehicleFactory.CreateCar<CarController>(VehicleTunings.LoadTraffic("GMS_4x4"), new Vector3(-6f, 0.05f, 9f), Quaternion.Euler(0f, 15f, 0f));
        DemoWorld.Label("Walk up to a car and press F", new Vector3(0f, 3f, 12f), 0.45f, Color.White);

        // Yaw 90 turns the walker towards +X, where the first car stands: its origin is 3 m away
        // along X (2.6 against -0.4) and 0.4 m along Z.
        Character(new Vector3(-0.4f, 0f, 5.6f), 90f);
        DemoHud.Build(DemoScenes.Menu[2].Label, Help);
    }

    private static void Character(Vector3 at, float yaw)
    {
        var root = new GameObject("SimpleCharacterController");
        root.Transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        CharacterController mover = root.AddComponent<CharacterController>();
        mover.Height = 1.8f;
        mover.Radius = 0.35f;
        // Half of the 1.8 m height, so the collider's bottom lies at the root's origin, on the
        // ground; change Height and Center together.
        mover.Center = new Vector3(0f, 0.9f, 0f);

        var body = new MeshParts();
        // The two boxes meet without a gap: the legs span 0 to 0.9 m and the torso 0.9 to 1.5 m.
        body.Box(new Vector3(0f, 0.45f, 0f), new Vector3(0.34f, 0.9f, 0.22f), Trousers);
        body.Box(new Vector3(0f, 1.2f, 0f), new Vector3(0.46f, 0.6f, 0.26f), Jacket);
        body.Ellipsoid(new Vector3(0f, 1.64f, 0f), new Vector3(0.24f, 0.28f, 0.24f), Skin);
        DemoWorld.Spawn("Body", body.Bake("Walker"), Vector3.Zero, Color.White, root.Transform);

        var eyes = new GameObject("CameraParent");
        eyes.Transform.SetParent(root.Transform, false);
        // At 0.2 m forward the view starts ahead of the torso's front face, which is at 0.13 m.
        eyes.Transform.LocalPosition = new Vector3(0f, 1.62f, 0.2f);
        var view = new GameObject("CharacterCamera") { Tag = Camera.MainCameraTag };
        Camera camera = view.AddComponent<Camera>();
        camera.FarClipPlane = 900f;
        camera.FieldOfView = 62f;
        view.AddComponent<Redline.Engine.Audio.AudioListener>();
        view.Transform.SetParent(eyes.Transform, false);

        CharacterInput input = root.AddComponent<CharacterInput>();
        SimpleCharacterController walker = root.AddComponent<SimpleCharacterController>();
        walker.Input = input;
        walker.CameraParent = eyes.Transform;
        walker.Camera = view.Transform;
        walker.MaxSpeed = 4f;
        walker.CameraSensitivity = 3f;

        // Looking down a little at the car beside, so the reach ray meets its body rather than passing over the roof.
        walker.CameraVerticlaAngle = 18f;
    }
}
