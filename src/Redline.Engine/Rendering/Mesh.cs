namespace Redline.Engine;

/// <summary>
/// A CPU-side triangle mesh: vertices, normals, colours, texture coordinates and one index list per sub-mesh.
/// Triangles are wound clockwise seen from their front (the engine's convention); <see cref="RecalculateNormals"/>
/// gives such a triangle a normal that points at the viewer. Every edit bumps <see cref="Version"/>, which the
/// renderer compares to decide when to upload the mesh again.
/// </summary>
/// <remarks>
/// Array properties copy, as the engine's do: reading <see cref="Vertices"/> returns a new array and assigning one
/// copies it in. Code that edits vertices every step uses <see cref="GetVertices(List{Vector3})"/> and
/// <see cref="SetVertices(ReadOnlySpan{Vector3})"/> instead, which allocate nothing once the list is big enough.
/// </remarks>
public sealed partial class Mesh : EngineObject
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Color[] colors = [];
    private Vector2[] uv = [];
    private int[][] subMeshes = [[]];
    private Bounds bounds;

    public Mesh()
    {
        Name = "Mesh";
    }

    public Mesh(string name)
    {
        Name = name;
    }

    /// <summary>Rises by one on every change of the mesh data, so a cached GPU copy knows it is stale.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Rises with every change of the indices, sub-meshes or vertex count; when only it stays the same, a GPU copy
    /// can be refilled in place.
    /// </summary>
    internal int TopologyVersion { get; private set; }

    /// <summary>Always true: our meshes live on the CPU and can always be read.</summary>
    public bool IsReadable => true;

    /// <summary>Set by <see cref="MarkDynamic"/>: the renderer keeps this mesh in buffers that are cheap to update.</summary>
    public bool IsDynamic { get; private set; }

    public int VertexCount => vertices.Length;

    /// <summary>Number of index lists; each is drawn with the renderer's material of the same index.</summary>
    public int SubMeshCount
    {
        get => subMeshes.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            if (value == subMeshes.Length)
            {
                return;
            }

            var resized = new int[value][];
            for (int i = 0; i < value; i++)
            {
                resized[i] = i < subMeshes.Length ? subMeshes[i] : [];
            }

            subMeshes = resized;
            TouchTopology();
        }
    }

    /// <summary>Vertex positions in the mesh's local space (a copy). Setting them recalculates the bounds.</summary>
    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set => SetVertices(value);
    }

    /// <summary>Vertex normals (a copy); empty until set or recalculated.</summary>
    public Vector3[] Normals
    {
        get => (Vector3[])normals.Clone();
        set => normals = CopyAttribute(value, nameof(Normals));
    }

    /// <summary>Vertex colours (a copy); empty means white.</summary>
    public Color[] Colors
    {
        get => (Color[])colors.Clone();
        set => colors = CopyAttribute(value, nameof(Colors));
    }

    /// <summary>First texture coordinate set (a copy).</summary>
    public Vector2[] UV
    {
        get => (Vector2[])uv.Clone();
        set => uv = CopyAttribute(value, nameof(UV));
    }

    /// <summary>All sub-meshes' indices, three per triangle (a copy). Setting them makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            if (subMeshes.Length == 1)
            {
                return (int[])subMeshes[0].Clone();
            }

            int total = 0;
            for (int i = 0; i < subMeshes.Length; i++)
            {
                total += subMeshes[i].Length;
            }

            var all = new int[total];
            int at = 0;
            for (int i = 0; i < subMeshes.Length; i++)
            {
                subMeshes[i].CopyTo(all, at);
                at += subMeshes[i].Length;
            }

            return all;
        }
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            ValidateIndices(value);
            subMeshes = [(int[])value.Clone()];
            TouchTopology();
        }
    }

    /// <summary>Local-space box around the vertices; kept up to date when vertices are set.</summary>
    public Bounds Bounds
    {
        get => bounds;
        set
        {
            bounds = value;
            Touch();
        }
    }

    /// <summary>Indices of one sub-mesh (a copy).</summary>
    public int[] GetTriangles(int subMesh)
    {
        CheckSubMesh(subMesh);
        return (int[])subMeshes[subMesh].Clone();
    }

    /// <summary>Replaces the indices of one sub-mesh; every index must name an existing vertex.</summary>
    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        CheckSubMesh(subMesh);
        ValidateIndices(triangles);
        subMeshes[subMesh] = (int[])triangles.Clone();
        TouchTopology();
    }

    /// <summary>Hints that the mesh is edited often (vehicle damage); the renderer then updates it in place.</summary>
    public void MarkDynamic()
    {
        IsDynamic = true;
    }

    /// <summary>Removes all vertices and indices, leaving one empty sub-mesh.</summary>
    public void Clear()
    {
        vertices = [];
        normals = [];
        colors = [];
        uv = [];
        subMeshes = [[]];
        bounds = default;
        TouchTopology();
    }

    private void CheckSubMesh(int subMesh)
    {
        if ((uint)subMesh >= (uint)subMeshes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh,
                $"The mesh has {subMeshes.Length} sub-mesh(es).");
        }
    }

    private void ValidateIndices(int[] indices)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"The index count {indices.Length} is not a multiple of 3.", nameof(indices));
        }

        for (int i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)vertices.Length)
            {
                throw new ArgumentException(
                    $"Index {indices[i]} at {i} is out of range for {vertices.Length} vertices.", nameof(indices));
            }
        }
    }

    private T[] CopyAttribute<T>(T[]? value, string name)
    {
        if (value is null || value.Length == 0)
        {
            Touch();
            return [];
        }

        if (value.Length != vertices.Length)
        {
            throw new ArgumentException(
                $"{name} has {value.Length} entries but the mesh has {vertices.Length} vertices.", name);
        }

        Touch();
        return (T[])value.Clone();
    }

    private void Touch()
    {
        Version++;
    }

    /// <summary>A change of indices or vertex count: the renderer must rebuild its copy, not just refill it.</summary>
    private void TouchTopology()
    {
        Version++;
        TopologyVersion++;
    }
}
