namespace Redline.Engine;

/// <summary>One part for <see cref="Mesh.CombineMeshes"/>: a mesh, the matrix that places it, and an optional tint.</summary>
public struct CombineInstance
{
    public CombineInstance(Mesh mesh, Matrix4x4 transform)
    {
        Mesh = mesh;
        Transform = transform;
        SubMeshIndex = -1;
        Color = null;
    }

    public CombineInstance(Mesh mesh, Matrix4x4 transform, Color color)
        : this(mesh, transform)
    {
        Color = color;
    }

    public Mesh Mesh;

    /// <summary>Placement of the part in the combined mesh's space.</summary>
    public Matrix4x4 Transform;

    /// <summary>Sub-mesh of the part to take; -1 (the default from the constructors) takes all of them.</summary>
    public int SubMeshIndex;

    /// <summary>When set, replaces the part's vertex colours (multiplied in, so a coloured part is tinted).</summary>
    public Color? Color;
}
