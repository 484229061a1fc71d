using Redline.Engine;

namespace Kavo;

/// <summary>The bike's wheel: spins its view only; steering and suspension belong to the forks.</summary>
public class BikeWheel : Wheel
{
    /// <inheritdoc/>
    protected override void PostUpdate()
    {
        if (!Application.IsPresented || Vehicle is null || WheelView is null || WheelCollider is null || !Vehicle.VehicleIsVisible)
        {
            return;
        }

        TakePose();
        CurrentRotateAngle += WheelCollider.Rpm * Time.DeltaTime * 6.28f;
        WheelView.LocalRotation = Quaternion.AngleAxis(CurrentRotateAngle, Vector3.Right);
    }

    /// <inheritdoc/>
    public override void MoveObject(Vector3 damageVelocity)
    {
        base.MoveObject(damageVelocity);
        if (WheelView is not null)
        {
            WheelView.LocalPosition += damageVelocity;
        }
    }
}
