using Redline.Engine;

namespace Redline.Game.Content.Ride;

/// <summary>
/// The opaque ground a bake lies on: its top height and the band across the road (distance from the centre line)
/// it covers. Seen from above, a triangle wholly under its top and inside the band can never show.
/// </summary>
internal readonly record struct GroundCover(float Top, float Inner, float Outer)
{
    /// <summary>Below the top by at least this, metres, so a face lying on the ground is never taken for a buried one.</summary>
    public const float Margin = 0.005f;

    /// <summary>
    /// A flat face looking straight down no higher than this above the top (metres) is only ever seen from under
    /// it, where no camera goes (the lowest, the crash camera, stays 1.2 m up): the underside of a post, a pole or a
    /// slab standing on the ground.
    /// </summary>
    public const float FloorLift = 0.3f;

    /// <summary>Only the undersides of what stands on a floor at <paramref name="top"/>: nothing counts as buried.</summary>
    public static GroundCover FloorOnly(float top) => new(top, float.PositiveInfinity, float.NegativeInfinity);

    public bool Hides(Vector3 p)
    {
        float across = MathF.Abs(p.Z);
        return p.Y < Top - Margin && across >= Inner && across <= Outer;
    }

    /// <summary>Whether no camera above the ground can see the triangle: wholly buried, or a floor-level underside.</summary>
    public bool HidesTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc) =>
        (Hides(a) && Hides(b) && Hides(c))
        || (Down(na) && Down(nb) && Down(nc) && MathF.Abs(a.Y - b.Y) < 1e-4f && MathF.Abs(a.Y - c.Y) < 1e-4f && a.Y <= Top + FloorLift);

    private static bool Down(Vector3 n) => n.Y < -0.9999f;
}

internal sealed partial class SceneryParts
{
    /// <summary>
    /// When set, baked meshes leave out the triangles this ground hides (the buried halves of dunes, rocks and
    /// bushes, the undersides of the ground slabs and of whatever stands on it): the camera never goes under the
    /// ground, and software GL would otherwise transform them only to cull them or to paint the ground over them.
    /// </summary>
    public GroundCover? Ground { get; set; }

    /// <summary>A copy of <paramref name="mesh"/> without the triangles <paramref name="ground"/> hides, or the mesh itself when there are none.</summary>
    internal static Mesh WithoutBuried(Mesh mesh, GroundCover ground)
    {
        Vector3[] v = mesh.Vertices;
        Vector3[] n = mesh.Normals;
        int[] t = mesh.Triangles;
        var keep = new List<int>(t.Length);
        bool haveNormals = n.Length == v.Length;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], c = t[i + 2];
            bool hidden = haveNormals
                ? ground.HidesTriangle(v[a], v[b], v[c], n[a], n[b], n[c])
                : ground.Hides(v[a]) && ground.Hides(v[b]) && ground.Hides(v[c]);
            if (!hidden)
            {
                keep.Add(t[i]);
                keep.Add(t[i + 1]);
                keep.Add(t[i + 2]);
            }
        }

        if (keep.Count == t.Length)
        {
            return mesh;
        }

        return KeepTriangles(mesh, keep);
    }
}
