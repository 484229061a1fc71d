namespace Redline.Engine;

public sealed partial class TrailRenderer
{
    /// <summary>Lays a point if the object moved far enough, drops faded points and rebuilds the ribbon.</summary>
    /// <param name="now">Scaled seconds since start.</param>
    internal void Step(float now)
    {
        int removed = 0;
        while (removed < points.Count && now - points[removed].BornAt >= Time)
        {
            removed++;
        }

        if (removed > 0)
        {
            points.RemoveRange(0, removed);
            topologyDirty = true;
        }

        if (Emitting && GameObject.ActiveInHierarchy)
        {
            Vector3 here = Transform.Position;
            if (points.Count == 0 || (here - points[^1].Position).SqrMagnitude >= MinVertexDistance * MinVertexDistance)
            {
                points.Add(new TrailPoint { Position = here, BornAt = now });
                topologyDirty = true;
            }
        }

        Rebuild(now);
    }

    private void Rebuild(float now)
    {
        int n = points.Count;
        if (n < 2)
        {
            if (ribbon.VertexCount > 0)
            {
                ribbon.Clear();
            }

            return;
        }

        vertexScratch.Clear();
        colorScratch.Clear();
        for (int i = 0; i < n; i++)
        {
            Vector3 p = points[i].Position;
            Vector3 along = points[Math.Min(i + 1, n - 1)].Position - points[Math.Max(i - 1, 0)].Position;
            Vector3 side = Vector3.Cross(Vector3.Up, new Vector3(along.X, 0f, along.Z));
            side = side.SqrMagnitude > 1e-10f ? side.Normalized : Vector3.Right;
            float age = Time > 0f ? Mathf.Clamp01((now - points[i].BornAt) / Time) : 1f;
            float half = Mathf.LerpUnclamped(StartWidth, EndWidth, age) * 0.5f;
            Color c = Color.Lerp(StartColor, EndColor, age);
            vertexScratch.Add(p - side * half);
            vertexScratch.Add(p + side * half);
            colorScratch.Add(c);
            colorScratch.Add(c);
        }

        if (topologyDirty || ribbon.VertexCount != vertexScratch.Count)
        {
            ribbon.Clear();
            ribbon.SetVertices(vertexScratch);
            var indices = new int[(n - 1) * 6];
            for (int i = 0; i < n - 1; i++)
            {
                int a = 2 * i;
                // Left and right of point i, then of point i + 1; clockwise seen from above.
                indices[6 * i] = a;
                indices[6 * i + 1] = a + 2;
                indices[6 * i + 2] = a + 3;
                indices[6 * i + 3] = a;
                indices[6 * i + 4] = a + 3;
                indices[6 * i + 5] = a + 1;
            }

            ribbon.Triangles = indices;
            var up = new Vector3[vertexScratch.Count];
            Array.Fill(up, Vector3.Up);
            ribbon.Normals = up;
            topologyDirty = false;
        }
        else
        {
            ribbon.SetVertices(vertexScratch);
        }

        ribbon.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colorScratch));
    }
}
