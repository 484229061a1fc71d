/*
 * Runs the same scene twice through a real DesktopHost, with the UI layer's depth mask on and then
 * off, and compares the two screenshots and the fragment counts from the benchmark log. Run does
 * one pass: it adds a SceneSetup that registers Build under the scene's name, adds the UI layer,
 * runs the host to its end and picks the figure out of the log. The scene stacks see-through
 * sheets over a floor, seen from above, beneath one opaque and one half-transparent panel.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Desktop.Tests.Window;
using Redline.Desktop.UI;
using Redline.Engine;
using Redline.Game.Content.UI;
using Color = Redline.Engine.Color;
using Image = Redline.Engine.UI.Image;
using Material = Redline.Engine.Material;
using Transform = Redline.Engine.Transform;

namespace Redline.Desktop.Tests.UI;

/// <summary>
/// Opaque panels keep the scene under them from being shaded: the picture is the same with and without the depth
/// mask, and the frame keeps far fewer fragments with it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class UiDepthMaskWindowTests(XvfbDisplay display) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redline-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_scene_under_an_opaque_panel_is_not_shaded_and_the_picture_stays_the_same()
    {
        (double keptWith, string shotWith) = Run(mask: true);
        (double keptWithout, string shotWithout) = Run(mask: false);

        // Floor and four see-through sheets everywhere (5 layers); the opaque half spares all five.
        Assert.True(keptWith < keptWithout - 1.5, $"kept {keptWith:F2} x the pixels with the mask, {keptWithout:F2} without");

        // These are images in main memory, so they can be read after both hosts have finished.
        Raylib_cs.Image a = Raylib.LoadImage(shotWith);
        Raylib_cs.Image b = Raylib.LoadImage(shotWithout);
        try
        {
            var pa = new Picture(a);
            var pb = new Picture(b);
            int differing = 0;
            for (int y = 0; y < pa.Height; y++)
            {
                for (int x = 0; x < pa.Width; x++)
                {
                    Raylib_cs.Color ca = pa[x, y];
                    Raylib_cs.Color cb = pb[x, y];
                    // Compared exactly, without tolerance: the mask may change how much is shaded
                    // but not a single colour.
                    differing += ca.R != cb.R || ca.G != cb.G || ca.B != cb.B ? 1 : 0;
                }
            }

            Assert.Equal(0, differing);

            // The see-through panel still shows the scene under it: not the clear colour, not the opaque panel.
            Raylib_cs.Color under = pa[pa.Width * 3 / 4, pa.Height / 4];
            // A quarter of the way across lies in the opaque left half. The point before it, three
            // quarters across and a quarter down, lies in the see-through panel at the top right.
            Raylib_cs.Color panel = pa[pa.Width / 4, pa.Height / 2];
            Assert.NotEqual((panel.R, panel.G, panel.B), (under.R, under.G, under.B));
            // Over black, the half-transparent panel alone would give green 0.2 * 0.5 * 255, about
            // 26, so more than 40 has to come from the floor and sheets.
            Assert.True(under.G > 40, $"nothing of the scene under the see-through panel: {under.R},{under.G},{under.B}");
        }
        finally
        {
            Raylib.UnloadImage(a);
            Raylib.UnloadImage(b);
        }
    }

    private (double Kept, string Shot) Run(bool mask)
    {
        Assert.Equal(0, NativeEnvironment.Set("DISPLAY", display.Display));
        string scene = "Depth mask " + (mask ? "on" : "off");
        string shot = Path.Combine(folder, (mask ? "on" : "off") + ".png");
        var host = new DesktopHost(new DesktopOptions { Frames = 12, Scene = scene, DataDir = Path.Combine(folder, "data"), Bench = true, ScreenshotPath = shot });
        host.Add(new SceneSetup(scene, Build));
        // The one setting under test; apart from it the two passes differ in scene name and
        // screenshot path.
        host.Add(new UiRenderLayer { MasksDepth = mask });
        using LogCapture log = Debug.Capture();
        Assert.Equal(0, host.Run());

        // Exactly one benchmark line is expected, so the figure cannot come from the wrong one.
        string bench = Assert.Single(log.Lines, l => l.StartsWith("Bench:", StringComparison.Ordinal));
        Match kept = KeptPerPixel().Match(bench);
        Assert.True(kept.Success, bench);
        return (double.Parse(kept.Groups[1].Value, CultureInfo.InvariantCulture), shot);
    }

    private static void Build(Scene scene)
    {
        RenderSettings.Fog = false;
        var eye = new GameObject("cam") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        // Ten units up and pitched 90 degrees, the camera looks straight down on all five layers,
        // the highest of which is at 5.
        eye.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), Quaternion.Euler(90f, 0f, 0f));

        // Five layers under a panel over half the picture can spare at most 5 * 0.5 = 2.5
        // fragments per pixel; the test asks for more than 1.5.
        Place("floor", new Material("floor", new Color(0.3f, 0.6f, 0.3f)), 0f);
        for (int i = 0; i < 4; i++)
        {
            // Transparent sheets do not hide one another, so without the mask the ones under the
            // opaque panel are shaded as well.
            Place("sheet " + i, new Material("sheet", new Color(0.9f, 0.9f, 1f, 0.2f), ShaderKind.Transparent), 2f + i);
        }

        Transform canvas = UiKit.Canvas("Mask test").Transform;
        // Anchors from (0, 0) to (0.5, 1) with zero offsets cover the left half at any window
        // size.
        UiKit.Image(UiKit.Rect(canvas, "Opaque", Vector2.Zero, new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero), new Color(0.2f, 0.3f, 0.8f), 24f);
        // This one must stay out of the mask, or the scene that should show through it would be
        // missing.
        UiKit.Image(UiKit.Rect(canvas, "See-through", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, Vector2.Zero), new Color(0.8f, 0.2f, 0.2f, 0.5f));
    }

    private static void Place(string name, Material material, float y)
    {
        var go = new GameObject(name);
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(60f, 60f);
        go.AddComponent<MeshRenderer>().SharedMaterial = material;
        go.Transform.Position = new Vector3(0f, y, 0f);
    }

    /// <summary>
    /// Tied to the wording of the benchmark line: "past the depth test (4.98 x the pixels)" yields
    /// 4.98.
    /// </summary>
    [GeneratedRegex(@"past the depth test \(([0-9.]+) x the pixels\)")]
    private static partial Regex KeptPerPixel();

    [ManualDesktopPart]
    private sealed class SceneSetup(string name, Action<Scene> build) : IDesktopService
    {
        /// <summary>
        /// Registered when the host starts its services, under the same name that
        /// DesktopOptions.Scene asks for.
        /// </summary>
        public void Start(DesktopHost host) => SceneManager.Register(name, -1, build);

        public void Update(DesktopHost host, float deltaTime)
        {
        }

        public void Stop(DesktopHost host)
        {
        }
    }
}
