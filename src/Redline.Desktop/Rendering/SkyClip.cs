using Redline.Engine;

namespace Redline.Desktop.Rendering;

/// <summary>
/// The part of the screen where the sky gradient differs from its ground colour. The gradient is the ground colour
/// wherever the view ray points down by more than <see cref="GroundSlope"/>, so the view is cleared to that colour
/// and the gradient is drawn only over the rest: software GL then rasterises no sky under the road and the terrain.
/// </summary>
internal static class SkyClip
{
    /// <summary>Below this height of the unit view ray the gradient has reached the ground colour (see the sky shader).</summary>
    public const float GroundSlope = 1f / 6f;

    /// <summary>
    /// Fills <paramref name="corners"/> (room for 5) with the screen polygon, in clip coordinates (-1 to 1, y up), that
    /// holds every pixel whose ray <c>forward + x·right + y·up</c> points down by less than <see cref="GroundSlope"/>;
    /// <paramref name="right"/> and <paramref name="up"/> are the camera axes scaled to the view's half extents, as
    /// the sky shader takes them. Returns the corner count: 0 when the whole view is below, 4 when none of it is.
    /// </summary>
    public static int Polygon(Vector3 forward, Vector3 right, Vector3 up, Span<System.Numerics.Vector2> corners)
    {
        // The ray's length is at most its length at a corner, so d.y >= -longest / 6 holds wherever the unit ray's
        // height is above -1/6: a straight line on the screen that keeps every such pixel, and a little margin.
        float longest = MathF.Sqrt(forward.SqrMagnitude + right.SqrMagnitude + up.SqrMagnitude);
        float a = right.Y;
        float b = up.Y;
        float c = forward.Y + longest * GroundSlope + 1e-3f;
        Span<System.Numerics.Vector2> square =
        [
            new(-1f, -1f), new(1f, -1f), new(1f, 1f), new(-1f, 1f),
        ];

        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            System.Numerics.Vector2 p = square[i];
            System.Numerics.Vector2 q = square[(i + 1) % 4];
            float dp = a * p.X + b * p.Y + c;
            float dq = a * q.X + b * q.Y + c;
            if (dp >= 0f)
            {
                corners[count++] = p;
            }

            if ((dp >= 0f) != (dq >= 0f))
            {
                float t = dp / (dp - dq);
                corners[count++] = p + (q - p) * t;
            }
        }

        return count;
    }
}
