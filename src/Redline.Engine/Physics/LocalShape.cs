using Jitter2.Collision.Shapes;

namespace Redline.Engine;

/// <summary>A convex primitive and its place in its collider's (scaled) local frame.</summary>
internal readonly struct LocalShape
{
    public LocalShape(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        Shape = shape;
        Offset = offset;
        Rotation = rotation;
    }

    public RigidBodyShape Shape { get; }

    public Vector3 Offset { get; }

    public Quaternion Rotation { get; }
}
