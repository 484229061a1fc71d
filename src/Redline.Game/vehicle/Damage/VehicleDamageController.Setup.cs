/*
 * Gathers everything the damage and restore code works on, once, when the component awakes. SetUp
 * first pairs each visible mesh with the collider on its object, then adds colliders that have no
 * such partner, and last collects the parts. IsIgnored keeps excluded subtrees out of both mesh
 * passes. MeanVertex runs at the end because it averages the finished DamageableMeshes.
 */
using Redline.Engine;

namespace Kavo;

public partial class VehicleDamageController
{
    private void SetUp()
    {
        TR = Transform;
        RB = GetComponent<Rigidbody>();
        InitialMass = RB is not null ? RB.Mass : 0f;

        var meshes = new List<DamageMeshData>();
        // Colliders already paired with a visible mesh; the second pass skips them, so that no
        // collider is dented through two entries.
        var taken = new HashSet<MeshCollider>();
        MeshFilter[] filters = GetComponentsInChildren<MeshFilter>();
        for (int i = 0; i < filters.Length; i++)
        {
            MeshFilter filter = filters[i];
            if (IgnoreDeformMeshes.Contains(filter) || filter.SharedMesh is null || IsIgnored(filter.Transform))
            {
                continue;
            }

            Mesh mesh = filter.Mesh!;
            mesh.MarkDynamic();
            // InitialVerts stays untouched as the restore target, while Verts is edited in place
            // by each hit.
            var entry = new DamageMeshData
            {
                Transform = filter.Transform,
                Mesh = mesh,
                InitialVerts = mesh.Vertices,
                Verts = mesh.Vertices,
            };
            MeshCollider? collider = filter.GameObject.GetComponent<MeshCollider>();
            // With an ignored collider the visible mesh still dents, but the collider keeps its
            // shape.
            if (collider is not null && !IgnoreDeformColliders.Contains(collider))
            {
                // Sharing one mesh object lets a single vertex write serve both the picture and
                // the collision shape.
                collider.SharedMesh = mesh;
                entry.MeshCollider = collider;
                taken.Add(collider);
            }

            meshes.Add(entry);
        }

        if (meshes.Count == 0)
        {
            Debug.LogError("DeformMeshes not found (Maybe the mesh is not readable)");
        }

        MeshCollider[] colliders = GetComponentsInChildren<MeshCollider>();
        for (int i = 0; i < colliders.Length; i++)
        {
            MeshCollider collider = colliders[i];
            if (IgnoreDeformColliders.Contains(collider) || collider.SharedMesh is null || IsIgnored(collider.Transform)
                || taken.Contains(collider))
            {
                continue;
            }

            // Dents go into a copy, not the mesh the collider came with. The collider receives the
            // copy the first time WriteVertices runs for this entry.
            Mesh copy = collider.SharedMesh.Copy();
            meshes.Add(new DamageMeshData
            {
                Transform = collider.Transform,
                MeshCollider = collider,
                Mesh = copy,
                InitialVerts = copy.Vertices,
                Verts = collider.SharedMesh.Vertices,
            });
        }

        DamageableMeshes = meshes.ToArray();
        DetachableObjects = GetComponentsInChildren<DetachableObject>();
        // A MoveableDO is also a DamageableObject, so an active one lands in both lists and a hit
        // can push it and harm it.
        MoveObjects = GetComponentsInChildren<MoveableDO>(includeInactive: true);
        DamageableObject[] parts = GetComponentsInChildren<DamageableObject>();
        DamageableObjects = new DamageableObjectData[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            DamageableObjects[i] = new DamageableObjectData(parts[i]);
        }

        LocalCenterPoint = MeanVertex();
    }

    /// <summary>Whether one of the ignored subtrees is among the ancestors (the object itself does not count).</summary>
    private bool IsIgnored(Transform t)
    {
        for (Transform? p = t.Parent; p is not null; p = p.Parent)
        {
            if (IgnoreFindInChildsMeshesAndColliders.Contains(p))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Every vertex weighs the same, so finely divided meshes pull the centre toward them: 300
    /// vertices around x = 0 and 100 around x = 4 give x = 1. Without vertices the centre is the
    /// object's own origin.
    /// </summary>
    private Vector3 MeanVertex()
    {
        Vector3 sum = Vector3.Zero;
        long count = 0;
        for (int i = 0; i < DamageableMeshes.Length; i++)
        {
            ref DamageMeshData entry = ref DamageableMeshes[i];
            Vector3 offset = entry.Transform.LocalPosition;
            ReadOnlySpan<Vector3> vertices = entry.Mesh.VertexSpan;
            for (int v = 0; v < vertices.Length; v++)
            {
                sum += vertices[v] + offset;
            }

            count += vertices.Length;
        }

        return count == 0 ? Vector3.Zero : sum / count;
    }
}
