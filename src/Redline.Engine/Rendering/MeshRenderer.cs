namespace Redline.Engine;

/// <summary>Draws the mesh of the <see cref="MeshFilter"/> on the same object with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    private MeshFilter? filter;

    /// <inheritdoc/>
    public override Bounds LocalBounds => DrawnMesh is Mesh mesh ? mesh.Bounds : default;

    /// <summary>The mesh this renderer draws this frame (the filter's current mesh), or null.</summary>
    internal Mesh? DrawnMesh
    {
        get
        {
            if (filter is null || !filter)
            {
                filter = GetComponent<MeshFilter>();
            }

            return filter is not null && filter ? filter.SharedMesh : null;
        }
    }

    internal override bool HasSomethingToDraw => DrawnMesh is not null && MaterialCount > 0;

    /// <inheritdoc/>
    internal override bool TryGetDrawable(out Mesh mesh, out Matrix4x4 model)
    {
        Mesh? drawn = DrawnMesh;
        if (drawn is null)
        {
            mesh = null!;
            model = default;
            return false;
        }

        mesh = drawn;
        model = Transform.LocalToWorldMatrix;
        return true;
    }
}
