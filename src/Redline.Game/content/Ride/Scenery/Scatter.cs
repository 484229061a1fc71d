using Redline.Engine;

namespace Redline.Game.Content.Ride.Scenery;

/// <summary>Random placement helpers for side scenery: a side of the road, a distance band, a shade.</summary>
internal static class Scatter
{
    public static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>-1 (right of the road) or +1 (left).</summary>
    public static float Side(Random random) => random.Next(2) == 0 ? -1f : 1f;

    /// <summary>A point on the ground along the piece, on a random side, between <paramref name="near"/> and <paramref name="far"/> from the centre line.</summary>
    public static Vector3 Ground(Random random, float length, float near, float far) =>
        new(Range(random, 0f, length), 0f, Side(random) * Range(random, near, far));

    /// <summary><paramref name="color"/> brightened or darkened by up to <paramref name="spread"/>.</summary>
    public static Color Vary(Random random, Color color, float spread) =>
        RoadMeshes.Shade(color, 1f + (float)(random.NextDouble() * 2.0 - 1.0) * spread);

    public static Color Pick(Random random, Color[] colors) => colors[random.Next(colors.Length)];
}
