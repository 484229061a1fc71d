namespace Redline.Engine;

public sealed partial class Mesh
{
    /// <summary>
    /// Recomputes smooth normals from the triangles: each vertex gets the area-weighted sum of the face normals of
    /// the triangles that use it (vertices are not merged by position, so split vertices keep hard edges). A
    /// clockwise triangle seen from the front gets a normal towards the viewer. Unused vertices get (0, 1, 0).
    /// </summary>
    public void RecalculateNormals()
    {
        if (normals.Length != vertices.Length)
        {
            normals = new Vector3[vertices.Length];
        }
        else
        {
            Array.Clear(normals);
        }

        for (int s = 0; s < subMeshes.Length; s++)
        {
            int[] indices = subMeshes[s];
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i];
                int b = indices[i + 1];
                int c = indices[i + 2];
                Vector3 pa = vertices[a];

                // The cross product's length is twice the area, which weights big faces more.
                Vector3 face = Vector3.Cross(vertices[b] - pa, vertices[c] - pa);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }

        for (int i = 0; i < normals.Length; i++)
        {
            Vector3 n = normals[i];
            float length = n.Magnitude;
            normals[i] = length > 1e-12f ? n / length : Vector3.Up;
        }

        Touch();
    }

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices (empty mesh: a zero box at the origin).</summary>
    public void RecalculateBounds()
    {
        RecalculateBoundsCore();
        Touch();
    }

    private void RecalculateBoundsCore()
    {
        if (vertices.Length == 0)
        {
            bounds = default;
            return;
        }

        Vector3 min = vertices[0];
        Vector3 max = min;
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        bounds = new Bounds((min + max) * 0.5f, max - min);
    }
}
