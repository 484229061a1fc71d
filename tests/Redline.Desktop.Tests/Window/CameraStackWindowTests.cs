/*
 * Draws a scene with two cameras and samples one pixel in each half of the picture to see which
 * camera's object is there. The first camera fills the window with a red wall; the second draws a
 * green box, which stands behind that wall, into the right half. The two see different layers, so
 * the colours tell which camera drew a pixel.
 */
using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;

namespace Redline.Desktop.Tests.Window;

/// <summary>Two cameras in one window: viewports, depth order and a camera that clears only depth.</summary>
[Collection(WindowCollection.Name)]
public sealed class CameraStackWindowTests(XvfbDisplay display) : WindowSceneTest(display)
{
    private const string SceneName = "Camera stack test";
    [Fact]
    public void A_depth_only_camera_draws_its_view_over_the_first_inside_its_own_viewport()
    {
        Shoot(SceneName, 3, Build, picture =>
        {
            Raylib_cs.Color left = picture[320, 360];
            Raylib_cs.Color right = picture[960, 360];
            Assert.True(left.R > 150 && left.G < 80, $"the first camera's red wall is missing on the left: {left.R},{left.G},{left.B}");

            // The green box stands behind the wall; only a cleared depth buffer lets the second camera show it.
            Assert.True(right.G > 150 && right.R < 80, $"the second camera's box is hidden on the right: {right.R},{right.G},{right.B}");
        });
    }

    private static void Build(Scene scene)
    {
        var first = new GameObject("first") { Tag = Camera.MainCameraTag };
        Camera a = first.AddComponent<Camera>();
        a.ClearFlags = CameraClearFlags.SolidColor;
        // Layer 0 alone, so the first camera never draws the box.
        a.CullingMask = 1 << 0;

        var second = new GameObject("second");
        Camera b = second.AddComponent<Camera>();
        // Keeps the first camera's colours but drops its depths. The wall is at 3 and the box's
        // near face at 8.5, so with the old depths the box would be hidden.
        b.ClearFlags = CameraClearFlags.Depth;
        // Puts this camera after the first, whose solid clear would otherwise wipe out the box.
        b.Depth = 1f;
        b.Rect = new Rect(0.5f, 0f, 0.5f, 1f);
        b.CullingMask = 1 << 5;

        Spawn("wall", new Vector3(0f, 0f, 3f), new Vector3(20f, 20f, 0.1f), new Color(0.9f, 0.1f, 0.1f), layer: 0);
        Spawn("box", new Vector3(0f, 0f, 10f), new Vector3(3f, 3f, 3f), new Color(0.1f, 0.9f, 0.1f), layer: 5);
    }

    private static void Spawn(string name, Vector3 position, Vector3 size, Color color, int layer)
    {
        var go = new GameObject(name) { Layer = layer };
        go.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(size);
        // Unlit, so the colours need no light: 0.9 comes out near 230 and 0.1 near 26, well clear
        // of the limits of 150 and 80.
        go.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color, ShaderKind.Unlit);
        go.Transform.Position = position;
    }
}
