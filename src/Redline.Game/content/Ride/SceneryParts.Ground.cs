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

    public bool Hides(Vector3 p)
    {
        float across = MathF.Abs(p.Z);
        return p.Y < Top - Margin && across >= Inner && across <= Outer;
    }
}

internal sealed partial class SceneryParts
{
    /// <summary>
    /// When set, baked meshes leave out the triangles this ground hides (the buried halves of dunes, rocks and
    /// bushes, the undersides of the ground slabs): the camera never goes under the ground, and software GL would
    /// otherwise transform and rasterise them only for the ground to paint over them.
    /// </summary>
    public GroundCover? Ground { get; set; }

    /// <summary>A copy of <paramref name="mesh"/> without the triangles <paramref name="ground"/> hides, or the mesh itself when there are none.</summary>
    internal static Mesh WithoutBuried(Mesh mesh, GroundCover ground)
    {
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        var keep = new List<int>(t.Length);
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            if (!(ground.Hides(v[t[i]]) && ground.Hides(v[t[i + 1]]) && ground.Hides(v[t[i + 2]])))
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

        // Only the vertices the kept triangles use, so nothing is moved or uploaded in vain.
        Vector3[] n = mesh.Normals;
        Color[] c = mesh.Colors;
        Vector2[] uv = mesh.UV;
        var map = new int[v.Length];
        Array.Fill(map, -1);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color>();
        var uvs = new List<Vector2>();
        for (int i = 0; i < keep.Count; i++)
        {
            int old = keep[i];
            if (map[old] < 0)
            {
                map[old] = vertices.Count;
                vertices.Add(v[old]);
                normals.Add(n.Length == v.Length ? n[old] : Vector3.Up);
                colors.Add(c.Length == v.Length ? c[old] : Color.White);
                uvs.Add(uv.Length == v.Length ? uv[old] : Vector2.Zero);
            }

            keep[i] = map[old];
        }

        return new Mesh(mesh.Name)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            Colors = colors.ToArray(),
            UV = uvs.ToArray(),
            Triangles = keep.ToArray(),
        };
    }
}
