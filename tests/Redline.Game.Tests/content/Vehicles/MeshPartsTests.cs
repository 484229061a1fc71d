using Redline.Engine;
using Redline.Game.Content.Vehicles.Meshes;
using Redline.Game.Tests.Core;
using Xunit;

namespace Redline.Game.Tests.Content.Vehicles;

public sealed class MeshPartsTests : GameFixture
{
    private static readonly Color Paint = new(0.8f, 0.2f, 0.1f);

    /// <summary>Pixels per metre at one metre in the reference view of a coarse copy (720 pixels high, 60°).</summary>
    private static readonly float PixelsAtOneMetre = Mesh.CoarseViewHeight / (2f * Mesh.CoarseViewTan);

    /// <summary>
    /// Round parts of a rider's and a wheel's sizes: from the distance it is handed over at, the coarse copy's
    /// surface stays within 0.7 pixel of the full one in every direction from the part's centre, with fewer triangles.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.1f)]
    [InlineData("ellipsoid", 0.3f)]
    [InlineData("cylinder", 0.35f)]
    public void The_coarse_copy_stays_within_a_pixel_of_the_full_mesh_from_its_distance(string shape, float size)
    {
        var parts = new MeshParts();
        switch (shape)
        {
            case "sphere":
                parts.Ellipsoid(Vector3.Zero, Vector3.One * size, Paint);
                break;
            case "ellipsoid":
                parts.Ellipsoid(Vector3.Zero, new Vector3(size, size * 0.6f, size * 0.8f), Quaternion.Euler(20f, 30f, 0f), Paint);
                break;
            default:
                parts.Cylinder(Vector3.Zero, Vector3.Right, size, 0.2f, Paint);
                break;
        }

        parts.Box(new Vector3(0f, -size, 0f), new Vector3(0.05f, 0.05f, 0.05f), Paint);
        Mesh full = parts.Bake("part");
        Mesh coarse = full.AtDistance(full.CoarseDistance);
        Assert.NotSame(full, coarse);
        Assert.Same(full, full.AtDistance(full.CoarseDistance * 0.99f));
        Assert.True(coarse.Triangles.Length < full.Triangles.Length * 0.7f);
        Assert.Equal(full.Bounds.Center, coarse.Bounds.Center);

        float worst = 0f;
        var random = new Random(5);
        for (int i = 0; i < 2000; i++)
        {
            Vector3 d = new Vector3((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);
            if (d.SqrMagnitude < 1e-4f || d.SqrMagnitude > 1f)
            {
                continue;
            }

            d = d.Normalized;
            float a = Reach(full, d);
            float b = Reach(coarse, d);
            if (float.IsFinite(a) && float.IsFinite(b))
            {
                worst = MathF.Max(worst, MathF.Abs(a - b));
            }
        }

        float pixels = worst * PixelsAtOneMetre / full.CoarseDistance;
        Assert.True(pixels <= 0.7f, $"{shape}: surfaces {worst:F4} m apart, {pixels:F2} px at {full.CoarseDistance:F1} m");
        Assert.True(pixels > 0.05f, "the copies should differ at all");
    }

    /// <summary>
    /// Far off, a distant copy leaves out just the parts smaller than its tiny size (under half a pixel there) and
    /// keeps the rest; each copy hands over to the next at its own distance.
    /// </summary>
    [Fact]
    public void The_distant_copy_leaves_out_only_parts_under_half_a_pixel()
    {
        var parts = new MeshParts();
        parts.Box(new Vector3(0f, 0f, 0f), new Vector3(1f, 0.4f, 0.6f), Paint);
        parts.Ellipsoid(new Vector3(0f, 0.5f, 0f), new Vector3(0.5f, 0.3f, 0.4f), Paint);
        parts.Box(new Vector3(2f, 0f, 0f), new Vector3(0.12f, 0.05f, 0.05f), Paint);
        parts.Cylinder(new Vector3(-2f, 0f, 0f), Vector3.Right, 0.05f, 0.08f, Paint);
        Mesh full = parts.Bake("part");

        Mesh coarse = full.AtDistance(full.CoarseDistance);
        Mesh distant = full.AtDistance(MeshParts.DistantDistance);
        Assert.NotSame(full, coarse);
        Assert.Same(coarse, full.AtDistance(MeshParts.DistantDistance * 0.99f));
        Assert.NotSame(coarse, distant);
        Assert.True(distant.Triangles.Length < coarse.Triangles.Length);
        Assert.DoesNotContain(distant.Vertices, v => MathF.Abs(v.X) > 1f);
        Assert.Contains(coarse.Vertices, v => v.X > 1.9f);
        Assert.Contains(coarse.Vertices, v => v.X < -1.9f);
        Assert.Equal(12 + 36, distant.Triangles.Length / 3);
        float pixels = MeshParts.DistantTinyPart * PixelsAtOneMetre / MeshParts.DistantDistance;
        Assert.True(pixels <= 0.5f, $"{pixels:F2} px");
    }

    /// <summary>Farthest hit of a ray from the origin along <paramref name="d"/> with the mesh's triangles (infinity when none).</summary>
    private static float Reach(Mesh mesh, Vector3 d)
    {
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        float best = float.NegativeInfinity;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], e1 = v[t[i + 1]] - a, e2 = v[t[i + 2]] - a;
            Vector3 p = Vector3.Cross(d, e2);
            float det = Vector3.Dot(e1, p);
            if (MathF.Abs(det) < 1e-12f)
            {
                continue;
            }

            Vector3 s = -a;
            float u = Vector3.Dot(s, p) / det;
            Vector3 q = Vector3.Cross(s, e1);
            float w = Vector3.Dot(d, q) / det;
            float hit = Vector3.Dot(e2, q) / det;
            if (u >= 0f && w >= 0f && u + w <= 1f && hit > 0f)
            {
                best = MathF.Max(best, hit);
            }
        }

        return float.IsNegativeInfinity(best) ? float.PositiveInfinity : best;
    }
}
