using Redline.Engine;
using RlMesh = Raylib_cs.Mesh;

namespace Redline.Desktop.Rendering;

/// <summary>
/// Merges small opaque meshes that share a surface (colour, emission, lit or not) into a few big world-space
/// buffers each frame, so 300 boxes cost a handful of draw calls instead of 300. Software GL pays a lot per draw;
/// transforming a few thousand vertices on the CPU is cheaper.
/// </summary>
internal sealed unsafe class DynamicBatcher : IDisposable
{
    /// <summary>Meshes with more vertices than this are drawn on their own.</summary>
    public const int MaxMeshVertices = 512;

    /// <summary>Vertices per batch buffer (16-bit indices).</summary>
    public const int Capacity = 16384;

    private const int IndexCapacity = Capacity * 3;

    private readonly List<Batch> batches = new();
    private readonly Dictionary<SurfaceKey, int> open = new();
    private int used;

    /// <summary>Batches drawn in the last <see cref="Draw"/>, for diagnostics.</summary>
    public int LastBatchCount { get; private set; }

    public static bool Accepts(Engine.Mesh mesh) => mesh.VertexCount <= MaxMeshVertices;

    /// <summary>Adds one sub-mesh of an item, moved into world space, to the batch of its surface.</summary>
    public void Add(in DrawItem item, int subMesh, in SurfaceKey surface)
    {
        ReadOnlySpan<int> indices = item.Mesh.GetIndexSpan(subMesh);
        int vertexCount = item.Mesh.VertexCount;
        if (indices.Length == 0)
        {
            return;
        }

        Batch batch = BatchFor(surface, vertexCount, indices.Length);
        batch.Append(item.Mesh, indices, item.Model, Color.White);
    }

    /// <summary>Adds a whole single-part mesh placed by <paramref name="model"/>, its vertex colours multiplied by <paramref name="tint"/>.</summary>
    public void AddTinted(Engine.Mesh mesh, in Matrix4x4 model, Color tint, in SurfaceKey surface)
    {
        ReadOnlySpan<int> indices = mesh.GetIndexSpan(0);
        Batch batch = BatchFor(surface, mesh.VertexCount, indices.Length);
        batch.Append(mesh, indices, model, tint);
    }

    /// <summary>Batches filled since the last <see cref="Reset"/>.</summary>
    public int Count => used;

    public SurfaceKey SurfaceAt(int index) => batches[index].Surface;

    /// <summary>Whether every triangle in batch <paramref name="index"/> has one colour at all three corners.</summary>
    public bool HasFlatColorsAt(int index) => batches[index].FlatColors;

    /// <summary>Sends batch <paramref name="index"/> to the GPU; the returned mesh draws its filled part (none when empty).</summary>
    public RlMesh UploadAt(int index) => batches[index].VertexCount > 0 ? batches[index].Upload() : default;

    /// <summary>First batch not yet drawn: batches before it were closed by <see cref="Seal"/>.</summary>
    public int FirstOpen { get; private set; }

    /// <summary>
    /// Closes the batches filled so far (they were drawn), so later adds go to fresh buffers instead of rewriting
    /// ones the GPU may still be reading this frame.
    /// </summary>
    public void Seal()
    {
        open.Clear();
        FirstOpen = used;
    }

    /// <summary>Empties every batch for the next camera or frame.</summary>
    public void Reset()
    {
        LastBatchCount = used;
        FirstOpen = 0;
        for (int i = 0; i < used; i++)
        {
            batches[i].Reset();
        }

        used = 0;
        open.Clear();
    }

    public void Dispose()
    {
        for (int i = 0; i < batches.Count; i++)
        {
            batches[i].Dispose();
        }

        batches.Clear();
    }

    private Batch BatchFor(in SurfaceKey surface, int vertexCount, int indexCount)
    {
        if (open.TryGetValue(surface, out int index) && batches[index].Fits(vertexCount, indexCount))
        {
            return batches[index];
        }

        if (used == batches.Count)
        {
            batches.Add(new Batch());
        }

        Batch batch = batches[used];
        batch.Surface = surface;
        open[surface] = used;
        used++;
        return batch;
    }

    /// <summary>One dynamic GPU buffer of world-space vertices.</summary>
    private sealed class Batch : IDisposable
    {
        private RlMesh mesh;

        public Batch()
        {
            mesh = new RlMesh { VertexCount = Capacity, TriangleCount = IndexCapacity / 3 };
            mesh.Vertices = (float*)Raylib_cs.Raylib.MemAlloc(Capacity * 3 * sizeof(float));
            mesh.Normals = (float*)Raylib_cs.Raylib.MemAlloc(Capacity * 3 * sizeof(float));
            mesh.TexCoords = (float*)Raylib_cs.Raylib.MemAlloc(Capacity * 2 * sizeof(float));
            mesh.Colors = (byte*)Raylib_cs.Raylib.MemAlloc(Capacity * 4);
            mesh.Indices = (ushort*)Raylib_cs.Raylib.MemAlloc(IndexCapacity * sizeof(ushort));
            Raylib_cs.Raylib.UploadMesh(ref mesh, true);
        }

        public SurfaceKey Surface { get; set; }

        public int VertexCount { get; private set; }

        public int IndexCount { get; private set; }

        /// <summary>Every triangle appended so far has the same colour at its three corners.</summary>
        public bool FlatColors { get; private set; } = true;

        public bool Fits(int vertices, int indices) => VertexCount + vertices <= Capacity && IndexCount + indices <= IndexCapacity;

        public void Append(Engine.Mesh source, ReadOnlySpan<int> indices, in Matrix4x4 m, Color tint)
        {
            ReadOnlySpan<Vector3> positions = source.VertexSpan;
            ReadOnlySpan<Vector3> normals = source.NormalSpan;
            ReadOnlySpan<Color> colors = source.ColorSpan;
            ReadOnlySpan<Vector2> uv = source.UVSpan;
            bool hasUv = uv.Length == positions.Length;
            bool hasNormals = normals.Length == positions.Length;
            bool hasColors = colors.Length == positions.Length;
            int first = VertexCount;

            // Normals move by the cofactor matrix (inverse transpose up to scale), right under any scale.
            float c00 = m.M11 * m.M22 - m.M12 * m.M21, c01 = m.M12 * m.M20 - m.M10 * m.M22, c02 = m.M10 * m.M21 - m.M11 * m.M20;
            float c10 = m.M02 * m.M21 - m.M01 * m.M22, c11 = m.M00 * m.M22 - m.M02 * m.M20, c12 = m.M01 * m.M20 - m.M00 * m.M21;
            float c20 = m.M01 * m.M12 - m.M02 * m.M11, c21 = m.M02 * m.M10 - m.M00 * m.M12, c22 = m.M00 * m.M11 - m.M01 * m.M10;
            float sign = m.M00 * c00 + m.M01 * c01 + m.M02 * c02 < 0f ? -1f : 1f;
            for (int i = 0; i < positions.Length; i++)
            {
                Vector3 p = m.MultiplyPoint3x4(positions[i]);
                int v = (first + i) * 3;
                mesh.Vertices[v] = p.X;
                mesh.Vertices[v + 1] = p.Y;
                mesh.Vertices[v + 2] = p.Z;
                Vector3 n = hasNormals ? normals[i] : Vector3.Up;
                float nx = (c00 * n.X + c01 * n.Y + c02 * n.Z) * sign;
                float ny = (c10 * n.X + c11 * n.Y + c12 * n.Z) * sign;
                float nz = (c20 * n.X + c21 * n.Y + c22 * n.Z) * sign;
                float len = MathF.Sqrt(nx * nx + ny * ny + nz * nz);
                float inv = len > 1e-12f ? 1f / len : 0f;
                mesh.Normals[v] = nx * inv;
                mesh.Normals[v + 1] = ny * inv;
                mesh.Normals[v + 2] = nz * inv;
                Vector2 t = hasUv ? uv[i] : Vector2.Zero;
                mesh.TexCoords[(first + i) * 2] = t.X;
                mesh.TexCoords[(first + i) * 2 + 1] = t.Y;
                Color c = hasColors ? colors[i] : Color.White;
                c = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
                int k = (first + i) * 4;
                mesh.Colors[k] = ToByte(c.R);
                mesh.Colors[k + 1] = ToByte(c.G);
                mesh.Colors[k + 2] = ToByte(c.B);
                mesh.Colors[k + 3] = ToByte(c.A);
            }

            // A mirroring matrix flips the winding; swap two corners to keep the front.
            bool flip = sign < 0f;
            uint* rgba = (uint*)mesh.Colors;
            bool flat = FlatColors;
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = first + indices[i], b = first + indices[flip ? i + 2 : i + 1], c = first + indices[flip ? i + 1 : i + 2];
                mesh.Indices[IndexCount + i] = (ushort)a;
                mesh.Indices[IndexCount + i + 1] = (ushort)b;
                mesh.Indices[IndexCount + i + 2] = (ushort)c;
                flat &= rgba[a] == rgba[b] && rgba[a] == rgba[c];
            }

            FlatColors = flat;

            VertexCount += positions.Length;
            IndexCount += indices.Length - indices.Length % 3;
        }

        /// <summary>Sends the filled part to the GPU and returns a mesh that draws just that part.</summary>
        public RlMesh Upload()
        {
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, VertexCount * 3 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, VertexCount * 2 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, VertexCount * 3 * sizeof(float), 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, VertexCount * 4, 0);
            Raylib_cs.Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, IndexCount * sizeof(ushort), 0);
            RlMesh part = mesh;
            part.VertexCount = VertexCount;
            part.TriangleCount = IndexCount / 3;
            return part;
        }

        public void Reset()
        {
            VertexCount = 0;
            IndexCount = 0;
            FlatColors = true;
        }

        public void Dispose() => Raylib_cs.Raylib.UnloadMesh(mesh);

        private static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
    }
}
