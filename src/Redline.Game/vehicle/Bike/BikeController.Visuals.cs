using Redline.Engine;

namespace Kavo;

public partial class BikeController
{
    /// <inheritdoc/>
    protected override void PostUpdate()
    {
        base.PostUpdate();
        if (!VehicleIsVisible)
        {
            return;
        }

        if (Handlebar is not null)
        {
            Handlebar.LocalRotation = HandlebarAwakeRotation * Quaternion.AngleAxis(CurrentSteerAngle, Vector3.Up);
        }

        // The forks follow this frame's wheel poses: a pose kept from the last frame still holds where the bike stood
        // before it was put back at the start, and the fork would swing tens of metres out towards it.
        if (FrontFork is not null && !FrontWheel.IsDead)
        {
            FrontWheel.TakePose();
            Vector3 p = FrontWheel.Transform.InverseTransformPoint(FrontWheel.Position);
            Vector3 local = FrontFork.LocalPosition;
            FrontFork.LocalPosition = local + (FrontForkAwakePosition + p - local) * 0.5f;
        }

        if (RearFork is not null && RearForkParent is not null && !RearWheel.IsDead)
        {
            RearWheel.TakePose();
            Vector3 p = RearForkParent.InverseTransformPoint(RearWheel.Position);
            Vector3 look = new(0f, -p.Y, -p.Z);
            if (look.SqrMagnitude > 1e-8f)
            {
                Quaternion target = RearForkAwakeLockRotation * Quaternion.LookRotation(look, Vector3.Up);
                RearFork.LocalRotation = Quaternion.Lerp(RearFork.LocalRotation, target, 0.5f);
            }
        }
    }
}
