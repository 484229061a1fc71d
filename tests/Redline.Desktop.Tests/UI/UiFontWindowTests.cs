/*
 * Watches the font's count of atlases while text is drawn, to show that loading makes none and
 * that drawing makes one just when it is needed. The count is read straight after each DrawRun,
 * before the batch is flushed, so an atlas has to be made by the call that first needs it. A real
 * window is opened because atlases are textures.
 */
using System.Numerics;
using Raylib_cs;
using Redline.Desktop.Tests.Window;
using Redline.Desktop.UI;
using Redline.Engine.Text;

namespace Redline.Desktop.Tests.UI;

/// <summary>The UI font's atlases, made when text of their face and size is first drawn.</summary>
[Collection(WindowCollection.Name)]
public sealed class UiFontWindowTests(XvfbDisplay display)
{
    [Fact]
    public void An_atlas_is_made_the_first_time_text_of_its_face_and_size_is_drawn_and_only_then()
    {
        Assert.Equal(0, NativeEnvironment.Set("DISPLAY", display.Display));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(320, 200, "font atlases");
        try
        {
            using UiFont font = UiFont.Load();
            using var batch = new UiBatch();
            if (font.Description == "built-in")
            {
                // No TrueType file on this machine: one built-in atlas, nothing to make.
                Assert.Equal(0, font.AtlasesMade);
                // Returning from inside the try block still closes the window.
                return;
            }

            Assert.Equal(0, font.AtlasesMade);
            var white = new Raylib_cs.Color(255, 255, 255, 255);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            font.DrawRun(batch, new TextRun("Coins 250", 0f, 0f, 300f, 14f, Engine.Color.White, false), new Vector2(10f, 10f), 1f, white);
            int afterSmall = font.AtlasesMade;
            // Size 15 after 14 is expected to reuse the atlas, so nearby sizes share one.
            font.DrawRun(batch, new TextRun("Again", 0f, 0f, 300f, 15f, Engine.Color.White, false), new Vector2(10f, 40f), 1f, white);
            int afterSameSize = font.AtlasesMade;
            font.DrawRun(batch, new TextRun("PLAY", 0f, 0f, 300f, 80f, Engine.Color.White, true), new Vector2(10f, 70f), 1f, white);
            int afterBigBold = font.AtlasesMade;
            batch.Flush();
            Raylib.EndDrawing();

            // Running totals: the first text makes one atlas, the second none, and the large bold
            // one a second.
            Assert.Equal((1, 1, 2), (afterSmall, afterSameSize, afterBigBold));
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
