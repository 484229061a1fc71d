using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>A convex primitive placed in its body's frame, tagged with the collider that made it.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    // Boxes and spheres answer a ray exactly in their own frame; anything else takes the general convex cast.
    private readonly bool exactRay;

    public ColliderShape(Collider owner, RigidBodyShape shape, JVector translation, JMatrix transform)
        : base(shape, translation, transform)
    {
        Owner = owner;
        exactRay = shape is BoxShape or SphereShape;
    }

    public Collider Owner { get; }

    public int TriangleIndex => -1;

    /// <summary>
    /// A ray in the body's frame. The placement is a rotation and an offset, so the ray is carried into the
    /// primitive's frame (the same length, so the same hit parameter) and the normal carried back.
    /// </summary>
    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        if (!exactRay)
        {
            return base.LocalRayCast(origin, direction, out normal, out lambda);
        }

        JMatrix placement = Transformation;
        JVector localOrigin = JVector.TransposedTransform(origin - Translation, placement);
        JVector localDirection = JVector.TransposedTransform(direction, placement);
        if (!OriginalShape.LocalRayCast(localOrigin, localDirection, out JVector localNormal, out lambda))
        {
            normal = JVector.Zero;
            return false;
        }

        normal = JVector.Transform(localNormal, placement);
        return true;
    }
}
