using Redline.Engine;

namespace Kavo;

/// <summary>Turns this object, after each frame's updates, to face a target (plus an offset), then by a fixed turn.</summary>
public class LookAtTransform : MonoBehaviour
{
    public Transform? TargetTransform;
    public Vector3 LocalPositionOffset;

    /// <summary>Euler degrees.</summary>
    public Vector3 RotationOffset;

    /// <summary>Not used.</summary>
    public Transform? ParentTransform;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (TargetTransform is null || !TargetTransform)
        {
            return;
        }

        Transform? parent = Transform.Parent;
        Vector3 target = parent is not null ? parent.InverseTransformPoint(TargetTransform.Position) : TargetTransform.Position;
        Vector3 direction = target + LocalPositionOffset - Transform.LocalPosition;
        if (direction.SqrMagnitude < 1e-10f)
        {
            return;
        }

        Transform.LocalRotation = Quaternion.LookRotation(direction, Vector3.Up) * Quaternion.Euler(RotationOffset);
    }
}
