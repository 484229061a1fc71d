/*
 * Builds round solids around the Y axis as rows of vertices joined by quads, with optional flat
 * discs on the ends. Straight-sided shapes go through the private Frustum, which lays two rows and
 * calls AddCap. Spheres and capsules only compute a table of latitudes and leave the vertices to
 * Revolve. Both paths reject fewer than 3 segments and gather their data in a MeshData, whose
 * ToMesh yields the result. The column at angle 0 is repeated at a full turn, so u can reach 1
 * there without running backwards across the last quad.
 */
namespace Redline.Engine;

public static partial class MeshBuilder
{
    /// <summary>A cylinder along Y, <paramref name="height"/> tall and centred on the origin, with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, bool capped = true, Color? color = null) =>
        Frustum(radius, radius, height, segments, capped, color, "Cylinder");

    /// <summary>A cone along Y with its base at -height/2 and its tip at +height/2 (a pine, a traffic cone).</summary>
    public static Mesh Cone(float radius, float height, int segments = 16, bool capped = true, Color? color = null) =>
        Frustum(radius, 0f, height, segments, capped, color, "Cone");

    /// <summary>A truncated cone along Y: <paramref name="bottomRadius"/> at -height/2, <paramref name="topRadius"/> at +height/2.</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 16, bool capped = true,
        Color? color = null) => Frustum(bottomRadius, topRadius, height, segments, capped, color, "Frustum");

    /// <summary>A UV sphere; <paramref name="segments"/> around, <paramref name="rings"/> from pole to pole.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, Color? color = null)
    {
        // One ring would leave only the two poles; 2 gives latitudes -90, 0 and 90.
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var latitudes = new (float Angle, float Offset)[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            // Multiplying before dividing makes the last entry land on 90, which Revolve compares
            // against to find the pole. With 12 rings the step is 15 degrees.
            latitudes[i] = (-90f + 180f * i / rings, 0f);
        }

        return Revolve(radius, segments, latitudes, color, "Sphere");
    }

    /// <summary>
    /// A capsule along Y: <paramref name="height"/> is the full length including both half-spheres (at least
    /// 2 × radius), <paramref name="rings"/> the rings of each half-sphere.
    /// </summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int rings = 6, Color? color = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 1);
        // Distance from the origin to each half-sphere's centre: radius 0.5 and height 2 give 0.5,
        // so the tips reach ±1. A height below 2 × radius is clamped to 0, which yields a sphere
        // taller than asked.
        float offset = MathF.Max(0f, height * 0.5f - radius);
        var latitudes = new (float Angle, float Offset)[2 * (rings + 1)];
        for (int i = 0; i <= rings; i++)
        {
            // Both halves include the equator, at opposite offsets, so the band Revolve makes
            // between entries rings and rings + 1 becomes the straight wall.
            latitudes[i] = (-90f + 90f * i / rings, -offset);
            latitudes[rings + 1 + i] = (90f * i / rings, offset);
        }

        return Revolve(radius, segments, latitudes, color, "Capsule");
    }

    private static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments, bool capped,
        Color? color, string name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        float y0 = -height * 0.5f;
        float y1 = height * 0.5f;
        // The sides take 2 × (segments + 1) vertices and each cap segments + 2, which adds up to
        // this count; uncapped or pointed shapes use fewer.
        var b = new MeshData((segments + 1) * 4 + 2, segments * 12);
        float slope = bottomRadius - topRadius;
        for (int k = 0; k <= segments; k++)
        {
            float a = 2f * MathF.PI * k / segments;
            float c = MathF.Cos(a);
            float s = MathF.Sin(a);
            // Perpendicular to the slanted side: radius 1 to 0 over height 2 gives (2, 1, 0)
            // before normalising at angle 0. Equal radii leave it horizontal.
            var normal = new Vector3(c * height, slope, s * height).Normalized;
            float u = (float)k / segments;
            b.Add(new Vector3(c * bottomRadius, y0, s * bottomRadius), normal, new Vector2(u, 0f));
            b.Add(new Vector3(c * topRadius, y1, s * topRadius), normal, new Vector2(u, 1f));
        }

        for (int k = 0; k < segments; k++)
        {
            // Columns interleave bottom and top, so even indices are bottom vertices and odd ones
            // top.
            int bl = 2 * k;
            // At a pointed top, bl + 1 and bl + 3 coincide, so the triangle using both would have
            // no area.
            b.AddQuadIndices(bl, bl + 1, bl + 3, bl + 2, skipFirst: topRadius <= 0f, skipSecond: false);
        }

        if (capped)
        {
            AddCap(b, bottomRadius, y0, segments, Vector3.Down);
            if (topRadius > 0f)
            {
                AddCap(b, topRadius, y1, segments, Vector3.Up);
            }
        }

        return b.ToMesh(name, color);
    }

    private static void AddCap(MeshData b, float radius, float y, int segments, Vector3 normal)
    {
        // Read before adding anything, as the cap's indices start here. The rim gets its own
        // vertices because its normal differs from the side's, which keeps the edge hard.
        int center = b.Count;
        b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (int k = 0; k <= segments; k++)
        {
            float a = 2f * MathF.PI * k / segments;
            float c = MathF.Cos(a);
            float s = MathF.Sin(a);
            b.Add(new Vector3(c * radius, y, s * radius), normal, new Vector2(0.5f + c * 0.5f, 0.5f + s * 0.5f));
        }

        bool up = normal.Y > 0f;
        for (int k = 0; k < segments; k++)
        {
            int p0 = center + 1 + k;
            int p1 = p0 + 1;
            if (up)
            {
                // Angles run from +X towards +Z, so the rim order must be reversed for an upward
                // cap to be clockwise seen from above.
                b.AddTriangle(center, p1, p0);
            }
            else
            {
                b.AddTriangle(center, p0, p1);
            }
        }
    }

    /// <summary>Rings of latitude (degrees, bottom to top) swept around Y; each ring may be shifted along Y.</summary>
    private static Mesh Revolve(float radius, int segments, (float Angle, float Offset)[] latitudes, Color? color, string name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        int perRing = segments + 1;
        var b = new MeshData(perRing * latitudes.Length, segments * (latitudes.Length - 1) * 6);
        for (int i = 0; i < latitudes.Length; i++)
        {
            float phi = latitudes[i].Angle * Mathf.Deg2Rad;
            float cp = MathF.Cos(phi);
            float sp = MathF.Sin(phi);
            for (int k = 0; k <= segments; k++)
            {
                float a = 2f * MathF.PI * k / segments;
                var normal = new Vector3(cp * MathF.Cos(a), sp, cp * MathF.Sin(a));
                // The offset moves the position but not the normal. V follows the row number, not
                // the height, so a capsule's wall gets the same share of V as any other band.
                b.Add(normal * radius + new Vector3(0f, latitudes[i].Offset, 0f), normal,
                    new Vector2((float)k / segments, (float)i / (latitudes.Length - 1)));
            }
        }

        for (int i = 0; i + 1 < latitudes.Length; i++)
        {
            // A pole row is a single point repeated, so one triangle of each quad touching it
            // collapses and is skipped.
            bool bottomPole = latitudes[i].Angle <= -90f;
            bool topPole = latitudes[i + 1].Angle >= 90f;
            for (int k = 0; k < segments; k++)
            {
                int bl = i * perRing + k;
                int tl = bl + perRing;
                b.AddQuadIndices(bl, tl, tl + 1, bl + 1, skipFirst: topPole, skipSecond: bottomPole);
            }
        }

        return b.ToMesh(name, color);
    }
}
