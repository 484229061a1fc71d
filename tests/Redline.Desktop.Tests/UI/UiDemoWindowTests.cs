using System.Diagnostics;
using Raylib_cs;
using Redline.Desktop.Tests.Window;

namespace Redline.Desktop.Tests.UI;

/// <summary>Opens the widget scene in a real window under X and looks at what was drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiDemoWindowTests(XvfbDisplay display) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "redline-ui-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_widget_scene_draws_panels_buttons_text_and_overlays_in_order()
    {
        string shot = Path.Combine(folder, "ui.png");
        (int code, string output) = DesktopProcess.Run(display, "--scene", "ui-demo", "--frames", "8", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data"));
        Assert.True(code == 0, $"exit code {code}: {output}");
        Assert.Contains("UI font:", output, StringComparison.Ordinal);
        Image image = Raylib.LoadImage(shot);
        try
        {
            var picture = new Picture(image);

            // The PLAY button is accent red; the panel beside it is dark grey.
            Assert.True(IsAccent(picture[240, 196]), "no red PLAY button: " + Describe(picture[240, 196]));
            Assert.False(IsAccent(picture[380, 196]));

            // The toast's overlay (order 5) covers the top bar of the lower overlay (order 1) where they overlap.
            Assert.True(IsAccent(picture[1000, 74]), "the higher overlay is not on top: " + Describe(picture[1000, 74]));

            // The coin counter is drawn in gold, in three groups of digits.
            int gold = CountIn(picture, 1060, 28, 1240, 66, static c => c.R > 200 && c.G > 150 && c.B < 110);
            Assert.True(gold > 300, $"coin digits not drawn ({gold} gold pixels)");
            Assert.True(GoldGaps(picture, 1060, 1240, 47) >= 2, "the digit groups are not separated");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static bool IsAccent(Raylib_cs.Color c) => c.R > 200 && c.G < 100 && c.B < 100;

    private static int CountIn(Picture p, int x0, int y0, int x1, int y1, Func<Raylib_cs.Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (match(p[x, y]))
                {
                    n++;
                }
            }
        }

        return n;
    }

    /// <summary>Gaps of at least 6 columns without gold between gold columns, over a band of rows around <paramref name="midY"/>.</summary>
    private static int GoldGaps(Picture p, int x0, int x1, int midY)
    {
        int gaps = 0;
        int run = 0;
        bool seenGold = false;
        for (int x = x0; x < x1; x++)
        {
            bool gold = false;
            for (int y = midY - 14; y <= midY + 14 && !gold; y++)
            {
                Raylib_cs.Color c = p[x, y];
                gold = c.R > 200 && c.G > 150 && c.B < 110;
            }

            if (gold)
            {
                if (seenGold && run >= 6)
                {
                    gaps++;
                }

                seenGold = true;
                run = 0;
            }
            else
            {
                run++;
            }
        }

        return gaps;
    }

    private static string Describe(Raylib_cs.Color c) => $"({c.R}, {c.G}, {c.B})";
}
