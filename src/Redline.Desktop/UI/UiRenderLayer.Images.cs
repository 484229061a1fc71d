/*
 * Paints an image into its window quad as vector shapes. DrawImage picks one route: a radial fill
 * ends the method early, otherwise the fill rectangle cuts the quad down and either a rounded
 * rectangle or the sprite is drawn there. DrawSprite and DrawRadialSprite walk the sprite's
 * elements, whose boxes and points are fractions of the quad, so one sprite fits any size. Fit
 * runs before them when the aspect must be kept.
 */
using System.Numerics;
using Redline.Engine.UI;
using EColor = Redline.Engine.Color;

namespace Redline.Desktop.UI;

public sealed partial class UiRenderLayer
{
    private static void DrawImage(UiBatch batch, Image image, in UiQuad quad, EColor color)
    {
        // Only the corner radius is in canvas units and needs this; the other sizes here are
        // fractions of a quad.
        float scale = PixelsPerUnit(image);
        Sprite? sprite = image.Sprite;
        if (image.TryGetRadialFill(out Engine.Vector2 centre, out float start, out float sweep))
        {
            if (sprite is null)
            {
                // With no sprite the whole quad is swept around the image's own centre, and the
                // corner radius plays no part.
                UiShapes.RadialFill(batch, quad, new Vector2(centre.X, centre.Y), start, sweep, ToRaylib(color));
            }
            else
            {
                DrawRadialSprite(batch, sprite, image.PreserveAspect ? Fit(quad, sprite.Aspect) : quad, start, sweep, color);
            }

            return;
        }

        Engine.Rect fill = image.GetFillRect();
        // The fill is in fractions with (0,0) at the lower left: 0 to 0.4 across a quad 200 pixels
        // wide leaves a target 80 wide.
        UiQuad target = fill.Width >= 1f && fill.Height >= 1f ? quad : quad.Sub(fill.XMin, fill.YMin, fill.XMax, fill.YMax);
        if (fill.Width <= 0f || fill.Height <= 0f)
        {
            return;
        }

        if (sprite is null)
        {
            UiShapes.RoundedRect(batch, target, image.CornerRadius * scale, ToRaylib(color));
            return;
        }

        DrawSprite(batch, sprite, image.PreserveAspect ? Fit(target, sprite.Aspect) : target, color);
    }

    private static void DrawSprite(UiBatch batch, Sprite sprite, in UiQuad q, EColor tint)
    {
        // Ring and line thickness are fractions of the whole sprite's shorter side, so 0.1 on a
        // 200 by 100 quad is 10 pixels, whatever the element's box.
        float shorter = MathF.Min(q.Width, q.Height);
        IReadOnlyList<ShapeElement> elements = sprite.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            ShapeElement e = elements[i];
            Raylib_cs.Color c = ToRaylib(e.Color * tint);
            UiQuad box = q.Sub(e.Box.XMin, e.Box.YMin, e.Box.XMax, e.Box.YMax);
            switch (e.Kind)
            {
                case ShapeKind.Rectangle:
                    UiShapes.Quad(batch, box, c);
                    break;
                case ShapeKind.RoundedRectangle:
                    // Roundness, unlike thickness, is relative to the element's own box.
                    UiShapes.RoundedRect(batch, box, e.Roundness * MathF.Min(box.Width, box.Height), c);
                    break;
                case ShapeKind.Ellipse:
                    UiShapes.Ellipse(batch, box, c);
                    break;
                case ShapeKind.Ring:
                    UiShapes.Ring(batch, box, e.Thickness * shorter, e.ArcStart, e.ArcSweep, c);
                    break;
                case ShapeKind.Triangle:
                    // Triangle and line points are fractions of the whole quad, so the box is not
                    // used.
                    UiShapes.Triangle(batch, q.At(e.A.X, e.A.Y), q.At(e.B.X, e.B.Y), q.At(e.C.X, e.C.Y), c);
                    break;
                case ShapeKind.Line:
                    UiShapes.Line(batch, q.At(e.A.X, e.A.Y), q.At(e.B.X, e.B.Y), e.Thickness * shorter, c);
                    break;
            }
        }
    }

    /// <summary>A radially filled sprite: rings become arcs of the fill; other shapes show when the fill is full.</summary>
    private static void DrawRadialSprite(UiBatch batch, Sprite sprite, in UiQuad q, float start, float sweep, EColor tint)
    {
        float shorter = MathF.Min(q.Width, q.Height);
        IReadOnlyList<ShapeElement> elements = sprite.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            ShapeElement e = elements[i];
            Raylib_cs.Color c = ToRaylib(e.Color * tint);
            UiQuad box = q.Sub(e.Box.XMin, e.Box.YMin, e.Box.XMax, e.Box.YMax);
            if (e.Kind == ShapeKind.Ring)
            {
                // The image's start and sweep replace the ring's own arc.
                UiShapes.Ring(batch, box, e.Thickness * shorter, start, sweep, c);
            }
            else if (e.Kind == ShapeKind.Ellipse)
            {
                UiShapes.Sector(batch, box, start, sweep, c);
            }
            else if (e.Kind is ShapeKind.Rectangle or ShapeKind.RoundedRectangle)
            {
                // The pivot is the middle of this element's box; the image's fill centre is not
                // passed in.
                UiShapes.RadialFill(batch, box, new Vector2(0.5f, 0.5f), start, sweep, c);
            }
        }
    }

    /// <summary>The largest centred part of the rectangle with the given width-to-height ratio.</summary>
    private static UiQuad Fit(in UiQuad q, float aspect)
    {
        float w = q.Width;
        float h = q.Height;
        // Guards the divisions below; an empty quad or a non-positive aspect comes back unchanged.
        if (w <= 0f || h <= 0f || aspect <= 0f)
        {
            return q;
        }

        // Too wide: keep the full height and trim the sides equally. For 200 by 100 and aspect 1,
        // f is 0.5, giving 0.25 to 0.75 across, a 100 by 100 square.
        if (w / h > aspect)
        {
            float f = aspect * h / w;
            return q.Sub(0.5f - f * 0.5f, 0f, 0.5f + f * 0.5f, 1f);
        }

        // Too tall or an exact match: keep the full width. For 100 by 200 and aspect 1, g is 0.5,
        // the middle half of the height.
        float g = w / aspect / h;
        return q.Sub(0f, 0.5f - g * 0.5f, 1f, 0.5f + g * 0.5f);
    }

    /// <summary>Window pixels per canvas unit of the graphic (the canvas scale and any scaling above it).</summary>
    private static float PixelsPerUnit(Graphic g) => MathF.Abs(g.Transform.LossyScale.X);
}
