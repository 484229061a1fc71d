using Redline.Desktop.Hosting;
using Redline.Engine;

namespace Redline.Desktop;

/// <summary>
/// The desktop's own scene: a stretch of road through a field with a few lit shapes, a camera and the sun. It opens
/// until the game registers its start scene, and the window test draws it. A red box stands at +X (right of the
/// camera) and a blue one at -X (left), so a mirrored picture is easy to spot.
/// </summary>
public static class DemoScene
{
    public static readonly Color Grass = new(0.36f, 0.56f, 0.30f);
    public static readonly Color Asphalt = new(0.20f, 0.21f, 0.23f);
    public static readonly Color RightBox = new(0.85f, 0.18f, 0.14f);
    public static readonly Color LeftBox = new(0.16f, 0.36f, 0.86f);

    /// <summary>Registers the scene under <see cref="DesktopHost.DemoSceneName"/> (no build index).</summary>
    public static void Register() => SceneManager.Register(DesktopHost.DemoSceneName, -1, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Reset();

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FarClipPlane = 600f;
        camera.Transform.Position = new Vector3(0f, 3f, -6f);
        camera.Transform.Rotation = Quaternion.Euler(12f, 0f, 0f);

        var sun = new GameObject("Sun");
        Light light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.84f);
        light.Intensity = 1.05f;
        sun.Transform.Rotation = Quaternion.Euler(50f, -35f, 0f);

        Spawn("Ground", MeshBuilder.Plane(1000f, 1000f, 4, 4), new Vector3(0f, 0f, 300f), Grass);
        Spawn("Road", MeshBuilder.Box(new Vector3(8f, 0.04f, 1000f)), new Vector3(0f, 0.02f, 300f), Asphalt);
        Mesh dash = MeshBuilder.Box(new Vector3(0.2f, 0.05f, 3f));
        var white = new Material("Lane", new Color(0.92f, 0.92f, 0.9f));
        for (int i = 0; i < 40; i++)
        {
            Spawn("Dash", dash, new Vector3(0f, 0.03f, i * 12f), white);
        }

        Mesh cube = MeshBuilder.Box(Vector3.One);
        Spawn("Right Box", cube, new Vector3(3f, 0.75f, 6f), RightBox, Quaternion.Euler(0f, 25f, 0f), 1.5f);
        Spawn("Left Box", cube, new Vector3(-3f, 0.75f, 6f), LeftBox, Quaternion.Euler(0f, -20f, 0f), 1.5f);
        Spawn("Ball", MeshBuilder.Sphere(0.8f, 24, 16), new Vector3(-1.5f, 0.8f, 14f), new Color(0.95f, 0.75f, 0.15f));
        Spawn("Post", MeshBuilder.Cylinder(0.35f, 3f, 20), new Vector3(5.5f, 1.5f, 16f), new Color(0.85f, 0.85f, 0.85f));
        var lamp = new Material("Lamp", new Color(1f, 0.6f, 0.2f), ShaderKind.Unlit);
        Spawn("Lamp", MeshBuilder.Sphere(0.3f), new Vector3(5.5f, 3.3f, 16f), lamp);
        for (int i = 0; i < 12; i++)
        {
            float z = 30f + i * 25f;
            Spawn("Pine", MeshBuilder.Cone(1.6f, 5f, 12), new Vector3(i % 2 == 0 ? 12f : -12f, 2.5f, z), new Color(0.16f, 0.38f, 0.2f));
        }
    }

    private static void Spawn(string name, Mesh mesh, Vector3 position, Color color, Quaternion? rotation = null, float scale = 1f) =>
        Spawn(name, mesh, position, new Material(name, color), rotation, scale);

    private static void Spawn(string name, Mesh mesh, Vector3 position, Material material, Quaternion? rotation = null, float scale = 1f)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        go.Transform.Position = position;
        go.Transform.Rotation = rotation ?? Quaternion.Identity;
        go.Transform.LocalScale = Vector3.One * scale;
    }
}
