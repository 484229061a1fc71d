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

    /// <summary>
    /// From this far (metres, reference view) a distant copy stands in: six sides on round parts and no parts
    /// smaller than <see cref="DistantTinyPart"/>, which are under half a pixel there.
    /// </summary>
    public const float DistantDistance = 250f;

    /// <summary>Largest extent (metres) of the parts a distant copy leaves out: spokes, hubs, mirrors, grips.</summary>
    public const float DistantTinyPart = 0.2f;

    private static Mesh? unitBox;
    private static Mesh? unitCylinder;
    private static Mesh? unitSphere;
    private static Mesh? coarseCylinder;
    private static Mesh? coarseSphere;
    private static Mesh? distantCylinder;
    private static Mesh? distantSphere;

    private readonly List<CombineInstance> parts = new();
    private readonly List<CombineInstance> coarseParts = new();
    private readonly List<CombineInstance> distantParts = new();
    private float roundRadius;
    private bool distantDiffers;

    private static Mesh UnitBox => unitBox ??= MeshBuilder.Box(Vector3.One);

    /// <summary>Radius 0.5, height 1, along Y.</summary>
    private static Mesh UnitCylinder => unitCylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 14);

    private static Mesh UnitSphere => unitSphere ??= MeshBuilder.Sphere(0.5f, 12, 8);

    private static Mesh CoarseCylinder => coarseCylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 8);

    private static Mesh CoarseSphere => coarseSphere ??= MeshBuilder.Sphere(0.5f, 8, 6);

    private static Mesh DistantCylinder => distantCylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 6);

    private static Mesh DistantSphere => distantSphere ??= MeshBuilder.Sphere(0.5f, 6, 4);

    public int Count => parts.Count;

    public MeshParts Box(Vector3 center, Vector3 size, Color color) => Box(center, size, Quaternion.Identity, color);

    public MeshParts Box(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        return Add(MeshBuilder.Place(UnitBox, center, rotation, size, color), Largest(size));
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
        return Add(MeshBuilder.Place(UnitBox, (from + to) * 0.5f, rotation, new Vector3(width, height, length), color), Largest(new Vector3(width, height, length)));
    }

    /// <summary>A cylinder whose axis runs along <paramref name="axis"/> (unit), centred on <paramref name="center"/>.</summary>
    public MeshParts Cylinder(Vector3 center, Vector3 axis, float radius, float length, Color color)
    {
        Quaternion rotation = Quaternion.FromToRotation(Vector3.Up, axis);
        var scale = new Vector3(radius * 2f, length, radius * 2f);
        return AddRound(MeshBuilder.Place(UnitCylinder, center, rotation, scale, color), MeshBuilder.Place(CoarseCylinder, center, rotation, scale, color),
            MeshBuilder.Place(DistantCylinder, center, rotation, scale, color), MathF.Abs(radius), Largest(scale));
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
            MeshBuilder.Place(DistantSphere, center, rotation, size, color), 0.5f * Largest(size), Largest(size));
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
        Mesh? distant = null;
        if (distantDiffers && distantParts.Count > 0)
        {
            distant = Combine(distantParts, name + "_Distant", mesh.Bounds);
        }

        float coarseFrom = roundRadius * CoarseDistancePerRadius;
        if (roundRadius > 0f && coarseFrom < DistantDistance)
        {
            Mesh coarse = Combine(coarseParts, name + "_Coarse", mesh.Bounds);
            coarse.SetCoarse(distant, DistantDistance);
            mesh.SetCoarse(coarse, coarseFrom);
        }
        else
        {
            mesh.SetCoarse(distant, DistantDistance);
        }

        return mesh;
    }

    private static Mesh Combine(List<CombineInstance> list, string name, Bounds bounds)
    {
        Mesh mesh = MeshBuilder.Combine(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(list));
        mesh.Name = name;
        mesh.Bounds = bounds;
        return mesh;
    }

    private static float Largest(Vector3 size) => MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z)));

    private MeshParts Add(CombineInstance part, float extent)
    {
        parts.Add(part);
        coarseParts.Add(part);
        if (extent >= DistantTinyPart)
        {
            distantParts.Add(part);
        }
        else
        {
            distantDiffers = true;
        }

        return this;
    }

    private MeshParts AddRound(CombineInstance part, CombineInstance coarse, CombineInstance distant, float radius, float extent)
    {
        parts.Add(part);
        coarseParts.Add(coarse);
        roundRadius = MathF.Max(roundRadius, radius);
        distantDiffers = true;
        if (extent >= DistantTinyPart)
        {
            distantParts.Add(distant);
        }

        return this;
    }
}
