using Redline.Engine;

namespace Kavo;

public partial class DamageableObject
{
    /// <summary>The cached mesh centre after the first call; otherwise the mean of the part's mesh vertices (zero
    /// without a mesh).</summary>
    public Vector3 CalculateLocalCenterPoint()
    {
        if (LocalCenterPointIsCalculated)
        {
            return LocalCenterPoint;
        }

        LocalCenterPointIsCalculated = true;
        return MeshCenter();
    }

    private MeshFilter? _MeshFilter;

    /// <summary>The mesh filter of the part's object, looked up once.</summary>
    public MeshFilter? MeshFilter => _MeshFilter ??= GetComponent<MeshFilter>();

    private Vector3 MeshCenter()
    {
        Mesh? mesh = MeshFilter?.SharedMesh;
        if (mesh is null || mesh.VertexCount == 0)
        {
            return Vector3.Zero;
        }

        ReadOnlySpan<Vector3> vertices = mesh.VertexSpan;
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < vertices.Length; i++)
        {
            sum += vertices[i];
        }

        return sum / vertices.Length;
    }
}
