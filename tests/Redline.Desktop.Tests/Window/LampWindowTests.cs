/*
 * Renders a grey floor lit by one point light and one spot light, then reads pixel brightness
 * along the picture's middle row. Build lays out the scene so that world x maps straight to a
 * picture column, and the test hands it to Shoot, which runs the host and passes back the
 * screenshot. Lamp positions and probe positions depend on each other, so move them together.
 */
using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine;
using Color = Redline.Engine.Color;
using Material = Redline.Engine.Material;

namespace Redline.Desktop.Tests.Window;

/// <summary>Point and spot lights on a floor seen from above in an otherwise dark scene.</summary>
[Collection(WindowCollection.Name)]
public sealed class LampWindowTests(XvfbDisplay display) : WindowSceneTest(display)
{
    private const string SceneName = "Lamp test";

    // Camera 10 m above the floor looking down with a 60 degree view: 62.35 pixels per metre at 720 pixels high.
    private const float PixelsPerMetre = 360f / 5.7735f;

    [Fact]
    public void A_point_light_lights_the_floor_within_its_range_and_a_spot_light_only_inside_its_cone()
    {
        Shoot(SceneName, 3, Build, picture =>
        {
            // Sums the three channels (0 to 765) of the floor at z = 0; x = -3 reads column 452
            // and x = 5 column 951.
            int Brightness(float metresX)
            {
                Raylib_cs.Color c = picture[(int)(640f + metresX * PixelsPerMetre), 360];
                return c.R + c.G + c.B;
            }

            Assert.True(Brightness(-3f) > 150, $"nothing under the point light: {Brightness(-3f)}");
            // The bulb hangs 1 m up at x = -3, so this spot is sqrt(9 + 1) = 3.16 m away, past its
            // 2.5 m range.
            Assert.True(Brightness(0f) < 20, $"light beyond the point light's range: {Brightness(0f)}");
            Assert.True(Brightness(3f) > 150, $"nothing under the spot light: {Brightness(3f)}");
            // Seen from the lamp 4 m up at x = 3, this point is 26.6 degrees off the axis, outside
            // the 15 degree half angle. It is only 4.47 m away, within the range of 10, so the
            // cone alone must darken it.
            Assert.True(Brightness(5f) < 20, $"light outside the spot light's cone: {Brightness(5f)}");
        });
    }

    private static void Build(Scene scene)
    {
        // With ambient black, the floor's light comes from the two lamps, which lets the dark
        // probes demand a sum below 20.
        RenderSettings.AmbientSkyColor = Color.Black;
        RenderSettings.AmbientEquatorColor = Color.Black;
        RenderSettings.AmbientGroundColor = Color.Black;
        RenderSettings.Fog = false;

        var eye = new GameObject("cam") { Tag = Camera.MainCameraTag };
        Camera camera = eye.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Color.Black;
        eye.Transform.SetPositionAndRotation(new Vector3(0f, 10f, 0f), Quaternion.Euler(90f, 0f, 0f));

        var floor = new GameObject("floor");
        floor.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Plane(30f, 30f, 30, 30);
        floor.AddComponent<MeshRenderer>().SharedMaterial = new Material("Floor", new Color(0.8f, 0.8f, 0.8f));

        var bulb = new GameObject("point");
        bulb.Transform.Position = new Vector3(-3f, 1f, 0f);
        Light point = bulb.AddComponent<Light>();
        point.Type = LightType.Point;
        point.Range = 2.5f;
        point.Intensity = 3f;

        var lamp = new GameObject("spot");
        lamp.Transform.SetPositionAndRotation(new Vector3(3f, 4f, 0f), Quaternion.Euler(90f, 0f, 0f));
        Light spot = lamp.AddComponent<Light>();
        spot.Type = LightType.Spot;
        spot.Range = 10f;
        spot.SpotAngle = 30f;
        spot.Intensity = 3f;
    }
}
