using Redline.Engine;

namespace Redline.Engine.Tests.Rendering;

public class MeshTests
{
    private static Mesh Triangle()
    {
        var mesh = new Mesh("tri");
        // Vertices must be set before the triangles, because indices are checked against the
        // current vertex count.
        mesh.Vertices = [new Vector3(0f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f)];
        mesh.Triangles = [0, 1, 2];
        return mesh;
    }

    [Fact]
    public void A_clockwise_triangle_seen_from_minus_z_gets_a_normal_towards_the_viewer()
    {
        Mesh mesh = Triangle();
        mesh.RecalculateNormals();
        // (0, 1, 0) cross (1, 0, 0) is (0, 0, -1), which is Vector3.Back, so the clockwise side is
        // the front.
        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.Back, n));
    }

    [Fact]
    public void Shared_vertices_average_the_faces_weighted_by_area()
    {
        // Two faces meet at vertex 0: a big one facing -Z and a small one facing +X.
        var mesh = new Mesh();
        mesh.Vertices =
        [
            Vector3.Zero, new Vector3(0f, 2f, 0f), new Vector3(2f, 0f, 0f),
            new Vector3(0f, 0f, 1f), new Vector3(0f, 1f, 0f),
        ];
        mesh.Triangles = [0, 1, 2, 0, 3, 4];
        mesh.RecalculateNormals();
        Vector3 n = mesh.Normals[0];
        // The cross products of the two faces are (0, 0, -4) and (-1, 0, 0), so their lengths
        // weigh them 4 to 1 and the result is about (-0.24, 0, -0.97). An unweighted average would
        // give (-0.71, 0, -0.71) and fail.
        Vector3 expected = (Vector3.Back * 4f + Vector3.Left * 1f).Normalized;
        Assert.True(Vector3.Dot(n, expected) > 0.9999f, $"{n}");
    }

    [Fact]
    public void Every_edit_bumps_the_version_and_setting_vertices_updates_the_bounds()
    {
        Mesh mesh = Triangle();
        int version = mesh.Version;
        mesh.SetVertices([new Vector3(0f, 0f, 0f), new Vector3(0f, 3f, 0f), new Vector3(-2f, 0f, 5f)]);
        Assert.True(mesh.Version > version);
        // Bounds follow from SetVertices itself, with no call to RecalculateBounds. The minimum
        // and maximum are taken per axis, so they need not be vertices.
        Assert.Equal(new Vector3(-2f, 0f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(0f, 3f, 5f), mesh.Bounds.Max);

        int[] edits = new int[5];
        edits[0] = mesh.Version;
        mesh.RecalculateNormals();
        edits[1] = mesh.Version;
        mesh.Colors = [Color.Red, Color.Red, Color.Red];
        edits[2] = mesh.Version;
        mesh.SetTriangles([0, 2, 1], 0);
        edits[3] = mesh.Version;
        mesh.RecalculateBounds();
        edits[4] = mesh.Version;
        // Compares neighbouring readings, so a version that rises by more than one for an edit is
        // accepted as well.
        for (int i = 1; i < edits.Length; i++)
        {
            Assert.True(edits[i] > edits[i - 1], $"edit {i} did not bump the version");
        }
    }

    [Fact]
    public void Only_index_and_vertex_count_changes_count_as_topology_changes()
    {
        Mesh mesh = Triangle();
        int topology = mesh.TopologyVersion;
        // Still three vertices: moving them changes Version but not the topology. The fourth
        // vertex set below does change it, even before a triangle uses it.
        mesh.SetVertices([Vector3.Zero, Vector3.Up * 2f, Vector3.Right]);
        mesh.RecalculateNormals();
        mesh.SetColor(Color.Red);
        Assert.Equal(topology, mesh.TopologyVersion);

        mesh.SetVertices([Vector3.Zero, Vector3.Up, Vector3.Right, Vector3.One]);
        Assert.True(mesh.TopologyVersion > topology);
        topology = mesh.TopologyVersion;
        mesh.Triangles = [0, 1, 3];
        Assert.True(mesh.TopologyVersion > topology);
    }

    [Fact]
    public void Arrays_are_copies_both_ways()
    {
        Mesh mesh = Triangle();
        // Reading gives a copy, so changing an element has no effect until the array is assigned
        // back to the mesh.
        Vector3[] read = mesh.Vertices;
        read[0] = new Vector3(9f, 9f, 9f);
        Assert.Equal(Vector3.Zero, mesh.Vertices[0]);

        Vector3[] written = [Vector3.Zero, Vector3.Up, Vector3.Right];
        mesh.Vertices = written;
        written[1] = new Vector3(7f, 7f, 7f);
        Assert.Equal(Vector3.Up, mesh.Vertices[1]);
    }

    [Fact]
    public void A_copy_is_independent_of_its_source()
    {
        Mesh source = MeshBuilder.Box(Vector3.One);
        int version = source.Version;
        Mesh copy = source.Copy();
        Assert.Equal(source.Vertices, copy.Vertices);
        Assert.Equal(source.Triangles, copy.Triangles);
        Assert.Equal(source.Bounds.Size, copy.Bounds.Size);

        // To move a vertex, read the array, change it and assign it back. The assignment also
        // refreshes the bounds of the copy, whose lowest Y goes from -0.5 to -3, while the source
        // keeps its version and its vertices.
        Vector3[] dented = copy.Vertices;
        dented[0] = new Vector3(0f, -3f, 0f);
        copy.Vertices = dented;
        Assert.Equal(version, source.Version);
        Assert.NotEqual(copy.Vertices[0], source.Vertices[0]);
        Assert.Equal(-3f, copy.Bounds.Min.Y);
    }

    [Fact]
    public void Triangles_of_all_sub_meshes_are_concatenated()
    {
        Mesh mesh = Triangle();
        mesh.Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right, Vector3.Forward];
        // The count has to be raised first, since SetTriangles throws for a sub-mesh that does not
        // exist.
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2], 0);
        mesh.SetTriangles([0, 3, 1], 1);
        Assert.Equal([0, 1, 2, 0, 3, 1], mesh.Triangles);
        Assert.Equal([0, 3, 1], mesh.GetTriangles(1));
        // Assigning Triangles replaces the whole index list and brings the mesh back to one
        // sub-mesh.
        mesh.Triangles = [1, 2, 3];
        Assert.Equal(1, mesh.SubMeshCount);
    }

    /// <summary>
    /// The edits run on the three vertex triangle, so index 3 is one too many, and two vertices are
    /// too few for the index 2 in use.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> BadEdits => new()
    {
        { "index past the end", m => m.Triangles = [0, 1, 3] },
        { "negative index", m => m.Triangles = [0, -1, 2] },
        { "not whole triangles", m => m.Triangles = [0, 1] },
        { "normals of another count", m => m.Normals = [Vector3.Up] },
        { "colours of another count", m => m.Colors = [Color.White, Color.White] },
        { "uv of another count", m => m.UV = [Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero] },
        { "shrinking under used indices", m => m.Vertices = [Vector3.Zero, Vector3.Up] },
        { "sub-mesh that does not exist", m => m.SetTriangles([0, 1, 2], 1) },
    };

    [Theory]
    [MemberData(nameof(BadEdits))]
    public void Bad_edits_throw_and_leave_the_mesh_as_it_was(string because, Action<Mesh> edit)
    {
        Mesh mesh = Triangle();
        int version = mesh.Version;
        Exception error = Record.Exception(() => edit(mesh));
        // Subclasses such as ArgumentOutOfRangeException pass too. An edit that throws nothing
        // leaves error null and fails here.
        Assert.True(error is ArgumentException, because);
        // An unchanged version shows that the check comes before any write, so a caller can catch
        // the error and go on using the mesh.
        Assert.Equal(version, mesh.Version);
        Assert.Equal(3, mesh.VertexCount);
        Assert.Equal([0, 1, 2], mesh.Triangles);
    }

    [Fact]
    public void Growing_the_vertices_keeps_attributes_of_the_old_ones()
    {
        Mesh mesh = Triangle();
        mesh.RecalculateNormals();
        mesh.Colors = [Color.Red, Color.Red, Color.Red];
        mesh.SetVertices([Vector3.Zero, Vector3.Up, Vector3.Right, Vector3.One]);
        Assert.Equal(4, mesh.Normals.Length);
        // Old vertices keep their values by index. The added one gets a colour with G = 1, which
        // red does not have, so it was not filled from its neighbours.
        Assert.Equal(Vector3.Back, mesh.Normals[2]);
        Assert.Equal(Color.Red.R, mesh.Colors[2].R);
        Assert.Equal(1f, mesh.Colors[3].G);
    }

    /// <summary>The coarse copy stands in only from its distance on, and never once the mesh was edited (a dent).</summary>
    [Theory]
    [InlineData(9.99f, false, false)]
    [InlineData(10f, false, true)]
    [InlineData(500f, false, true)]
    [InlineData(500f, true, false)]
    public void A_coarse_copy_stands_in_from_its_distance_while_the_mesh_is_unchanged(float distance, bool edited, bool coarse)
    {
        Mesh mesh = Triangle();
        Mesh stand = Triangle();
        mesh.SetCoarse(stand, 10f);
        if (edited)
        {
            mesh.Vertices = [new Vector3(0f, 0f, 0.1f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f)];
        }

        Assert.Same(coarse ? stand : mesh, mesh.AtDistance(distance));

        // A copy (a vehicle's own body) shares it until the copy itself is dented.
        Mesh copy = mesh.Copy();
        Assert.Same(coarse ? stand : copy, copy.AtDistance(distance));
        copy.Vertices = [new Vector3(0f, 0f, 0.2f), new Vector3(0f, 1f, 0f), new Vector3(1f, 0f, 0f)];
        Assert.Same(copy, copy.AtDistance(distance));
        Assert.Same(coarse ? stand : mesh, mesh.AtDistance(distance));
    }
}
