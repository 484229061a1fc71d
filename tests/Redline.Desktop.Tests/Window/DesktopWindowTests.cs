using System.Diagnostics;
using Raylib_cs;

namespace Redline.Desktop.Tests.Window;

/// <summary>Runs the real desktop in its own process under X and looks at the picture it saved.</summary>
[Collection(WindowCollection.Name)]
public sealed class DesktopWindowTests(XvfbDisplay display) : IDisposable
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
    public void The_demo_scene_is_drawn_lit_fogged_under_a_sky_and_not_mirrored()
    {
        string shot = Path.Combine(folder, "shots", "demo.png");
        (int code, string output) = DesktopProcess.Run(display, "--scene", "Demo", "--frames", "10", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.True(File.Exists(shot), "no screenshot was written: " + output);

        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            var picture = new Picture(image);
            Assert.True(picture.DistinctColours() > 200, "the picture is nearly flat");

            // Sky: blue at the top, lighter towards the horizon.
            Raylib_cs.Color zenith = picture[640, 5];
            Raylib_cs.Color nearHorizon = picture[640, 200];
            Assert.True(zenith.B > zenith.R + 40, $"the top is not sky blue: {Describe(zenith)}");
            Assert.True(nearHorizon.R > zenith.R + 20, $"no sky gradient: {Describe(zenith)} -> {Describe(nearHorizon)}");

            // The red box stands at +X, the blue one at -X: right and left of the picture.
            (float redX, int redCount, int redMin, int redMax) = picture.Find(static c => c.R > 120 && c.G < 70 && c.B < 70);
            (float blueX, int blueCount, _, _) = picture.Find(static c => c.B > 120 && c.R < 70 && c.G < 120);
            Assert.True(redCount > 500 && blueCount > 500, $"boxes not found: red {redCount}, blue {blueCount}");
            Assert.True(redX > 700f, $"the +X box is not on the right (x {redX})");
            Assert.True(blueX < 580f, $"the -X box is not on the left (x {blueX})");

            // Lit: the faces of the red box differ in brightness (sun on one side, ambient on another).
            Assert.True(redMax - redMin > 30, $"the red box looks flat: red from {redMin} to {redMax}");

            // Fog: grass about 300 m out (just under the horizon) is much nearer the haze colour than grass close by.
            Raylib_cs.Color haze = ToBytes(Engine.RenderSettings.DefaultHorizon);
            Raylib_cs.Color farGrass = picture[40, 234];
            Raylib_cs.Color nearGrass = picture[40, 470];
            Assert.True(nearGrass.G > nearGrass.R + 30, $"no grass near the camera: {Describe(nearGrass)}");
            Assert.True(Distance(farGrass, haze) < Distance(nearGrass, haze) * 0.6f,
                $"no fog: far {Describe(farGrass)} vs near {Describe(nearGrass)}, haze {Describe(haze)}");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void The_window_follows_width_and_height()
    {
        string shot = Path.Combine(folder, "small.png");
        (int code, string output) = DesktopProcess.Run(display, "--frames", "2", "--width", "640", "--height", "360", "--screenshot", shot,
            "--data-dir", Path.Combine(folder, "data"));
        Assert.True(code == 0, $"exit code {code}: {output}");
        Image image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(640, image.Width);
            Assert.Equal(360, image.Height);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static string Describe(Raylib_cs.Color c) => $"({c.R}, {c.G}, {c.B})";

    private static float Distance(Raylib_cs.Color a, Raylib_cs.Color b) =>
        MathF.Sqrt((a.R - b.R) * (a.R - b.R) + (a.G - b.G) * (a.G - b.G) + (a.B - b.B) * (a.B - b.B));

    private static Raylib_cs.Color ToBytes(Engine.Color c) => new((byte)(c.R * 255f), (byte)(c.G * 255f), (byte)(c.B * 255f), (byte)255);
}
