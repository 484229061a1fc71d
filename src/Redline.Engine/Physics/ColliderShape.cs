using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>A convex primitive placed in its body's frame, tagged with the collider that made it.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transform)
        : base(shape, translation, transform)
    {
        Owner = owner;
    }

    public Collider Owner { get; }

    public int TriangleIndex => -1;
}
