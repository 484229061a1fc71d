/*
 * Turns a radius, an end-to-end height and an axis choice into one physics shape in the object's
 * local frame. Each setter stores its value as given and marks the geometry dirty; the values are
 * only made usable when BuildLocalShapes runs with the object's scale. That method yields a
 * capsule, or a sphere when the height leaves nothing between the caps.
 */
using Jitter2.Collision.Shapes;

namespace Redline.Engine;

/// <summary>A capsule collider: <see cref="Height"/> end to end along the local axis <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    [SerializeField]
    private Vector3 center;

    [SerializeField]
    private float radius = 0.5f;

    [SerializeField]
    private float height = 2f;

    [SerializeField]
    private int direction = 1;

    /// <summary>Centre of the capsule in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Radius in metres.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Total length including both caps, in metres.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkGeometryDirty();
        }
    }

    /// <summary>Axis of the capsule: 0 = X, 1 = Y, 2 = Z (other values read as Y).</summary>
    public int Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkGeometryDirty();
        }
    }

    internal override void BuildLocalShapes(Vector3 scale, List<LocalShape> into)
    {
        float axisScale;
        float sideScale;
        Quaternion rotation;
        // The scale along the chosen axis stretches the height, and the two other axes supply the
        // scale for the radius, because a capsule's cross-section must stay round. The shape is
        // built along Y, so the X and Z cases turn it by 90 degrees; both ends are alike, so the
        // sense of the turn does not matter.
        switch (direction)
        {
            case 0:
                axisScale = MathF.Abs(scale.X);
                sideScale = ShapeSizes.MaxAbs(scale.Y, scale.Z, 0f);
                rotation = Quaternion.AngleAxis(90f, Vector3.Forward);
                break;
            case 2:
                axisScale = MathF.Abs(scale.Z);
                sideScale = ShapeSizes.MaxAbs(scale.X, scale.Y, 0f);
                rotation = Quaternion.AngleAxis(90f, Vector3.Right);
                break;
            default:
                axisScale = MathF.Abs(scale.Y);
                sideScale = ShapeSizes.MaxAbs(scale.X, scale.Z, 0f);
                rotation = Quaternion.Identity;
                break;
        }

        float r = ShapeSizes.Positive(radius * sideScale);
        // CapsuleShape takes the length between the cap centres, so both radii come off the
        // height: radius 0.5 and height 2 at unit scale leave 1. Doubling the side scale gives r =
        // 1 and length 0, hence a sphere that keeps the radius.
        float length = MathF.Max(0f, height * axisScale - 2f * r);
        RigidBodyShape shape = length > 1e-4f ? new CapsuleShape(r, length) : new SphereShape(r);
        into.Add(new LocalShape(shape, Vector3.Scale(center, scale), rotation));
    }
}
