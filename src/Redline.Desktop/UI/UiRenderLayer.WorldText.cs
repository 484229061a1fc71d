/*
 * Projects each live text mesh to the screen, turns its world size into a pixel size by depth, and
 * draws it as a single run in the shared batch. Measure and Anchored turn the projected point into
 * the top-left corner that DrawRun expects.
 */
using Redline.Engine;
using Vector2 = System.Numerics.Vector2;
using Redline.Engine.Text;
using EColor = Redline.Engine.Color;

namespace Redline.Desktop.UI;

public sealed partial class UiRenderLayer
{
    /// <summary>
    /// Text meshes through the main camera: facing the viewer, sized by distance, under the canvases. Text behind
    /// the camera or farther than its far plane is skipped.
    /// </summary>
    private void DrawWorldTexts()
    {
        List<TextMesh> texts = TextMesh.Live;
        // The camera is looked up only when there are texts, so the null test below covers both
        // having no texts and having no camera.
        Camera? camera = texts.Count > 0 ? Camera.Main : null;
        if (camera is null)
        {
            return;
        }

        // Half the field of view, from degrees to radians; twice this times the depth is the world
        // height the screen spans there.
        float halfTan = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        float screenHeight = Engine.Screen.Height;
        for (int i = 0; i < texts.Count; i++)
        {
            TextMesh text = texts[i];
            EColor color = text.Color;
            if (!text.IsActiveAndEnabled || text.Text.Length == 0 || color.A <= 0.001f)
            {
                continue;
            }

            Engine.Vector3 p = camera.WorldToScreenPoint(text.Transform.Position);
            if (p.Z <= camera.NearClipPlane || p.Z > camera.FarClipPlane)
            {
                continue;
            }

            // With size 1, a 1000-pixel screen, a 90 degree view and depth 10, this is 1000 / 20 =
            // 50 pixels.
            float em = text.CharacterSize * screenHeight / (2f * p.Z * halfTan);
            if (em < 2f)
            {
                continue;
            }

            float width = Measure(text.Text, em, text.Bold);
            float height = font!.Metrics.GetLineHeight(em);
            // Screen points have Y up while the batch has Y down, hence the flip.
            Vector2 topLeft = Anchored(text.Anchor, new Vector2(p.X, screenHeight - p.Y), width, height);
            // The size is already in pixels, so the run is drawn at scale 1. DrawRun takes its
            // colour from the argument, so the run's white is not used.
            var run = new TextRun(text.Text, 0f, 0f, width, em, EColor.White, text.Bold);
            font.DrawRun(batch, run, topLeft, 1f, ToRaylib(color));
        }
    }

    /// <summary>
    /// Adds up advances from the metrics DrawRun also steps by; an empty string gives 0.
    /// </summary>
    private float Measure(string text, float em, bool bold)
    {
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            width += font!.Metrics.GetAdvance(text[i], em, bold);
        }

        return width;
    }

    /// <summary>
    /// The anchor names the part of the text box that sits on the point. For an 80 by 20 box at
    /// (100, 50), MiddleCenter gives (60, 40) and LowerRight gives (20, 30).
    /// </summary>
    private static Vector2 Anchored(TextAnchor anchor, Vector2 at, float width, float height)
    {
        float x = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => at.X,
            TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => at.X - width,
            _ => at.X - width * 0.5f,
        };
        float y = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => at.Y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => at.Y - height,
            _ => at.Y - height * 0.5f,
        };
        return new Vector2(x, y);
    }
}
