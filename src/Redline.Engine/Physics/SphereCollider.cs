using Jitter2.Collision.Shapes;

namespace Redline.Engine;

/// <summary>A sphere collider of <see cref="Radius"/> around <see cref="Center"/>.</summary>
public sealed class SphereCollider : Collider
{
    [SerializeField]
    private Vector3 center;

    [SerializeField]
    private float radius = 0.5f;

    /// <summary>Centre of the sphere in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Radius in metres (scaled by the largest axis of the object's scale).</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkGeometryDirty();
        }
    }

    internal override void BuildLocalShapes(Vector3 scale, List<LocalShape> into)
    {
        float r = ShapeSizes.Positive(radius * ShapeSizes.MaxAbs(scale.X, scale.Y, scale.Z));
        into.Add(new LocalShape(new SphereShape(r), Vector3.Scale(center, scale), Quaternion.Identity));
    }
}
