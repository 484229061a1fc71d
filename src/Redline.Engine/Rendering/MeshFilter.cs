namespace Redline.Engine;

/// <summary>Holds the mesh that a <see cref="MeshRenderer"/> on the same object draws.</summary>
public sealed class MeshFilter : Component
{
    private Mesh? mesh;
    private bool ownsMesh;

    /// <summary>Instantiate: the copy shares the mesh without owning it, so its <see cref="Mesh"/> copies before edits.</summary>
    internal override void CopyFrom(Component source, Func<object?, object?> remap)
    {
        if (source is MeshFilter other)
        {
            mesh = other.mesh;
            ownsMesh = false;
        }
    }

    /// <summary>The mesh as assigned (an asset others may share); setting it drops this filter's own copy.</summary>
    public Mesh? SharedMesh
    {
        get => mesh;
        set
        {
            mesh = value;
            ownsMesh = false;
        }
    }

    /// <summary>
    /// This filter's own copy of its mesh, made on first use, so edits (vehicle damage) touch this object only.
    /// Setting it assigns the mesh as this filter's own without copying.
    /// </summary>
    public Mesh? Mesh
    {
        get
        {
            if (mesh is not null && !ownsMesh)
            {
                mesh = mesh.Copy();
                ownsMesh = true;
            }

            return mesh;
        }
        set
        {
            mesh = value;
            ownsMesh = value is not null;
        }
    }
}
