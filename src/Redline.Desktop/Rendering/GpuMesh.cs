using Redline.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Redline.Desktop.Rendering;

/// <summary>
/// The GPU copy of one engine <see cref="Engine.Mesh"/>: one raylib mesh per sub-mesh, each holding only the vertices
/// its triangles use. raylib indices are 16-bit, so a sub-mesh with more vertices is uploaded unindexed.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private const int MaxIndexedVertices = ushort.MaxValue;

    private RlMesh[] parts = [];

    // For each part, the source vertex behind each of its vertices, so an edit can be refilled in place.
    private int[][] sources = [];
    private bool[] flatColors = [];
    private int topologyVersion;

    public GpuMesh(Engine.Mesh source)
    {
        Source = source;
        Upload();
    }

    public Engine.Mesh Source { get; }

    /// <summary>The mesh version this copy was made from.</summary>
    public int Version { get; private set; }

    /// <summary>Frame number of the last draw, so the cache can drop copies nobody draws any more.</summary>
    public long LastUsedFrame { get; set; }

    public int PartCount => parts.Length;

    public ref readonly RlMesh Part(int index) => ref parts[index];

    /// <summary>Whether every triangle of part <paramref name="index"/> has the same colour at its three corners.</summary>
    public bool PartHasFlatColors(int index) => flatColors[index];

    /// <summary>Times the copy was refilled in place (vertex edits) and rebuilt (new indices or count).</summary>
    public int RefillCount { get; private set; }

    public int RebuildCount { get; private set; }

    /// <summary>
    /// Brings the copy up to date when the engine mesh changed: vertex edits (a dent) refill the existing buffers;
    /// new indices or a new vertex count rebuild them.
    /// </summary>
    public void Refresh()
    {
        if (Source.Version == Version)
        {
            return;
        }

        if (Source.TopologyVersion == topologyVersion)
        {
            Refill();
            RefillCount++;
        }
        else
        {
            Release();
            Upload();
            RebuildCount++;
        }
    }

    public void Dispose() => Release();

    private void Refill()
    {
        Version = Source.Version;
        for (int s = 0; s < parts.Length; s++)
        {
            ref RlMesh mesh = ref parts[s];
            int[] source = sources[s];
            if (mesh.VertexCount == 0)
            {
                continue;
            }

            for (int i = 0; i < source.Length; i++)
            {
                WriteVertex(ref mesh, i, source[i]);
            }

            flatColors[s] = FlatColors(Source.GetIndexSpan(s));
            int n = mesh.VertexCount;
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, n * 3 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, n * 2 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, n * 3 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, n * 4, 0);
        }
    }

    private void Upload()
    {
        Version = Source.Version;
        topologyVersion = Source.TopologyVersion;
        int count = Source.SubMeshCount;
        parts = new RlMesh[count];
        sources = new int[count][];
        flatColors = new bool[count];
        ReadOnlySpan<Vector3> positions = Source.VertexSpan;
        int[] remap = new int[positions.Length];
        for (int s = 0; s < count; s++)
        {
            ReadOnlySpan<int> indices = Source.GetIndexSpan(s);
            sources[s] = [];
            flatColors[s] = FlatColors(indices);
            if (indices.Length == 0)
            {
                continue;
            }

            Array.Fill(remap, -1);
            int used = 0;
            for (int i = 0; i < indices.Length; i++)
            {
                if (remap[indices[i]] < 0)
                {
                    remap[indices[i]] = used++;
                }
            }

            parts[s] = used <= MaxIndexedVertices ? BuildIndexed(indices, remap, used, out sources[s]) : BuildUnindexed(indices, out sources[s]);
            Raylib_cs.Raylib.UploadMesh(ref parts[s], Source.IsDynamic);
        }
    }

    private RlMesh BuildIndexed(ReadOnlySpan<int> indices, int[] remap, int used, out int[] source)
    {
        RlMesh mesh = Allocate(used, indices.Length / 3, indexed: true);
        source = new int[used];
        for (int i = 0; i < remap.Length; i++)
        {
            if (remap[i] >= 0)
            {
                WriteVertex(ref mesh, remap[i], i);
                source[remap[i]] = i;
            }
        }

        for (int i = 0; i < indices.Length; i++)
        {
            mesh.Indices[i] = (ushort)remap[indices[i]];
        }

        return mesh;
    }

    private RlMesh BuildUnindexed(ReadOnlySpan<int> indices, out int[] source)
    {
        RlMesh mesh = Allocate(indices.Length, indices.Length / 3, indexed: false);
        source = indices.ToArray();
        for (int i = 0; i < indices.Length; i++)
        {
            WriteVertex(ref mesh, i, indices[i]);
        }

        return mesh;
    }

    private static RlMesh Allocate(int vertexCount, int triangleCount, bool indexed)
    {
        var mesh = new RlMesh
        {
            VertexCount = vertexCount,
            TriangleCount = triangleCount,
        };
        mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib_cs.Raylib.MemAlloc((uint)(vertexCount * 4));
        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc((uint)(triangleCount * 3 * sizeof(ushort)));
        }

        return mesh;
    }

    private void WriteVertex(ref RlMesh mesh, int to, int from)
    {
        ReadOnlySpan<Vector3> positions = Source.VertexSpan;
        ReadOnlySpan<Vector3> normals = Source.NormalSpan;
        ReadOnlySpan<Color> colors = Source.ColorSpan;
        ReadOnlySpan<Vector2> uv = Source.UVSpan;
        Vector3 p = positions[from];
        mesh.Vertices[to * 3] = p.X;
        mesh.Vertices[to * 3 + 1] = p.Y;
        mesh.Vertices[to * 3 + 2] = p.Z;
        Vector3 n = normals.Length == positions.Length ? normals[from] : Vector3.Up;
        mesh.Normals[to * 3] = n.X;
        mesh.Normals[to * 3 + 1] = n.Y;
        mesh.Normals[to * 3 + 2] = n.Z;
        Vector2 t = uv.Length == positions.Length ? uv[from] : Vector2.Zero;
        mesh.TexCoords[to * 2] = t.X;
        mesh.TexCoords[to * 2 + 1] = t.Y;
        Color c = colors.Length == positions.Length ? colors[from] : Color.White;
        mesh.Colors[to * 4] = ToByte(c.R);
        mesh.Colors[to * 4 + 1] = ToByte(c.G);
        mesh.Colors[to * 4 + 2] = ToByte(c.B);
        mesh.Colors[to * 4 + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    /// <summary>Whether each triangle's three corners have one colour as uploaded (no colours at all: all white).</summary>
    private bool FlatColors(ReadOnlySpan<int> indices)
    {
        ReadOnlySpan<Color> colors = Source.ColorSpan;
        if (colors.Length != Source.VertexCount)
        {
            return true;
        }

        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            if (!SameByte(colors[indices[i]], colors[indices[i + 1]]) || !SameByte(colors[indices[i]], colors[indices[i + 2]]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool SameByte(Color a, Color b) =>
        ToByte(a.R) == ToByte(b.R) && ToByte(a.G) == ToByte(b.G) && ToByte(a.B) == ToByte(b.B) && ToByte(a.A) == ToByte(b.A);

    private void Release()
    {
        for (int i = 0; i < parts.Length; i++)
        {
            if (parts[i].VertexCount > 0)
            {
                // Frees the CPU arrays too (raylib owns them after the upload).
                Raylib_cs.Raylib.UnloadMesh(parts[i]);
            }
        }

        parts = [];
        sources = [];
        flatColors = [];
    }
}
