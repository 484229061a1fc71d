namespace Redline.Engine;

/// <summary>
/// Procedural meshes for content code: boxes, planes, grid strips, cylinders, cones, spheres and capsules, plus
/// <see cref="Combine"/> to bake many placed parts into one mesh. All sizes are in metres and all shapes are
/// centred on the origin unless said otherwise. Triangles are clockwise seen from outside and normals point out.
/// A given colour fills the vertex colours (the material colour multiplies it).
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>An axis-aligned box of <paramref name="size"/> around <paramref name="center"/>, with hard edges.</summary>
    public static Mesh Box(Vector3 size, Vector3 center = default, Color? color = null)
    {
        var b = new MeshData(24, 36);
        Vector3 h = size * 0.5f;
        b.AddQuad(center + new Vector3(0f, 0f, -h.Z), Vector3.Back, Vector3.Up, h.X, h.Y);
        b.AddQuad(center + new Vector3(0f, 0f, h.Z), Vector3.Forward, Vector3.Up, h.X, h.Y);
        b.AddQuad(center + new Vector3(h.X, 0f, 0f), Vector3.Right, Vector3.Up, h.Z, h.Y);
        b.AddQuad(center + new Vector3(-h.X, 0f, 0f), Vector3.Left, Vector3.Up, h.Z, h.Y);
        b.AddQuad(center + new Vector3(0f, h.Y, 0f), Vector3.Up, Vector3.Forward, h.X, h.Z);
        b.AddQuad(center + new Vector3(0f, -h.Y, 0f), Vector3.Down, Vector3.Forward, h.X, h.Z);
        return b.ToMesh("Box", color);
    }

    /// <summary>
    /// A flat plane facing up (+Y), <paramref name="width"/> along X by <paramref name="length"/> along Z, split into
    /// a grid of quads.
    /// </summary>
    public static Mesh Plane(float width, float length, int segmentsX = 1, int segmentsZ = 1, Color? color = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentsX, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentsZ, 1);
        var b = new MeshData((segmentsX + 1) * (segmentsZ + 1), segmentsX * segmentsZ * 6);
        b.AddGrid(-width * 0.5f, width, segmentsX, -length * 0.5f, length, segmentsZ, null);
        return b.ToMesh("Plane", color);
    }

    /// <summary>
    /// A ground strip that starts at the origin and runs <paramref name="length"/> along +X (the road's direction),
    /// <paramref name="width"/> across Z centred on 0, with an optional height for each grid point (x, z). Normals
    /// follow the heights. Texture coordinates run 0..1 along and across.
    /// </summary>
    public static Mesh GridStrip(float length, float width, int segmentsAlong, int segmentsAcross,
        Func<float, float, float>? height = null, Color? color = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentsAlong, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(segmentsAcross, 1);
        var b = new MeshData((segmentsAlong + 1) * (segmentsAcross + 1), segmentsAlong * segmentsAcross * 6);
        b.AddGrid(0f, length, segmentsAlong, -width * 0.5f, width, segmentsAcross, height);
        Mesh mesh = b.ToMesh("GridStrip", color);
        if (height is not null)
        {
            mesh.RecalculateNormals();
        }

        return mesh;
    }

    /// <summary>A flat rectangle in the XY plane facing -Z (towards a camera looking along +Z), centred on the origin.</summary>
    public static Mesh Quad(float width, float height, Color? color = null)
    {
        var b = new MeshData(4, 6);
        b.AddQuad(Vector3.Zero, Vector3.Back, Vector3.Up, width * 0.5f, height * 0.5f);
        return b.ToMesh("Quad", color);
    }

    /// <summary>
    /// Bakes the parts into one new mesh (see <see cref="Mesh.CombineMeshes"/>); each part is placed by its matrix.
    /// </summary>
    public static Mesh Combine(ReadOnlySpan<CombineInstance> parts, bool mergeSubMeshes = true)
    {
        var mesh = new Mesh("Combined");
        mesh.CombineMeshes(parts, mergeSubMeshes);
        return mesh;
    }

    /// <summary>A part for <see cref="Combine"/>: <paramref name="mesh"/> moved, turned and scaled, optionally tinted.</summary>
    public static CombineInstance Place(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color? color = null)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        return new CombineInstance(mesh, Matrix4x4.TRS(position, rotation, scale)) { Color = color };
    }

    /// <inheritdoc cref="Place(Mesh, Vector3, Quaternion, Vector3, Color?)"/>
    public static CombineInstance Place(Mesh mesh, Vector3 position, Color? color = null) =>
        Place(mesh, position, Quaternion.Identity, Vector3.One, color);
}
