/*
 * Tests the polygon that limits where the sky is drawn, by casting a ray through a grid of screen
 * points and checking those the polygon leaves out. The check is one-sided: a point left out must
 * look down at the ground, while a point kept may show anything. Separate assertions see to it
 * that the polygon does shrink when the view is turned down. Screen points run from -1 to 1 on
 * both axes.
 */
using Redline.Desktop.Rendering;
using Redline.Engine;
using V2 = System.Numerics.Vector2;

namespace Redline.Desktop.Tests.Rendering;

public sealed class SkyClipTests
{
    // A 60 degree view, 16:9, as the rides and the benchmark scene use.
    private static readonly float TanY = MathF.Tan(30f * MathF.PI / 180f);
    private const float Aspect = 16f / 9f;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 0f)]
    [InlineData(25f, 0f)]
    [InlineData(60f, 0f)]
    [InlineData(-30f, 0f)]
    [InlineData(8f, 30f)]
    [InlineData(8f, 90f)]
    [InlineData(45f, -120f)]
    public void Every_pixel_left_out_would_have_been_the_ground_colour(float pitch, float roll)
    {
        Quaternion turn = Quaternion.Euler(pitch, 37f, roll);
        Vector3 forward = turn * Vector3.Forward;
        // Right and up are scaled to half the view's extent, so forward + right * x + up * y is
        // the ray through (x, y). TanY is about 0.577, which makes the half width about 1.026.
        Vector3 right = turn * Vector3.Right * (TanY * Aspect);
        Vector3 up = turn * Vector3.Up * TanY;
        // Five slots, the most corners a rectangle can have after one straight cut; count says how
        // many were filled.
        Span<V2> corners = stackalloc V2[5];
        int count = SkyClip.Polygon(forward, right, up, corners);
        V2[] polygon = corners[..count].ToArray();

        int inside = 0;
        for (float x = -1f; x <= 1f; x += 0.02f)
        {
            for (float y = -1f; y <= 1f; y += 0.02f)
            {
                // Normalised, so Y is the sine of the ray's angle above the horizon and can be
                // compared with GroundSlope.
                float height = (forward + right * x + up * y).Normalized.Y;
                if (Inside(polygon, new V2(x, y)))
                {
                    inside++;
                }
                else
                {
                    Assert.True(height <= -SkyClip.GroundSlope, $"pixel ({x:F2}, {y:F2}) left out with a ray at height {height:F3}");
                }
            }
        }

        // And the clip is worth it when the view looks down at the ground.
        if (pitch >= 25f && roll == 0f)
        {
            // Reached by the rows with pitch 25 and 60: at least a fifth of roughly 10200 samples
            // must be left out.
            Assert.True(inside < 101 * 101 * 0.8, $"{inside} of {101 * 101} samples still drawn");
        }
    }

    [Fact]
    public void Looking_straight_down_draws_no_sky_and_looking_up_draws_it_all()
    {
        Span<V2> corners = stackalloc V2[5];
        Quaternion down = Quaternion.Euler(90f, 0f, 0f);
        Assert.Equal(0, SkyClip.Polygon(down * Vector3.Forward, down * Vector3.Right * (TanY * Aspect), down * Vector3.Up * TanY, corners));

        Quaternion up = Quaternion.Euler(-45f, 0f, 0f);
        Assert.Equal(4, SkyClip.Polygon(up * Vector3.Forward, up * Vector3.Right * (TanY * Aspect), up * Vector3.Up * TanY, corners));
    }

    private static bool Inside(V2[] polygon, V2 p)
    {
        // Fewer than three corners enclose nothing, so an empty polygon has every sample checked
        // as left out.
        if (polygon.Length < 3)
        {
            return false;
        }

        // Convex and wound one way: inside when on the same side of every edge.
        int sign = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            V2 a = polygon[i];
            V2 b = polygon[(i + 1) % polygon.Length];
            float cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            // A point within rounding distance of an edge's line gets 0 and takes no side, so
            // border points count as inside. For the edge (-1, -1) to (1, -1) and the point (0,
            // 0), cross is 2 * 1 - 0 * 1 = 2, giving side 1.
            int s = cross > 1e-6f ? 1 : cross < -1e-6f ? -1 : 0;
            if (s != 0)
            {
                if (sign != 0 && s != sign)
                {
                    return false;
                }

                sign = s;
            }
        }

        return true;
    }
}
