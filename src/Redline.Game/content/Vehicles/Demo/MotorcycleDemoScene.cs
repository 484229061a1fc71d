/*
 * Builds the motorcycle scene from code: sky, ground, hills with wind turbines, the bike, a follow
 * camera, the help display and a few crates on the road. Build runs the steps in order and
 * switches the bike on only after the camera and the display exist. The scenery is baked into
 * still meshes, except for the turbine rotors, which are separate objects so that they can turn.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>The motorcycle's own demo: a long road through green hills with turning wind turbines, the follow
/// camera, the on-board camera with its display, and the help line.</summary>
internal static class MotorcycleDemoScene
{
    public const string Help =
        "W throttle   S back   A/D steer   Space brake   C on-board view   L headlight   Q/E indicators   Esc menu\n" +
        "Automatic gearbox; a hit above 50 km/h throws the rider off";

    public static void Build()
    {
        // Comes first because it resets the render settings before setting its own fog and light.
        DemoWorld.Sky();
        DemoWorld.Ground(yard: 30f, roadLength: 2400f);
        Hills();
        MotorcycleController bike = DemoMotorcycle.Create(new Vector3(0f, 0.05f, 0f), 0f);

        var cameraObject = new GameObject("FollowCamera") { Tag = Camera.MainCameraTag };
        Camera camera = cameraObject.AddComponent<Camera>();
        // Fog is complete at 700, so scenery is already hidden before it reaches the clip
        // distance.
        camera.FarClipPlane = 1200f;
        cameraObject.Transform.Position = new Vector3(0f, 1.8f, -4.5f);
        CameraFollow follow = cameraObject.AddComponent<CameraFollow>();
        follow.offsetPos = new Vector3(0f, 2.1f, 4.4f);
        follow.offsetRot = new Vector3(0f, 0.9f, 0f);

        // Index 3 is the motorcycle's entry in the menu list; reordering that list would put
        // another scene's title here.
        DemoHud.Build(DemoScenes.Menu[3].Label, Help);
        bike.GameObject.SetActive(true);
        for (int i = 0; i < 4; i++)
        {
            // Solid crates at z = 260, 350, 440 and 530, alternating between x = 3 and x = -3, so
            // they stand in both lanes of the 12 wide road.
            DemoWorld.Block("Crate" + i, new Vector3(i % 2 == 0 ? 3f : -3f, 0.5f, 260f + i * 90f), new Vector3(1f, 1f, 1f), new Color(0.72f, 0.5f, 0.25f));
        }
    }

    private static void Hills()
    {
        var hills = new MeshParts();
        // The fixed seed gives the same hills on every run. The values are drawn in sequence, so
        // adding or moving a NextDouble call reshapes the hills that follow.
        var random = new System.Random(42);
        for (int i = 0; i < 26; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            float z = -100f + i * 95f + (float)random.NextDouble() * 40f;
            float x = side * (120f + (float)random.NextDouble() * 120f);
            float w = 140f + (float)random.NextDouble() * 120f;
            float h = 18f + (float)random.NextDouble() * 30f;
            // The centre is sunk by 15% of the height, which keeps the hill's edge below the
            // grass.
            hills.Ellipsoid(new Vector3(x, -h * 0.15f, z), new Vector3(w, h, w * 0.8f), new Color(0.33f, 0.52f, 0.28f));
        }

        DemoWorld.Spawn("Hills", hills.Bake("Hills"), Vector3.Zero, Color.White);
        for (int i = 0; i < 9; i++)
        {
            float side = i % 2 == 0 ? 1f : -1f;
            // Turbines alternate sides and step outward: x = 38, -44, 50 and so on to 86, with z
            // from 60 to 620.
            Turbine(new Vector3(side * (38f + i * 6f), 0f, 60f + i * 70f));
        }
    }

    /// <summary>A white tower with its nacelle and a three-bladed rotor that turns by itself.</summary>
    private static void Turbine(Vector3 at)
    {
        var tower = new MeshParts();
        tower.Cylinder(new Vector3(0f, 15f, 0f), Vector3.Up, 0.7f, 30f, new Color(0.93f, 0.94f, 0.95f));
        tower.Box(new Vector3(0f, 30.5f, 0.6f), new Vector3(1.4f, 1.4f, 3.2f), new Color(0.9f, 0.91f, 0.93f));
        DemoWorld.Spawn("Turbine", tower.Bake("Turbine"), at, Color.White);

        var rotor = new GameObject("Rotor");
        // The rotor has no parent, so this is a world position. It lies 0.1 in front of the
        // housing, whose near face is at z = -1, on the side the bike comes from.
        rotor.Transform.Position = at + new Vector3(0f, 30.5f, -1.1f);
        var blades = new MeshParts();
        blades.Ellipsoid(Vector3.Zero, new Vector3(1f, 1f, 1f), new Color(0.85f, 0.86f, 0.88f));
        for (int b = 0; b < 3; b++)
        {
            // The turn is applied to both the blade's offset and its box, so each blade points
            // outward at 0, 120 or 240 degrees. It spans 0.5 to 12.5 from the hub.
            Quaternion turn = Quaternion.Euler(0f, 0f, b * 120f);
            blades.Box(turn * new Vector3(0f, 6.5f, 0f), new Vector3(0.9f, 12f, 0.15f), turn, new Color(0.96f, 0.96f, 0.97f));
        }

        DemoWorld.Spawn("Blades", blades.Bake("Blades"), Vector3.Zero, Color.White, rotor.Transform);
        rotor.AddComponent<Windturbine>();
    }
}
