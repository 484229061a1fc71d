using Redline.Engine;

namespace Kavo;

/// <summary>A damageable part that hits push out of place and a repair puts back.</summary>
public class MoveableDO : DamageableObject
{
    /// <summary>Local position at creation.</summary>
    public Vector3 InitialPos;

    /// <inheritdoc/>
    public override void SetupObject()
    {
        base.SetupObject();
        InitialPos = Transform.LocalPosition;
    }

    /// <summary>Pushes the part by a vector in its local frame.</summary>
    public virtual void MoveObject(Vector3 damageVelocity) => Transform.LocalPosition += damageVelocity;

    /// <inheritdoc/>
    public override void RestoreObject()
    {
        base.RestoreObject();
        Transform.LocalPosition = InitialPos;
    }
}
