using Redline.Desktop.Hosting;
using Redline.Engine;

namespace Redline.Desktop;

/// <summary>
/// The window benchmark: 300 lit boxes in rows along the road's direction, each with its own transform and a shared
/// material. It lifts the frame cap so a run shows what the machine can draw:
/// <c>xvfb-run -a dotnet run --project src/Redline.Desktop -c Release -- --scene Boxes --frames 600</c>
/// (the frame rate is logged at the end).
/// </summary>
public static class BoxesScene
{
    public const int BoxCount = 300;

    /// <summary>Frame cap while this scene runs; high enough not to limit a software renderer.</summary>
    public const int UncappedFrameRate = 1000;

    public static void Register() => SceneManager.Register(DesktopHost.BoxesSceneName, -1, Build);

    private static void Build(Scene scene)
    {
        RenderSettings.Reset();
        Application.TargetFrameRate = UncappedFrameRate;

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 12f, -20f);
        camera.Transform.Rotation = Quaternion.Euler(25f, 0f, 0f);

        var sun = new GameObject("Sun");
        sun.AddComponent<Light>().Color = new Color(1f, 0.95f, 0.85f);
        sun.Transform.Rotation = Quaternion.Euler(45f, -30f, 0f);

        Mesh ground = MeshBuilder.Plane(400f, 400f);
        Mesh box = MeshBuilder.Box(Vector3.One);
        var grass = new Material("Ground", DemoScene.Grass);
        var paints = new[]
        {
            new Material("Red", DemoScene.RightBox),
            new Material("Blue", DemoScene.LeftBox),
            new Material("Sand", new Color(0.85f, 0.7f, 0.4f)),
        };
        Place("Ground", ground, grass, new Vector3(0f, 0f, 100f), Quaternion.Identity);
        for (int i = 0; i < BoxCount; i++)
        {
            int column = i % 15;
            int row = i / 15;
            var position = new Vector3((column - 7) * 3f, 0.5f, row * 4f);
            Place("Box", box, paints[i % paints.Length], position, Quaternion.Euler(0f, i * 17f, 0f));
        }
    }

    private static void Place(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        go.Transform.SetPositionAndRotation(position, rotation);
    }
}
