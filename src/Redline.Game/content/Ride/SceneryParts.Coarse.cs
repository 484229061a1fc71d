using Redline.Engine;

namespace Redline.Game.Content.Ride;

internal sealed partial class SceneryParts
{
    /// <summary>Parts smaller than this (metres, largest extent) are left out of a coarse copy: posts, reflectors.</summary>
    public const float TinyPart = 1f;

    /// <summary>Round parts at least this big keep their full sides in a coarse copy, so mesas and dunes keep their outline.</summary>
    public const float BigPart = 24f;

    private static Mesh? unitTop;
    private static Mesh? coarseCylinder;
    private static Mesh? coarseCone;
    private static Mesh? coarseFrustum;
    private static Mesh? coarseSteep;
    private static Mesh? coarseSphere;
    private static Mesh? coarseTrunk;

    private static Mesh UnitTop => unitTop ??= MeshBuilder.Plane(1f, 1f);

    /// <summary>
    /// A copy for the distance: tiny parts left out, small round parts with fewer sides (their silhouette is a few
    /// pixels there), the rest as it is. Null when that would change nothing.
    /// </summary>
    private SceneryParts? Coarse()
    {
        var coarse = new SceneryParts { Ground = Ground };
        bool changed = false;
        for (int i = 0; i < parts.Count; i++)
        {
            float size = sizes[i];
            if (copies[i] == PartCopies.CoarseOnly)
            {
                coarse.parts.Add(parts[i]);
                coarse.sizes.Add(size);
                coarse.copies.Add(PartCopies.Both);
                changed = true;
                continue;
            }

            if (copies[i] == PartCopies.FullOnly || size < TinyPart)
            {
                changed = true;
                continue;
            }

            CombineInstance part = parts[i];
            if (size < BigPart)
            {
                Mesh twin = CoarseTwin(part.Mesh);
                changed |= !ReferenceEquals(twin, part.Mesh);
                part.Mesh = twin;
            }

            coarse.parts.Add(part);
            coarse.sizes.Add(size);
            coarse.copies.Add(PartCopies.Both);
        }

        return changed ? coarse : null;
    }

    private static Mesh CoarseTwin(Mesh mesh)
    {
        if (ReferenceEquals(mesh, unitCylinder))
        {
            return coarseCylinder ??= MeshBuilder.Cylinder(0.5f, 1f, 6);
        }

        if (ReferenceEquals(mesh, unitTrunk))
        {
            return coarseTrunk ??= WithoutFaces(MeshBuilder.Cylinder(0.5f, 1f, 6), Vector3.Up);
        }

        if (ReferenceEquals(mesh, unitCone))
        {
            return coarseCone ??= MeshBuilder.Cone(0.5f, 1f, 5);
        }

        if (ReferenceEquals(mesh, unitFrustum))
        {
            return coarseFrustum ??= MeshBuilder.Frustum(0.5f, 0.36f, 1f, 6);
        }

        if (ReferenceEquals(mesh, unitSteep))
        {
            return coarseSteep ??= WithoutFaces(MeshBuilder.Frustum(0.5f, 0.42f, 1f, 7), Vector3.Up, Vector3.Down);
        }

        if (ReferenceEquals(mesh, unitSphere))
        {
            return coarseSphere ??= MeshBuilder.Sphere(0.5f, 6, 4);
        }

        return mesh;
    }
}
