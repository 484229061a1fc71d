using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>
/// A collider made from a triangle mesh in the object's local space. A convex one is the hull of the vertices and may
/// move with a body; a non-convex one is the exact triangle surface and is meant for static ground (on a body it is
/// treated as convex).
/// </summary>
public sealed class MeshCollider : Collider
{
    [SerializeField]
    private bool convex;

    [SerializeField]
    private Vector3[] vertices = Array.Empty<Vector3>();

    [SerializeField]
    private int[] triangles = Array.Empty<int>();

    [SerializeField]
    private Mesh? sharedMesh;

    private bool warnedConcaveOnBody;

    /// <summary>The mesh the collider was made from; assigning one copies its vertices and triangles.</summary>
    public Mesh? SharedMesh
    {
        get => sharedMesh;
        set
        {
            sharedMesh = value;
            if (value is null)
            {
                vertices = Array.Empty<Vector3>();
                triangles = Array.Empty<int>();
                MarkGeometryDirty();
                return;
            }

            SetMesh(value.Vertices, value.Triangles);
        }
    }

    /// <summary>Use the convex hull of the vertices instead of the triangles.</summary>
    public bool Convex
    {
        get => convex;
        set
        {
            convex = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>The mesh vertices in the object's local space.</summary>
    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>Vertex indices, three per triangle.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    /// <summary>Sets the mesh (copied). Indices out of range and a count that is not a multiple of 3 are rejected.</summary>
    public void SetMesh(IReadOnlyList<Vector3> meshVertices, IReadOnlyList<int> meshTriangles)
    {
        ArgumentNullException.ThrowIfNull(meshVertices);
        ArgumentNullException.ThrowIfNull(meshTriangles);
        if (meshTriangles.Count % 3 != 0)
        {
            throw new ArgumentException("The index count must be a multiple of 3.", nameof(meshTriangles));
        }

        for (int i = 0; i < meshTriangles.Count; i++)
        {
            if ((uint)meshTriangles[i] >= (uint)meshVertices.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(meshTriangles), "An index points past the vertices.");
            }
        }

        vertices = new Vector3[meshVertices.Count];
        for (int i = 0; i < vertices.Length; i++)
        {
            vertices[i] = meshVertices[i];
        }

        triangles = new int[meshTriangles.Count];
        for (int i = 0; i < triangles.Length; i++)
        {
            triangles[i] = meshTriangles[i];
        }

        MarkGeometryDirty();
    }

    internal override void BuildLocalShapes(Vector3 scale, List<LocalShape> into)
    {
        if (vertices.Length == 0)
        {
            return;
        }

        if (!convex && !warnedConcaveOnBody)
        {
            warnedConcaveOnBody = true;
            Debug.LogWarning("MeshCollider on a moving body is used as convex: " + Name);
        }

        var points = new JVector[vertices.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = Vector3.Scale(vertices[i], scale).ToJ();
        }

        PointCloudShape hull;
        try
        {
            hull = new PointCloudShape(points);
        }
        catch (ArgumentException)
        {
            Debug.LogWarning("MeshCollider has no volume and is left out: " + Name);
            return;
        }

        into.Add(new LocalShape(hull, Vector3.Zero, Quaternion.Identity));
    }

    internal override TriangleMesh? BuildTriangleMesh(Vector3 scale)
    {
        if (convex || triangles.Length == 0)
        {
            return null;
        }

        var points = new JVector[vertices.Length];
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = Vector3.Scale(vertices[i], scale).ToJ();
        }

        return new TriangleMesh(points, triangles, ignoreDegenerated: true);
    }
}
