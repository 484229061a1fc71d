using System.Globalization;
using System.Text.RegularExpressions;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;

namespace Redline.Desktop.Tests.Window;

/// <summary>
/// Software GL shades every pixel that passes the depth test, so what stands in front must be drawn first: a
/// measuring run counts the fragments a frame keeps, which is the pixel count only when nothing is painted over.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class DrawOrderWindowTests(XvfbDisplay display) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redline-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    public static TheoryData<string, bool> Cases => new()
    {
        // A small box over a big floor (batched small mesh against a mesh of its own).
        { "box over floor", false },

        // A wall ahead over the floor the camera stands on: the floor's middle is nearer than the wall's, yet the
        // wall hides the floor's far part (two meshes of their own).
        { "wall over floor", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_stands_in_front_is_drawn_first_so_no_pixel_is_shaded_twice(string name, bool walls)
    {
        Assert.Equal(0, NativeEnvironment.Set("DISPLAY", display.Display));
        string scene = "Draw order: " + name;
        var host = new DesktopHost(new DesktopOptions { Frames = 16, Scene = scene, DataDir = folder, Bench = true });
        host.Add(new SceneSetup(scene, walls ? BuildWalls : BuildBoxOverFloor));
        using LogCapture log = Debug.Capture();
        Assert.Equal(0, host.Run());

        string bench = Assert.Single(log.Lines, l => l.StartsWith("Bench:", StringComparison.Ordinal));
        Match kept = KeptPerPixel().Match(bench);
        Assert.True(kept.Success, bench);
        double perPixel = double.Parse(kept.Groups[1].Value, CultureInfo.InvariantCulture);

        // The front surface covers a third of the picture or more; drawn last it would be shaded over the back one.
        Assert.InRange(perPixel, 0.95, 1.05);
    }

    private static void Look(Vector3 from, Quaternion rotation)
    {
        RenderSettings.Fog = false;
        var eye = new GameObject("cam") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        eye.Transform.SetPositionAndRotation(from, rotation);
    }

    private static void BuildBoxOverFloor(Scene scene)
    {
        Look(new Vector3(0f, 10f, 0f), Quaternion.Euler(90f, 0f, 0f));
        Place("floor", MeshBuilder.Plane(60f, 60f, 30, 30), Vector3.Zero, new Color(0.5f, 0.6f, 0.5f));
        Place("box", MeshBuilder.Box(new Vector3(4f, 1f, 4f)), new Vector3(0f, 7f, 0f), new Color(0.8f, 0.2f, 0.2f));
    }

    private static void BuildWalls(Scene scene)
    {
        Look(new Vector3(0f, 1f, 0f), Quaternion.Identity);
        Place("floor", MeshBuilder.Plane(60f, 60f, 30, 30), Vector3.Zero, new Color(0.5f, 0.6f, 0.5f));
        Place("wall", MeshBuilder.Plane(16f, 16f, 30, 30), new Vector3(0f, 8f, 5f), new Color(0.2f, 0.2f, 0.8f), Quaternion.Euler(-90f, 0f, 0f));
    }

    private static void Place(string name, Mesh mesh, Vector3 position, Color color, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = mesh;
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        go.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
    }

    [GeneratedRegex(@"past the depth test \(([0-9.]+) x the pixels\)")]
    private static partial Regex KeptPerPixel();

    [ManualDesktopPart]
    private sealed class SceneSetup(string name, Action<Scene> build) : IDesktopService
    {
        public void Start(DesktopHost host) => SceneManager.Register(name, -1, build);

        public void Update(DesktopHost host, float deltaTime)
        {
        }

        public void Stop(DesktopHost host)
        {
        }
    }
}
