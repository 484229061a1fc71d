/*
 * Checks the meshes that MeshBuilder generates: winding, normals, bounds, vertex counts and the
 * combining of parts. Triangles are wound clockwise as seen from outside, so the cross product of
 * (b - a) and (c - a) points to the visible side, and the tests compare that vector with the
 * direction it should face. The closed shapes are convex and centred on the origin, so a position
 * on them doubles as an outward direction. Build maps the shape names used as test data to meshes
 * of fixed sizes, which the expected bounds rely on.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    public static TheoryData<string> ClosedShapes => new() { "box", "cylinder", "cone", "frustum", "sphere", "capsule" };

    /// <summary>
    /// Changing a size here means changing the half sizes in the bounds test: a cylinder of height
    /// 2 gives y = 1, and a capsule of total height 3 gives y = 1.5. A name without a case throws.
    /// </summary>
    internal static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 3f, 4f)),
        "cylinder" => MeshBuilder.Cylinder(0.5f, 2f, 12),
        "cone" => MeshBuilder.Cone(1f, 2f, 10),
        "frustum" => MeshBuilder.Frustum(1f, 0.4f, 1.5f, 9),
        "sphere" => MeshBuilder.Sphere(1.5f, 14, 9),
        "capsule" => MeshBuilder.Capsule(0.5f, 3f, 12, 4),
        _ => throw new ArgumentException(shape),
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_wind_every_triangle_clockwise_seen_from_outside(string shape)
    {
        Mesh mesh = Build(shape);
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            // The length of this vector is twice the area of the triangle, so a value near zero
            // means that corners coincide or lie on one line.
            Vector3 face = Vector3.Cross(b - a, c - a);
            Assert.True(face.SqrMagnitude > 1e-10f, $"{shape}: triangle {i / 3} is degenerate");
            Vector3 centroid = (a + b + c) / 3f;
            // The centroid can stand for the outward direction only because the shape is convex
            // around the origin. A hollow or shifted shape would need another test.
            Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Built_normals_are_unit_and_point_out_and_recalculation_agrees(string shape)
    {
        Mesh mesh = Build(shape);
        Vector3[] built = mesh.Normals;
        Vector3[] v = mesh.Vertices;
        Assert.Equal(v.Length, built.Length);
        for (int i = 0; i < v.Length; i++)
        {
            Assert.InRange(built[i].Magnitude, 0.999f, 1.001f);
            Assert.True(Vector3.Dot(built[i], v[i]) > 0f, $"{shape}: normal {i} points inwards");
        }

        mesh.RecalculateNormals();
        Vector3[] recalculated = mesh.Normals;
        // Collected so that vertices without a triangle can be skipped: they have no faces from
        // which to recalculate a normal.
        var used = new HashSet<int>(mesh.Triangles);
        for (int i = 0; i < v.Length; i++)
        {
            if (!used.Contains(i))
            {
                continue; // seam copies at the poles and tips that no triangle needs
            }

            // Recalculated normals average the faces around a vertex, so they lean but still point the same way.
            Assert.True(Vector3.Dot(built[i], recalculated[i]) > 0.5f, $"{shape}: vertex {i} {built[i]} vs {recalculated[i]}");
        }
    }

    [Theory]
    [InlineData("box", 1f, 1.5f, 2f)]
    [InlineData("cylinder", 0.5f, 1f, 0.5f)]
    [InlineData("cone", 1f, 1f, 1f)]
    [InlineData("sphere", 1.5f, 1.5f, 1.5f)]
    [InlineData("capsule", 0.5f, 1.5f, 0.5f)]
    public void Bounds_are_centred_with_the_shapes_half_sizes(string shape, float x, float y, float z)
    {
        Bounds bounds = Build(shape).Bounds;
        Assert.True((bounds.Center - Vector3.Zero).Magnitude < 1e-4f, $"centre {bounds.Center}");
        // Round shapes are polygons: their extents reach the radius only where a vertex lies on the axis.
        Assert.InRange(bounds.Extents.X, x * 0.95f, x + 1e-4f);
        Assert.InRange(bounds.Extents.Y, y - 1e-4f, y + 1e-4f);
        Assert.InRange(bounds.Extents.Z, z * 0.95f, z + 1e-4f);
    }

    [Fact]
    public void Box_is_placed_around_its_centre_and_coloured()
    {
        var red = new Color(1f, 0f, 0f);
        Mesh box = MeshBuilder.Box(new Vector3(1f, 2f, 1f), new Vector3(5f, 1f, 0f), red);
        // Six faces with 4 vertices of their own make 24, because corners are not shared between
        // faces with different normals. Two triangles a face give 6 * 2 * 3 = 36 indices.
        Assert.Equal(24, box.VertexCount);
        Assert.Equal(36, box.Triangles.Length);
        // The centre (5, 1, 0) minus half the size (0.5, 1, 0.5) gives the minimum.
        Assert.Equal(new Vector3(4.5f, 0f, -0.5f), box.Bounds.Min);
        Assert.Equal(new Vector3(5.5f, 2f, 0.5f), box.Bounds.Max);
        Assert.All(box.Colors, c => Assert.Equal(red.R, c.R));
    }

    [Fact]
    public void Plane_and_grid_strip_face_up_and_the_strip_runs_along_x_from_the_origin()
    {
        Mesh plane = MeshBuilder.Plane(10f, 20f, 2, 4);
        // 2 by 4 cells need 3 * 5 = 15 shared vertices, and two triangles a cell give 48 indices.
        Assert.Equal(3 * 5, plane.VertexCount);
        Assert.Equal(2 * 4 * 6, plane.Triangles.Length);
        Assert.All(plane.Normals, n => Assert.Equal(Vector3.Up, n));
        Assert.Equal(new Vector3(-5f, 0f, -10f), plane.Bounds.Min);
        AssertFacesUp(plane);

        Mesh strip = MeshBuilder.GridStrip(512f, 12f, 8, 3);
        // Unlike the plane, which is centred on both axes, the strip starts at x = 0 and is
        // centred on z only.
        Assert.Equal(new Vector3(0f, 0f, -6f), strip.Bounds.Min);
        Assert.Equal(new Vector3(512f, 0f, 6f), strip.Bounds.Max);
        AssertFacesUp(strip);
    }

    [Fact]
    public void A_quad_faces_a_camera_that_looks_along_plus_z()
    {
        Mesh quad = MeshBuilder.Quad(2f, 1f);
        Vector3[] v = quad.Vertices;
        int[] t = quad.Triangles;
        Assert.Equal(2, t.Length / 3);
        for (int i = 0; i < t.Length; i += 3)
        {
            // A camera looking along +Z sees the side whose normal points to -Z, hence the
            // negative sign.
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Z < 0f, "the quad faces away");
        }

        Assert.Equal(new Vector3(1f, 0.5f, 0f), quad.Bounds.Extents);
    }

    [Fact]
    public void Grid_strip_follows_the_height_function_and_tilts_its_normals()
    {
        // The height function gets x and z and returns y. For y = 0.5x the upward normal is (-0.5,
        // 1, 0) normalised, and it must also hold at the border vertices, which have fewer
        // neighbours.
        Mesh slope = MeshBuilder.GridStrip(10f, 4f, 5, 2, (x, z) => 0.5f * x);
        Vector3[] v = slope.Vertices;
        Vector3[] n = slope.Normals;
        var expected = new Vector3(-0.5f, 1f, 0f).Normalized;
        for (int i = 0; i < v.Length; i++)
        {
            Assert.Equal(0.5f * v[i].X, v[i].Y, 4);
            Assert.True(Vector3.Dot(n[i], expected) > 0.999f, $"normal {n[i]}");
        }
    }

    /// <summary>
    /// A scale with an odd number of negative factors mirrors the part and reverses its winding, so
    /// Combine has to turn the triangles round again. Both (-1, 1, 1) and (2, 0.25, -3) are such
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f, 1f)]
    [InlineData(2f, 0.25f, -3f)]
    public void Combine_places_parts_and_keeps_them_facing_out_even_under_mirroring_scale(float sx, float sy, float sz)
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        var offset = new Vector3(10f, 0f, 0f);
        Mesh combined = MeshBuilder.Combine(
        [
            MeshBuilder.Place(box, Vector3.Zero),
            MeshBuilder.Place(box, offset, Quaternion.Euler(0f, 30f, 0f), new Vector3(sx, sy, sz), new Color(0f, 1f, 0f)),
        ]);

        Assert.Equal(48, combined.VertexCount);
        Assert.Equal(1, combined.SubMeshCount);
        Vector3[] v = combined.Vertices;
        Vector3[] normals = combined.Normals;
        int[] t = combined.Triangles;
        // The first box takes indices 0 to 35, so the loop begins with the second, whose outward
        // direction is measured from its own centre at offset.
        for (int i = 36; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]], b = v[t[i + 1]], c = v[t[i + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a).Normalized;
            Vector3 outward = (a + b + c) / 3f - offset;
            Assert.True(Vector3.Dot(face, outward) > 0f, "second part's triangle faces inwards");
            Assert.True(Vector3.Dot(face, normals[t[i]]) > 0.999f, "normal does not match the face");
        }

        Color[] colors = combined.Colors;
        Assert.Equal(1f, colors[0].R);
        // Vertices 0 to 23 belong to the first box, so 24 is the first vertex with the green
        // colour.
        Assert.Equal(0f, colors[24].R);
        Assert.Equal(1f, colors[24].G);
    }

    [Fact]
    public void Combine_can_keep_each_part_as_its_own_sub_mesh()
    {
        Mesh box = MeshBuilder.Box(Vector3.One);
        Mesh sphere = MeshBuilder.Sphere(0.5f);
        Mesh combined = MeshBuilder.Combine([MeshBuilder.Place(box, Vector3.Zero), MeshBuilder.Place(sphere, Vector3.Up)], mergeSubMeshes: false);
        Assert.Equal(2, combined.SubMeshCount);
        Assert.Equal(36, combined.GetTriangles(0).Length);
        Assert.Equal(sphere.Triangles.Length, combined.GetTriangles(1).Length);
        // The sphere's vertices follow the 24 of the box, so its indices must be shifted by 24;
        // without the shift they would point into the box.
        Assert.All(combined.GetTriangles(1), i => Assert.InRange(i, 24, combined.VertexCount - 1));
    }

    /// <summary>
    /// Needs a Y part above zero and not an exact direction, so it would also accept sloping
    /// ground.
    /// </summary>
    private static void AssertFacesUp(Mesh mesh)
    {
        Vector3[] v = mesh.Vertices;
        int[] t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0f, $"triangle {i / 3} faces down");
        }
    }
}
