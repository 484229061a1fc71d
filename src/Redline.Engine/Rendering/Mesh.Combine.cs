namespace Redline.Engine;

public sealed partial class Mesh
{
    /// <summary>A deep copy of this mesh (the engine's instantiate of a mesh asset), named "{Name} Instance".</summary>
    public Mesh Copy()
    {
        var copy = new Mesh(Name + " Instance")
        {
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            colors = (Color[])colors.Clone(),
            uv = (Vector2[])uv.Clone(),
            bounds = bounds,
            IsDynamic = IsDynamic,
        };
        copy.subMeshes = new int[subMeshes.Length][];
        for (int i = 0; i < subMeshes.Length; i++)
        {
            copy.subMeshes[i] = (int[])subMeshes[i].Clone();
        }

        // The coarse copy still fits while both are as built; an edit of either (a dent) turns it off for that one.
        if (Coarse is not null && coarseVersion == Version)
        {
            copy.SetCoarse(Coarse, CoarseDistance);
        }

        return copy;
    }

    /// <inheritdoc/>
    internal override void CopyAssetFrom(EngineObject source)
    {
        if (source is not Mesh other)
        {
            return;
        }

        Mesh copy = other.Copy();
        vertices = copy.vertices;
        normals = copy.normals;
        colors = copy.colors;
        uv = copy.uv;
        subMeshes = copy.subMeshes;
        bounds = copy.bounds;
        IsDynamic = copy.IsDynamic;
        TouchTopology();
    }

    /// <summary>
    /// Replaces this mesh with the parts, each moved by its matrix (normals by its rotation and scale).
    /// With <paramref name="mergeSubMeshes"/> all triangles go into one sub-mesh; otherwise each part (or each
    /// taken sub-mesh of a part) becomes its own sub-mesh, in order. Colours are kept when any part has them or a
    /// tint (parts without get white); normals are recalculated for parts that have none.
    /// </summary>
    public void CombineMeshes(ReadOnlySpan<CombineInstance> parts, bool mergeSubMeshes = true)
    {
        int vertexCount = 0;
        int groupCount = 0;
        bool anyColor = false;
        bool anyUv = false;
        for (int p = 0; p < parts.Length; p++)
        {
            Mesh mesh = parts[p].Mesh ?? throw new ArgumentException($"Part {p} has no mesh.", nameof(parts));
            if (parts[p].SubMeshIndex >= mesh.subMeshes.Length)
            {
                throw new ArgumentException($"Part {p} asks for sub-mesh {parts[p].SubMeshIndex} of {mesh.subMeshes.Length}.", nameof(parts));
            }

            vertexCount += mesh.vertices.Length;
            groupCount += parts[p].SubMeshIndex < 0 ? mesh.subMeshes.Length : 1;
            anyColor |= mesh.colors.Length > 0 || parts[p].Color.HasValue;
            anyUv |= mesh.uv.Length > 0;
        }

        var newVertices = new Vector3[vertexCount];
        var newNormals = new Vector3[vertexCount];
        var newColors = anyColor ? new Color[vertexCount] : [];
        var newUv = anyUv ? new Vector2[vertexCount] : [];
        var groups = new List<int[]>(groupCount);
        int baseVertex = 0;
        for (int p = 0; p < parts.Length; p++)
        {
            Mesh mesh = parts[p].Mesh;
            Matrix4x4 m = parts[p].Transform;
            int n = mesh.vertices.Length;
            Vector3[] partNormals = mesh.normals.Length == n ? mesh.normals : mesh.Copy().WithNormals();
            for (int i = 0; i < n; i++)
            {
                newVertices[baseVertex + i] = m.MultiplyPoint3x4(mesh.vertices[i]);
                newNormals[baseVertex + i] = TransformNormal(m, partNormals[i]);
                if (anyColor)
                {
                    Color c = mesh.colors.Length == n ? mesh.colors[i] : Color.White;
                    if (parts[p].Color is Color tint)
                    {
                        c = new Color(c.R * tint.R, c.G * tint.G, c.B * tint.B, c.A * tint.A);
                    }

                    newColors[baseVertex + i] = c;
                }

                if (anyUv && mesh.uv.Length == n)
                {
                    newUv[baseVertex + i] = mesh.uv[i];
                }
            }

            int first = parts[p].SubMeshIndex < 0 ? 0 : parts[p].SubMeshIndex;
            int last = parts[p].SubMeshIndex < 0 ? mesh.subMeshes.Length - 1 : parts[p].SubMeshIndex;
            bool flip = Determinant3x3(m) < 0f;
            for (int s = first; s <= last; s++)
            {
                groups.Add(OffsetIndices(mesh.subMeshes[s], baseVertex, flip));
            }

            baseVertex += n;
        }

        vertices = newVertices;
        normals = newNormals;
        colors = newColors;
        uv = newUv;
        subMeshes = mergeSubMeshes || groups.Count == 0 ? [Concat(groups)] : groups.ToArray();
        RecalculateBoundsCore();
        TouchTopology();
    }

    private Vector3[] WithNormals()
    {
        RecalculateNormals();
        return normals;
    }

    private static int[] OffsetIndices(int[] source, int offset, bool flip)
    {
        var result = new int[source.Length];
        for (int i = 0; i + 2 < source.Length; i += 3)
        {
            // A mirroring matrix turns clockwise into counter-clockwise; swap two corners to keep the front.
            result[i] = source[i] + offset;
            result[i + 1] = source[flip ? i + 2 : i + 1] + offset;
            result[i + 2] = source[flip ? i + 1 : i + 2] + offset;
        }

        return result;
    }

    private static int[] Concat(List<int[]> groups)
    {
        int total = 0;
        for (int i = 0; i < groups.Count; i++)
        {
            total += groups[i].Length;
        }

        var all = new int[total];
        int at = 0;
        for (int i = 0; i < groups.Count; i++)
        {
            groups[i].CopyTo(all, at);
            at += groups[i].Length;
        }

        return all;
    }

    private static float Determinant3x3(in Matrix4x4 m) =>
        m.M00 * (m.M11 * m.M22 - m.M12 * m.M21)
        - m.M01 * (m.M10 * m.M22 - m.M12 * m.M20)
        + m.M02 * (m.M10 * m.M21 - m.M11 * m.M20);

    /// <summary>Moves a normal by the inverse transpose of the matrix's 3x3 part (right under non-uniform scale).</summary>
    internal static Vector3 TransformNormal(in Matrix4x4 m, Vector3 n)
    {
        // Cofactor matrix = determinant × inverse transpose; the scale factor vanishes when normalising.
        float c00 = m.M11 * m.M22 - m.M12 * m.M21;
        float c01 = m.M12 * m.M20 - m.M10 * m.M22;
        float c02 = m.M10 * m.M21 - m.M11 * m.M20;
        float c10 = m.M02 * m.M21 - m.M01 * m.M22;
        float c11 = m.M00 * m.M22 - m.M02 * m.M20;
        float c12 = m.M01 * m.M20 - m.M00 * m.M21;
        float c20 = m.M01 * m.M12 - m.M02 * m.M11;
        float c21 = m.M02 * m.M10 - m.M00 * m.M12;
        float c22 = m.M00 * m.M11 - m.M01 * m.M10;
        var r = new Vector3(
            c00 * n.X + c01 * n.Y + c02 * n.Z,
            c10 * n.X + c11 * n.Y + c12 * n.Z,
            c20 * n.X + c21 * n.Y + c22 * n.Z);
        if (Determinant3x3(m) < 0f)
        {
            r = -r;
        }

        float length = r.Magnitude;
        return length > 1e-12f ? r / length : n;
    }
}
