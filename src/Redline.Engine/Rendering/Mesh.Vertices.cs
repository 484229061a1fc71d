namespace Redline.Engine;

public sealed partial class Mesh
{
    /// <summary>Vertex positions without a copy, for the renderer and hot read paths.</summary>
    public ReadOnlySpan<Vector3> VertexSpan => vertices;

    /// <summary>Normals without a copy (empty when the mesh has none).</summary>
    public ReadOnlySpan<Vector3> NormalSpan => normals;

    /// <summary>Colours without a copy (empty when the mesh has none).</summary>
    public ReadOnlySpan<Color> ColorSpan => colors;

    /// <summary>Texture coordinates without a copy (empty when the mesh has none).</summary>
    public ReadOnlySpan<Vector2> UVSpan => uv;

    /// <summary>Indices of one sub-mesh without a copy.</summary>
    public ReadOnlySpan<int> GetIndexSpan(int subMesh)
    {
        CheckSubMesh(subMesh);
        return subMeshes[subMesh];
    }

    /// <summary>Fills <paramref name="target"/> with the vertex positions (cleared first).</summary>
    public void GetVertices(List<Vector3> target) => Fill(target, vertices);

    /// <summary>
    /// Sets the vertex positions and recalculates the bounds. With the same count the data is copied into the
    /// existing array (no allocation). A new count keeps normals, colours and texture coordinates of the kept
    /// vertices (new ones get zero normals, white and zero coordinates); it throws when an index would point past
    /// the new end, so clear or replace the triangles first when shrinking.
    /// </summary>
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public void SetVertices(ReadOnlySpan<Vector3> positions)
    {
        bool resized = positions.Length != vertices.Length;
        if (resized)
        {
            Resize(positions.Length);
        }

        positions.CopyTo(vertices);
        RecalculateBoundsCore();
        if (resized)
        {
            TouchTopology();
        }
        else
        {
            Touch();
        }
    }

    /// <inheritdoc cref="SetVertices(ReadOnlySpan{Vector3})"/>
    public void SetVertices(Vector3[] positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        SetVertices(new ReadOnlySpan<Vector3>(positions));
    }

    /// <inheritdoc cref="SetVertices(ReadOnlySpan{Vector3})"/>
    public void SetVertices(List<Vector3> positions)
    {
        ArgumentNullException.ThrowIfNull(positions);
        SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(positions));
    }

    /// <summary>Fills <paramref name="target"/> with the normals (cleared first; empty when the mesh has none).</summary>
    public void GetNormals(List<Vector3> target) => Fill(target, normals);

    /// <summary>Fills <paramref name="target"/> with the vertex colours (cleared first; empty when the mesh has none).</summary>
    public void GetColors(List<Color> target) => Fill(target, colors);

    /// <summary>Fills <paramref name="target"/> with the texture coordinates (cleared first).</summary>
    public void GetUVs(List<Vector2> target) => Fill(target, uv);

    /// <summary>Sets the texture coordinates; the count must match the vertex count.</summary>
    public void SetUVs(ReadOnlySpan<Vector2> values)
    {
        CheckCount(values.Length, nameof(UV));
        if (uv.Length != values.Length)
        {
            uv = new Vector2[values.Length];
        }

        values.CopyTo(uv);
        Touch();
    }

    /// <summary>Sets the normals; the count must match the vertex count.</summary>
    public void SetNormals(ReadOnlySpan<Vector3> values)
    {
        CheckCount(values.Length, nameof(Normals));
        if (normals.Length != values.Length)
        {
            normals = new Vector3[values.Length];
        }

        values.CopyTo(normals);
        Touch();
    }

    /// <summary>Sets the vertex colours; the count must match the vertex count.</summary>
    public void SetColors(ReadOnlySpan<Color> values)
    {
        CheckCount(values.Length, nameof(Colors));
        if (colors.Length != values.Length)
        {
            colors = new Color[values.Length];
        }

        values.CopyTo(colors);
        Touch();
    }

    /// <summary>Gives every vertex the same colour.</summary>
    public void SetColor(Color color)
    {
        if (colors.Length != vertices.Length)
        {
            colors = new Color[vertices.Length];
        }

        Array.Fill(colors, color);
        Touch();
    }

    private static void Fill<T>(List<T> target, T[] source)
    {
        ArgumentNullException.ThrowIfNull(target);
        target.Clear();
        if (target.Capacity < source.Length)
        {
            target.Capacity = source.Length;
        }

        for (int i = 0; i < source.Length; i++)
        {
            target.Add(source[i]);
        }
    }

    private void CheckCount(int count, string name)
    {
        if (count != vertices.Length)
        {
            throw new ArgumentException($"{name} has {count} entries but the mesh has {vertices.Length} vertices.", name);
        }
    }

    private void Resize(int count)
    {
        for (int s = 0; s < subMeshes.Length; s++)
        {
            int[] indices = subMeshes[s];
            for (int i = 0; i < indices.Length; i++)
            {
                if (indices[i] >= count)
                {
                    throw new ArgumentException(
                        $"Sub-mesh {s} uses vertex {indices[i]}, which {count} vertices do not have. Clear the triangles first.");
                }
            }
        }

        int old = vertices.Length;
        Array.Resize(ref vertices, count);
        if (normals.Length == old && old > 0)
        {
            Array.Resize(ref normals, count);
        }

        if (colors.Length == old && old > 0)
        {
            Array.Resize(ref colors, count);
            for (int i = old; i < count; i++)
            {
                colors[i] = Color.White;
            }
        }

        if (uv.Length == old && old > 0)
        {
            Array.Resize(ref uv, count);
        }
    }
}
