namespace Redline.Engine;

/// <summary>Growable vertex and index lists that the builders fill before making a <see cref="Mesh"/>.</summary>
internal sealed class MeshData
{
    private readonly List<Vector3> positions;
    private readonly List<Vector3> normals;
    private readonly List<Vector2> uvs;
    private readonly List<int> indices;

    public MeshData(int vertexCapacity, int indexCapacity)
    {
        positions = new List<Vector3>(vertexCapacity);
        normals = new List<Vector3>(vertexCapacity);
        uvs = new List<Vector2>(vertexCapacity);
        indices = new List<int>(indexCapacity);
    }

    public int Count => positions.Count;

    public void Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>Two triangles over corners given clockwise from bottom-left as seen from the front.</summary>
    public void AddQuadIndices(int bottomLeft, int topLeft, int topRight, int bottomRight, bool skipFirst = false, bool skipSecond = false)
    {
        if (!skipFirst)
        {
            AddTriangle(bottomLeft, topLeft, topRight);
        }

        if (!skipSecond)
        {
            AddTriangle(bottomLeft, topRight, bottomRight);
        }
    }

    /// <summary>
    /// A flat quad facing <paramref name="normal"/>, <paramref name="up"/> being its "up" as seen from the front;
    /// half sizes along its right and up.
    /// </summary>
    public void AddQuad(Vector3 center, Vector3 normal, Vector3 up, float halfRight, float halfUp)
    {
        // Seen from the front the right-hand direction is up × normal (left-handed frame).
        Vector3 right = Vector3.Cross(normal, up) * halfRight;
        Vector3 u = up * halfUp;
        int first = Count;
        Add(center - right - u, normal, new Vector2(0f, 0f));
        Add(center - right + u, normal, new Vector2(0f, 1f));
        Add(center + right + u, normal, new Vector2(1f, 1f));
        Add(center + right - u, normal, new Vector2(1f, 0f));
        AddQuadIndices(first, first + 1, first + 2, first + 3);
    }

    /// <summary>An up-facing grid over X (from x0, size sx, nx cells) and Z (from z0, size sz, nz cells).</summary>
    public void AddGrid(float x0, float sx, int nx, float z0, float sz, int nz, Func<float, float, float>? height)
    {
        int first = Count;
        for (int i = 0; i <= nx; i++)
        {
            float x = x0 + sx * i / nx;
            for (int j = 0; j <= nz; j++)
            {
                float z = z0 + sz * j / nz;
                float y = height is null ? 0f : height(x, z);
                Add(new Vector3(x, y, z), Vector3.Up, new Vector2((float)i / nx, (float)j / nz));
            }
        }

        int row = nz + 1;
        for (int i = 0; i < nx; i++)
        {
            for (int j = 0; j < nz; j++)
            {
                int a = first + i * row + j;
                // Seen from above: (x, z) -> (x, z+1) -> (x+1, z+1) is clockwise.
                AddQuadIndices(a, a + 1, a + row + 1, a + row);
            }
        }
    }

    public Mesh ToMesh(string name, Color? color)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(positions);
        mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals));
        mesh.UV = uvs.ToArray();
        mesh.Triangles = indices.ToArray();
        if (color is Color c)
        {
            mesh.SetColor(c);
        }

        return mesh;
    }
}
