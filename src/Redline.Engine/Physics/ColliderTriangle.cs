/*
 * Links one triangle of a mesh to its collider, so a ray hit can report which triangle it struck.
 */
using Jitter2.Collision.Shapes;

namespace Redline.Engine;

/// <summary>One triangle of a static triangle-mesh collider.</summary>
internal sealed class ColliderTriangle : TriangleShape, IColliderShape
{
    public ColliderTriangle(Collider owner, TriangleMesh mesh, int index)
        : base(mesh, index)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    public int TriangleIndex => Index;
}
