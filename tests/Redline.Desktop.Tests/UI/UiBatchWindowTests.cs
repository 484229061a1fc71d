/*
 * Compares two ways of drawing the same shape by reading the screen back after each and counting
 * the pixels that differ. A shape's name ties the Shapes list to the two switches, DrawWithRaylib
 * for the expected picture and DrawBatched for the actual one, and the numbers in a pair of cases
 * must describe the same geometry. A second test opens no window: it fills a batch with shapes and
 * sprites and inspects how they were grouped into runs by texture.
 */
using System.Numerics;
using Raylib_cs;
using Redline.Desktop.Tests.Window;
using Redline.Desktop.UI;

namespace Redline.Desktop.Tests.UI;

/// <summary>
/// The UI's batched shapes against raylib's own shape calls in a real window: the same pixels, half transparent so a
/// triangle drawn twice or a gap between two would show.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiBatchWindowTests(XvfbDisplay display)
{
    private const int Width = 360;
    private const int Height = 240;
    /// <summary>
    /// Over black, one layer gives red about 230 * 128 / 255 = 115 and two layers about 173, far
    /// beyond the tolerance in Compare.
    /// </summary>
    private static readonly Color Tint = new(230, 60, 40, 128);

    /// <summary>
    /// A name needs a case in both switches. Without the raylib case nothing is covered, and
    /// without the batched case all the covered pixels differ, so either gap fails the test.
    /// </summary>
    private static readonly string[] Shapes =
    {
        "rounded panel", "round button", "thin rounded bar", "circle", "ellipse", "ring arc", "full ring", "sector",
        "line with round ends", "thick line", "triangle", "glyph sprites",
    };

    // One window for every shape: opening and closing a window per case now and then fails on a busy X server.
    [Fact]
    public void Every_batched_shape_covers_the_pixels_raylib_draws_for_it()
    {
        // Must come before InitWindow, which connects to the X display named here.
        Assert.Equal(0, NativeEnvironment.Set("DISPLAY", display.Display));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "ui batch");
        Texture2D texture = default;
        var failures = new List<string>();
        try
        {
            Assert.True(Raylib.IsWindowReady(), "no window");
            // Squares of opaque white and full transparency, so a wrong source rectangle moves the
            // pattern and shows up as differing pixels.
            Image checker = Raylib.GenImageChecked(16, 16, 4, 4, Color.White, new Color(255, 255, 255, 0));
            texture = Raylib.LoadTextureFromImage(checker);
            Raylib.UnloadImage(checker);
            // Declared inside the try block, so it is disposed before the finally block closes the
            // window and its graphics context with it.
            using var batch = new UiBatch();
            foreach (string shape in Shapes)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                DrawWithRaylib(shape, texture);
                // raylib queues its shapes; without this they would not yet be on the screen when
                // it is read back.
                Rlgl.DrawRenderBatchActive();
                Image expected = Raylib.LoadImageFromScreen();

                // Cleared again within the same frame, or the half-transparent batched shape would
                // blend with raylib's picture.
                Raylib.ClearBackground(Color.Black);
                DrawBatched(shape, texture, batch);
                // With culling off a triangle is drawn whichever way it winds. Culling is restored
                // for the next shape's raylib calls.
                Rlgl.DisableBackfaceCulling();
                batch.Flush();
                Rlgl.EnableBackfaceCulling();
                Image actual = Raylib.LoadImageFromScreen();
                Raylib.EndDrawing();

                (int covered, int differing) = Compare(expected, actual);
                Raylib.UnloadImage(expected);
                Raylib.UnloadImage(actual);

                // Angles are summed in a slightly different order in places, which moves an edge pixel now and then.
                if (covered <= 40 || differing > Math.Max(2, covered / 500))
                {
                    // Collected so that one run names every failing shape. With 10000 pixels
                    // covered 20 may differ, with 600 covered 2 may; 40 or fewer covered fails
                    // outright, so two blank pictures cannot pass as equal.
                    failures.Add($"{shape}: {differing} of {covered} pixels differ");
                }
            }
        }
        finally
        {
            // The id is still 0 when the window never opened. Otherwise the texture has to go
            // before the window that owns its context.
            if (texture.Id != 0)
            {
                Raylib.UnloadTexture(texture);
            }

            Raylib.CloseWindow();
        }

        Assert.Empty(failures);
    }

    [Fact]
    public void Shapes_join_the_texture_run_they_fall_in_and_a_new_texture_starts_a_draw()
    {
        // This batch is never flushed, so the made-up texture ids 7 and 9 are not drawn with.
        var batch = new UiBatch();
        var a = new Texture2D { Id = 7, Width = 64, Height = 64 };
        var b = new Texture2D { Id = 9, Width = 64, Height = 64 };
        var src = new Rectangle(0, 0, 8, 8);
        var dst = new Rectangle(10, 10, 8, 8);
        // Corners go bottom left, top left, top right, bottom right with Y down, the same order as
        // Box below.
        var quad = new UiQuad(new Vector2(0, 20), new Vector2(0, 0), new Vector2(20, 0), new Vector2(20, 20));

        UiShapes.RoundedRect(batch, quad, 6f, Tint);  // before any text: joins the first atlas's run
        batch.Sprite(a, src, dst, Color.White);
        UiShapes.Quad(batch, quad, Tint);
        batch.Sprite(a, src, dst, Color.White);
        batch.Sprite(b, src, dst, Color.White);
        UiShapes.Ellipse(batch, quad, Tint);
        batch.Sprite(a, src, dst, Color.White);
        // Ends the run still open, here that of the last sprite, before Runs is read.
        batch.CloseRuns();

        // The first four calls share texture 7, the sprite of b and the ellipse share 9, and the
        // last sprite opens a new run for 7. Merging it into the first run would draw it beneath
        // the things added in between.
        Assert.Equal(new uint[] { 7, 9, 7 }, batch.Runs.Select(r => r.Texture).ToArray());
        // Together with the two checks on First below, this shows that the runs follow one another
        // through the vertices without gap or overlap.
        Assert.Equal(batch.Vertices.Length, batch.Runs.Sum(r => r.Count));
        Assert.Equal(0, batch.Runs[0].First);
        Assert.Equal(batch.Runs[0].Count, batch.Runs[1].First);
        Assert.Equal(0, batch.Vertices.Length % 3);

        // Only the glyph quads sample the atlas.
        int textured = 0;
        foreach (UiVertex v in batch.Vertices)
        {
            textured += v.Textured ? 1 : 0;
        }

        // Four sprites of two triangles each, so 24 vertices; the rounded rectangle, quad and
        // ellipse add none.
        Assert.Equal(4 * 6, textured);
    }

    private static void DrawWithRaylib(string shape, Texture2D texture)
    {
        switch (shape)
        {
            case "rounded panel":
                // raylib takes roundness as a fraction, with radius = shorter side * roundness /
                // 2. Here 2 * 18 / 150 = 0.24 gives back the radius of 18 used in the batched
                // case.
                Raylib.DrawRectangleRounded(new Rectangle(20.3f, 30.6f, 300f, 150f), 2f * 18f / 150f, 9, Tint);
                break;
            case "round button":
                Raylib.DrawRectangleRounded(new Rectangle(40f, 40f, 120f, 120f), 1f, 24, Tint);
                break;
            case "thin rounded bar":
                Raylib.DrawRectangleRounded(new Rectangle(30f, 100f, 280f, 7f), 1f, 4, Tint);
                break;
            case "circle":
                Raylib.DrawCircleSector(new Vector2(180.5f, 120.25f), 70f, 0f, 360f, 24 * 4, Tint);
                break;
            case "ellipse":
                Raylib.DrawEllipse(180, 120, 150f, 60f, Tint);
                break;
            case "ring arc":
                Raylib.DrawRing(new Vector2(180f, 120f), 50f, 80f, -250f, -20f, 38, Tint);
                break;
            case "full ring":
                Raylib.DrawRing(new Vector2(180f, 120f), 60f, 72f, -360f, 0f, 60, Tint);
                break;
            case "sector":
                Raylib.DrawCircleSector(new Vector2(180f, 120f), 90f, -200f, -30f, 34, Tint);
                break;
            case "line with round ends":
                // The circles have half the line's thickness as radius and overlap its ends, so
                // raylib blends those halves twice. The batched line has to show the same double
                // tint to match.
                Raylib.DrawLineEx(new Vector2(40f, 50f), new Vector2(300f, 190f), 16f, Tint);
                Raylib.DrawCircleV(new Vector2(40f, 50f), 8f, Tint);
                Raylib.DrawCircleV(new Vector2(300f, 190f), 8f, Tint);
                break;
            case "thick line":
                Raylib.DrawLineEx(new Vector2(60f, 200f), new Vector2(200f, 20f), 5f, Tint);
                break;
            case "triangle":
                // The corners run counter-clockwise on screen; raylib's culling would drop the
                // triangle in the other order.
                Raylib.DrawTriangle(new Vector2(30f, 200f), new Vector2(300f, 190f), new Vector2(160f, 20f), Tint);
                break;
            case "glyph sprites":
                for (int i = 0; i < 6; i++)
                {
                    Raylib.DrawTexturePro(texture, new Rectangle(i, 1, 9, 11), new Rectangle(20 + i * 50.5f, 40 + i * 7, 45, 55), Vector2.Zero, 0f, Tint);
                }

                break;
        }
    }

    private static void DrawBatched(string shape, Texture2D texture, UiBatch batch)
    {
        // The boxes whose shapes match the raylib calls above (corners in window pixels, Y down).
        static UiQuad Box(float x, float y, float w, float h) =>
            new(new Vector2(x, y + h), new Vector2(x, y), new Vector2(x + w, y), new Vector2(x + w, y + h));

        switch (shape)
        {
            case "rounded panel":
                UiShapes.RoundedRect(batch, Box(20.3f, 30.6f, 300f, 150f), 18f, Tint);
                break;
            case "round button":
                UiShapes.RoundedRect(batch, Box(40f, 40f, 120f, 120f), 60f, Tint);
                break;
            case "thin rounded bar":
                UiShapes.RoundedRect(batch, Box(30f, 100f, 280f, 7f), 3.5f, Tint);
                break;
            case "circle":
                // The box is the circle's centre less its radius: 180.5 - 70 = 110.5 and 120.25 -
                // 70 = 50.25, with sides of 140.
                UiShapes.Ellipse(batch, Box(110.5f, 50.25f, 140f, 140f), Tint);
                break;
            case "ellipse":
                UiShapes.Ellipse(batch, Box(30f, 60f, 300f, 120f), Tint);
                break;
            case "ring arc":
                // The box gives the outer radius, 160 / 2 = 80, and the thickness of 30 leaves the
                // inner 50. The angles are a start and a sweep, counted the opposite way to
                // raylib's: 20 to 250 here is -20 to -250 there.
                UiShapes.Ring(batch, Box(100f, 40f, 160f, 160f), 30f, 20f, 230f, Tint);
                break;
            case "full ring":
                UiShapes.Ring(batch, Box(108f, 48f, 144f, 144f), 12f, 0f, 360f, Tint);
                break;
            case "sector":
                // Start 30 and sweep 170 end at 200, which is raylib's -200 to -30 with the sign
                // turned.
                UiShapes.Sector(batch, Box(90f, 30f, 180f, 180f), 30f, 170f, Tint);
                break;
            case "line with round ends":
                UiShapes.Line(batch, new Vector2(40f, 50f), new Vector2(300f, 190f), 16f, Tint);
                break;
            case "thick line":
                UiShapes.ThickLine(batch, new Vector2(60f, 200f), new Vector2(200f, 20f), 5f, Tint);
                break;
            case "triangle":
                UiShapes.Triangle(batch, new Vector2(30f, 200f), new Vector2(300f, 190f), new Vector2(160f, 20f), Tint);
                break;
            case "glyph sprites":
                for (int i = 0; i < 6; i++)
                {
                    // The 9 by 11 source is enlarged five times to 45 by 55, and the step of 50.5
                    // puts every second sprite on a half pixel.
                    batch.Sprite(texture, new Rectangle(i, 1, 9, 11), new Rectangle(20 + i * 50.5f, 40 + i * 7, 45, 55), Tint);
                }

                break;
        }
    }

    /// <summary>
    /// Expects two pictures of equal size, as both come from the same window. Covered counts the
    /// expected picture alone; a stray pixel in the actual one still shows up as differing.
    /// </summary>
    private static (int Covered, int Differing) Compare(Image expected, Image actual)
    {
        var e = new Picture(expected);
        var a = new Picture(actual);
        int covered = 0;
        int differing = 0;
        for (int y = 0; y < e.Height; y++)
        {
            for (int x = 0; x < e.Width; x++)
            {
                Color pe = e[x, y];
                Color pa = a[x, y];
                if (pe.R + pe.G + pe.B > 0)
                {
                    covered++;
                }

                // Two levels out of 255 are allowed per channel for rounding in the blend. Alpha
                // is not compared.
                if (Math.Abs(pe.R - pa.R) > 2 || Math.Abs(pe.G - pa.G) > 2 || Math.Abs(pe.B - pa.B) > 2)
                {
                    differing++;
                }
            }
        }

        return (covered, differing);
    }
}
