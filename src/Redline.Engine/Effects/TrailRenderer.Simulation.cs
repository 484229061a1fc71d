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
        }

        if (Emitting && GameObject.ActiveInHierarchy)
        {
            Vector3 here = Transform.Position;
            if (points.Count == 0 || (here - points[^1].Position).SqrMagnitude >= MinVertexDistance * MinVertexDistance)
            {
                // A ribbon holds a bounded number of points, so a long slide drops its oldest rather than growing.
                if (points.Count >= MaxPositions)
                {
                    points.RemoveAt(0);
                }

                points.Add(new TrailPoint { Position = here, BornAt = now });
            }
        }

        Rebuild(now);
    }

    private void Rebuild(float now)
    {
        int n = points.Count;
        if (n < 2)
        {
            // Nothing is drawn below two points; the ribbon keeps its buffers for the next skid.
            return;
        }

        // The ribbon keeps room for `capacity` points with fixed triangles. Unused room sits on the newest point
        // with no width, so its triangles have no area; laying or dropping points then only refills vertices, which
        // the renderer updates in place, until the room runs out and it doubles.
        if (n > capacity)
        {
            capacity = Math.Max(InitialCapacity, capacity * 2);
            while (capacity < n)
            {
                capacity *= 2;
            }

            topologyDirty = true;
        }

        vertexScratch.Clear();
        colorScratch.Clear();
        for (int i = 0; i < capacity; i++)
        {
            int at = Math.Min(i, n - 1);
            Vector3 p = points[at].Position;
            if (i >= n)
            {
                vertexScratch.Add(p);
                vertexScratch.Add(p);
                colorScratch.Add(Color.Clear);
                colorScratch.Add(Color.Clear);
                continue;
            }

            Vector3 along = points[Math.Min(at + 1, n - 1)].Position - points[Math.Max(at - 1, 0)].Position;
            Vector3 side = Vector3.Cross(Vector3.Up, new Vector3(along.X, 0f, along.Z));
            side = side.SqrMagnitude > 1e-10f ? side.Normalized : Vector3.Right;
            float age = Time > 0f ? Mathf.Clamp01((now - points[at].BornAt) / Time) : 1f;
            float half = Mathf.LerpUnclamped(StartWidth, EndWidth, age) * 0.5f;
            Color c = Color.Lerp(StartColor, EndColor, age);
            vertexScratch.Add(p - side * half);
            vertexScratch.Add(p + side * half);
            colorScratch.Add(c);
            colorScratch.Add(c);
        }

        if (topologyDirty || ribbon.VertexCount != vertexScratch.Count)
        {
            SetTopology(vertexScratch);
        }
        else
        {
            ribbon.SetVertices(vertexScratch);
        }

        ribbon.SetColors(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(colorScratch));
    }

    /// <summary>Makes the ribbon's buffers for <paramref name="points"/> points up front (all at the origin, no area).</summary>
    private void Reserve(int points)
    {
        capacity = points;
        var origin = new List<Vector3>(points * 2);
        for (int i = 0; i < points * 2; i++)
        {
            origin.Add(Vector3.Zero);
        }

        SetTopology(origin);
        ribbon.SetColors(new Color[points * 2]);
    }

    /// <summary>Fixed triangles for <see cref="capacity"/> points over <paramref name="vertices"/>.</summary>
    private void SetTopology(List<Vector3> vertices)
    {
        ribbon.Clear();
        ribbon.SetVertices(vertices);
        var indices = new int[(capacity - 1) * 6];
        for (int i = 0; i < capacity - 1; i++)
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
        var up = new Vector3[vertices.Count];
        Array.Fill(up, Vector3.Up);
        ribbon.Normals = up;
        topologyDirty = false;
    }
}
