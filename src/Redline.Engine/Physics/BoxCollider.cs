using Jitter2.Collision.Shapes;

namespace Redline.Engine;

/// <summary>A box collider: <see cref="Size"/> in the object's local axes around <see cref="Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    [SerializeField]
    private Vector3 center;

    [SerializeField]
    private Vector3 size = Vector3.One;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Full edge lengths of the box in the object's local space, in metres.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkGeometryDirty();
        }
    }

    internal override void BuildLocalShapes(Vector3 scale, List<LocalShape> into)
    {
        var box = new BoxShape(
            ShapeSizes.Positive(size.X * scale.X),
            ShapeSizes.Positive(size.Y * scale.Y),
            ShapeSizes.Positive(size.Z * scale.Z));
        into.Add(new LocalShape(box, Vector3.Scale(center, scale), Quaternion.Identity));
    }
}
