using Redline.Engine;

namespace Kavo;

/// <summary>One dentable mesh of a vehicle: its undamaged and working vertices and the collider that follows it.</summary>
public struct DamageMeshData
{
    public Transform Transform;

    /// <summary>The collider that takes this mesh's shape, or none.</summary>
    public MeshCollider? MeshCollider;

    /// <summary>Vertices changed since the last write-back.</summary>
    public bool Damaged;

    public Vector3[] InitialVerts;

    public Vector3[] Verts;

    /// <summary>The mesh instance that is changed.</summary>
    public Mesh Mesh;
}
