using System.Numerics;
using Raylib_cs;
using Redline.Desktop.Hosting;
using Redline.Engine.Text;
using Redline.Engine.UI;
using EColor = Redline.Engine.Color;
using EVector3 = Redline.Engine.Vector3;

namespace Redline.Desktop.UI;

/// <summary>
/// Draws every live canvas after the 3D scene, back to front (camera canvases, then overlays by sorting order):
/// panels with round corners, images and their fills, shape sprites, text in the UI font, the caret of the text
/// field being edited. The font is loaded when the window opens and handed to the engine's text layout.
/// </summary>
public sealed partial class UiRenderLayer : IRenderLayer, IDesktopService
{
    private readonly UiBatch batch = new();
    private readonly List<UiRun> opaque = new();
    private bool prepared;
    private UiFont? font;

    /// <summary>Environment variable that turns the depth mask under opaque panels off when "0" (for comparisons).</summary>
    public const string DepthMaskVariable = "REDLINE_UI_DEPTH_MASK";

    /// <summary>
    /// Whether the scene skips the pixels under opaque panels (see <see cref="DrawDepthMask"/>); on unless turned
    /// off here or by <see cref="DepthMaskVariable"/>.
    /// </summary>
    public bool MasksDepth { get; set; } = Environment.GetEnvironmentVariable(DepthMaskVariable) != "0";

    /// <summary>Drawn after other layers.</summary>
    public int Order => 100;

    public void Start(DesktopHost host)
    {
        if (host.IsHeadless)
        {
            return;
        }

        font = UiFont.Load();
        FontMetrics.Current = font.Metrics;
        Engine.Debug.Log("UI font: " + font.Description);
    }

    public void Update(DesktopHost host, float deltaTime)
    {
    }

    public void Stop(DesktopHost host)
    {
        font?.Dispose();
        font = null;
        batch.Dispose();
    }

    /// <summary>Writes the nearest depth under this frame's opaque panels (the frame's UI is laid out first).</summary>
    public void DrawDepthMask(DesktopHost host)
    {
        if (font is null || !MasksDepth)
        {
            return;
        }

        if (!prepared)
        {
            Prepare();
        }

        // The shapes' triangles wind both ways.
        Rlgl.DisableBackfaceCulling();
        batch.DrawDepthOnly(opaque);
        Rlgl.EnableBackfaceCulling();
    }

    public void Draw(DesktopHost host)
    {
        if (font is null)
        {
            return;
        }

        if (!prepared)
        {
            Prepare();
        }

        // Everything in one upload, a draw per glyph atlas used; then back to raylib's 2D defaults: culling on,
        // depth test off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        batch.Flush();
        Rlgl.EnableBackfaceCulling();
        prepared = false;
    }

    /// <summary>Lays out this frame's triangles: text meshes in the world, then every canvas back to front.</summary>
    private void Prepare()
    {
        batch.Clear();
        opaque.Clear();
        DrawWorldTexts();
        IReadOnlyList<Canvas> canvases = Canvas.DrawOrder;
        UIText? caretText = FocusedFieldText(out InputField? field);
        for (int c = 0; c < canvases.Count; c++)
        {
            Canvas canvas = canvases[c];
            if (!canvas || !canvas.IsActiveAndEnabled)
            {
                continue;
            }

            IReadOnlyList<Graphic> list = canvas.DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                Graphic g = list[i];
                if (!g || !g.IsActiveAndEnabled)
                {
                    continue;
                }

                EColor color = g.DrawColor;
                if (color.A <= 0.001f)
                {
                    continue;
                }

                UiQuad quad = QuadOf(g.RectTransform);
                switch (g)
                {
                    case Engine.UI.Image image:
                        int first = batch.VertexCount;
                        DrawImage(batch, image, quad, color);
                        if (HidesWhatIsBehind(image, color) && batch.VertexCount > first)
                        {
                            opaque.Add(new UiRun(0, first, batch.VertexCount - first));
                        }

                        break;
                    case UIText text:
                        DrawText(text, quad, color, ReferenceEquals(text, caretText) && field!.CaretVisible);
                        break;
                }
            }
        }

        batch.CloseRuns();
        prepared = true;
    }

    /// <summary>A plain panel in a fully opaque colour: the pixels of its triangles show nothing of the scene.</summary>
    private static bool HidesWhatIsBehind(Engine.UI.Image image, EColor color) =>
        color.A >= 0.999f && image.Sprite is null && !image.TryGetRadialFill(out _, out _, out _);

    private static UIText? FocusedFieldText(out InputField? field)
    {
        field = null;
        Engine.GameObject? selected = EventSystem.Current.CurrentSelectedGameObject;
        if (selected is null || !selected.TryGetComponent(out InputField f) || !f.IsFocused)
        {
            return null;
        }

        field = f;
        return f.TextComponent;
    }

    /// <summary>The element's corners in window pixels (Y down).</summary>
    private static UiQuad QuadOf(Engine.RectTransform rt)
    {
        Span<EVector3> c = stackalloc EVector3[4];
        rt.GetWorldCorners(c);
        float h = Engine.Screen.Height;
        return new UiQuad(
            new Vector2(c[0].X, h - c[0].Y),
            new Vector2(c[1].X, h - c[1].Y),
            new Vector2(c[2].X, h - c[2].Y),
            new Vector2(c[3].X, h - c[3].Y));
    }

    internal static Raylib_cs.Color ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));
}
