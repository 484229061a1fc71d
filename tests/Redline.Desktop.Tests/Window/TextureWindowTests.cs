/*
 * Draws a floor with a 2 by 2 texture from straight above and checks one pixel in each quarter of
 * the screenshot. Build gives each texel its own colour, so a flipped or swapped texture axis puts
 * a wrong colour under at least one probe. The material is unlit and white and fog is off, so
 * texture colours should arrive nearly unchanged.
 */
using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;
using Texture2D = Redline.Engine.Texture2D;

namespace Redline.Desktop.Tests.Window;

/// <summary>A textured floor seen from above: pixel (0, 0) of a texture is at texture coordinate (0, 0), bottom-left.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextureWindowTests(XvfbDisplay display) : WindowSceneTest(display)
{
    private const string SceneName = "Texture test";
    [Fact]
    public void The_four_pixels_of_a_texture_land_in_the_four_corners_they_belong_to()
    {
        Shoot(SceneName, 2, Build, picture =>
        {
            // Picture rows count down from the top, so row 560 shows the texture's row 0. The
            // texels meet at the centre, (640, 360).
            AssertColour(picture[400, 560], 255, 0, 0, "bottom-left");
            AssertColour(picture[880, 560], 0, 255, 0, "bottom-right");
            AssertColour(picture[400, 160], 0, 0, 255, "top-left");
            AssertColour(picture[880, 160], 255, 255, 255, "top-right");
        });
    }

    private static void AssertColour(Raylib_cs.Color c, int r, int g, int b, string where) =>
        Assert.True(Math.Abs(c.R - r) < 40 && Math.Abs(c.G - g) < 40 && Math.Abs(c.B - b) < 40,
            $"{where} is ({c.R}, {c.G}, {c.B}), expected ({r}, {g}, {b})");

    private static void Build(Scene scene)
    {
        RenderSettings.Fog = false;
        var eye = new GameObject("cam") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        eye.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), Quaternion.Euler(90f, 0f, 0f));

        // Point filtering keeps each quarter one flat colour. Blended filtering would mix about a
        // quarter of the neighbouring texel into the probes, 3.85 m from the centre of a 30 m
        // floor, and exceed the tolerance of 40.
        var texture = new Texture2D(2, 2) { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Clamp };
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Green);
        texture.SetPixel(0, 1, Color.Blue);
        texture.SetPixel(1, 1, Color.White);
        texture.Apply();

        var floor = new GameObject("floor");
        floor.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(30f, 30f);
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material("Floor", Color.White, ShaderKind.Unlit) { MainTexture = texture };
    }
}
