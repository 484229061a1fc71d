/*
 * Moves the visible wheel and hub each frame from what the last physics step measured. PostUpdate
 * eases the position toward LocalPosition and builds the rotation from CamberAngle, the steer
 * angle and the accumulated spin. While it is skipped, CurrentRotateAngle stands still.
 */
using Redline.Engine;

namespace Kavo;

public partial class Wheel
{
    /// <inheritdoc/>
    protected override void LateUpdate() => PostUpdate();

    /// <summary>Visual wheel: follows the suspension, spins with the collider, cambers and steers; only while the
    /// vehicle is on screen (never in a run nobody sees).</summary>
    protected virtual void PostUpdate()
    {
        if (!Application.IsPresented || Vehicle is null || WheelView is null || WheelCollider is null || !Vehicle.VehicleIsVisible)
        {
            return;
        }

        TakePose();
        Vector3 p = WheelView.LocalPosition;
        p += (LocalPosition - p) * 0.3f;
        WheelView.LocalPosition = p;

        CurrentRotateAngle += WheelCollider.Rpm * Time.DeltaTime * 6.28f;

        float camber = CamberAngle();
        // Camber and steer without spin, so the hub can share it; the spin is multiplied on last
        // and so turns about the wheel's own axle.
        Quaternion q = Quaternion.AngleAxis(camber, Vector3.Forward) * Quaternion.AngleAxis(WheelCollider.SteerAngle, Vector3.Up);
        WheelView.LocalRotation = q * Quaternion.AngleAxis(CurrentRotateAngle, Vector3.Right);

        if (WheelHub is not null)
        {
            WheelHub.LocalPosition = p;
            WheelHub.LocalRotation = q;
        }
    }

    /// <summary>
    /// Independent wheels have no camber at half travel and mirror left and right. On a dependent
    /// axle both tilt the same way: fractions 0.8 right and 0.4 left with a maximum of 10 give 2
    /// degrees on each.
    /// </summary>
    private float CamberAngle()
    {
        if (!DependentSuspension || AntiRollWheel is null)
        {
            float a = (SuspensionPos - 0.5f) * MaxSuspensionWheelAngle;
            return Transform.LocalPosition.X < 0f ? -a : a;
        }

        return Transform.LocalPosition.X >= AntiRollWheel.Transform.LocalPosition.X
            ? (SuspensionPos - AntiRollWheel.SuspensionPos) * 0.5f * MaxSuspensionWheelAngle
            : (AntiRollWheel.SuspensionPos - SuspensionPos) * 0.5f * MaxSuspensionWheelAngle;
    }
}
