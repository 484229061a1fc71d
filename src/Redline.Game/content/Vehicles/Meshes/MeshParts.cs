using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Meshes;

/// <summary>Collects coloured primitive parts and bakes them into one mesh. Shared unit primitives are scaled, so
/// building a vehicle makes only the final meshes. A mesh with round parts gets a coarse copy with fewer sides for
/// the distance, from where its outline is within a fraction of a pixel of the full one.</summary>
internal sealed class MeshParts
{
    /// <summary>
    /// The coarse copy stands in from this many times the largest round part's radius: 12–14 sides against 8 put
    /// the outlines about 0.05 radius apart, 0.4 pixel at that distance in the reference view.
    /// </summary>
    public const float CoarseDistancePerRadius = 80f;

    private static Mesh? unitBox;
    private static Mesh? unitCylinder;
    private static Mesh? unitSphere;
    private static Mesh? coarseCylinder;
    private static Mesh? coarseSphere;

    private readonly List<CombineInstance> parts = new();
    private readonly List<CombineInstance> coarseParts = new();
    private float roundRadius;

    private static Mesh UnitBox => unitBox ??= MeshBuilder.Box(Vector3.One);

    /// <summary>Radius 0.5, height 1, along Y.</summary>
    private static Mesh UnitCylinder => unitCylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 14);

    private static Mesh UnitSphere => unitSphere ??= MeshBuilder.Sphere(0.5f, 12, 8);

    private static Mesh CoarseCylinder => coarseCylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 8);

    private static Mesh CoarseSphere => coarseSphere ??= MeshBuilder.Sphere(0.5f, 8, 6);

    public int Count => parts.Count;

    public MeshParts Box(Vector3 center, Vector3 size, Color color) => Box(center, size, Quaternion.Identity, color);

    public MeshParts Box(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        return Add(MeshBuilder.Place(UnitBox, center, rotation, size, color));
    }

    /// <summary>A box from <paramref name="from"/> to <paramref name="to"/> with a square section of <paramref name="thickness"/>.</summary>
    public MeshParts Beam(Vector3 from, Vector3 to, float thickness, Color color) => Beam(from, to, thickness, thickness, color);

    public MeshParts Beam(Vector3 from, Vector3 to, float width, float height, Color color)
    {
        Vector3 d = to - from;
        float length = d.Magnitude;
        if (length < 1e-5f)
        {
            return this;
        }

        Quaternion rotation = Quaternion.LookRotation(d / length, MathF.Abs(d.Y) > 0.99f * length ? Vector3.Forward : Vector3.Up);
        return Add(MeshBuilder.Place(UnitBox, (from + to) * 0.5f, rotation, new Vector3(width, height, length), color));
    }

    /// <summary>A cylinder whose axis runs along <paramref name="axis"/> (unit), centred on <paramref name="center"/>.</summary>
    public MeshParts Cylinder(Vector3 center, Vector3 axis, float radius, float length, Color color)
    {
        Quaternion rotation = Quaternion.FromToRotation(Vector3.Up, axis);
        var scale = new Vector3(radius * 2f, length, radius * 2f);
        return AddRound(MeshBuilder.Place(UnitCylinder, center, rotation, scale, color), MeshBuilder.Place(CoarseCylinder, center, rotation, scale, color),
            MathF.Abs(radius));
    }

    /// <summary>A cylinder between two points.</summary>
    public MeshParts Tube(Vector3 from, Vector3 to, float radius, Color color)
    {
        Vector3 d = to - from;
        float length = d.Magnitude;
        return length < 1e-5f ? this : Cylinder((from + to) * 0.5f, d / length, radius, length, color);
    }

    /// <summary>An ellipsoid of <paramref name="size"/> (full extents).</summary>
    public MeshParts Ellipsoid(Vector3 center, Vector3 size, Color color) => Ellipsoid(center, size, Quaternion.Identity, color);

    public MeshParts Ellipsoid(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        return AddRound(MeshBuilder.Place(UnitSphere, center, rotation, size, color), MeshBuilder.Place(CoarseSphere, center, rotation, size, color),
            0.5f * MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z))));
    }

    /// <summary>The left/right mirror of the given builder step (x negated), for symmetric parts.</summary>
    public MeshParts Mirrored(Func<float, MeshParts> part)
    {
        part(1f);
        return part(-1f);
    }

    public Mesh Bake(string name)
    {
        Mesh mesh = MeshBuilder.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts));
        mesh.Name = name;
        if (roundRadius > 0f)
        {
            Mesh coarse = MeshBuilder.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(coarseParts));
            coarse.Name = name + "_Coarse";
            coarse.Bounds = mesh.Bounds;
            mesh.SetCoarse(coarse, roundRadius * CoarseDistancePerRadius);
        }

        return mesh;
    }

    private MeshParts Add(CombineInstance part)
    {
        parts.Add(part);
        coarseParts.Add(part);
        return this;
    }

    private MeshParts AddRound(CombineInstance part, CombineInstance coarse, float radius)
    {
        parts.Add(part);
        coarseParts.Add(coarse);
        roundRadius = MathF.Max(roundRadius, radius);
        return this;
    }
}
