/*
 * Moves one wheel's data between its own fields and a single lane of a LaneWheel, so its sub-steps
 * can run there instead of in SubStep. LoadLane copies values that Cast, ReadGroundVelocity and
 * PrepareSubsteps have worked out, so it must come after all three. StoreLane then brings back the
 * spin, impulses, load and slips that FinishSubsteps and PushGround read. Both branch on the same
 * grounded flag, so it must not change between the two calls.
 */
namespace Redline.Engine;

public sealed partial class WheelCollider
{
    /// <summary>Puts this step's sub-step constants and state into lane <paramref name="lane"/> (see <see cref="WheelLanes"/>).</summary>
    internal void LoadLane(ref LaneWheel l, int lane)
    {
        // Written as a mask: -1 has every bit set, 0 has none.
        LaneWheel.Set(ref l.Grounded, lane, grounded ? -1 : 0);
        LaneWheel.Set(ref l.AngularSpeed, lane, angularSpeed);
        LaneWheel.Set(ref l.MotorStep, lane, motorStep);
        LaneWheel.Set(ref l.BrakeStep, lane, brakeStep);
        LaneWheel.Set(ref l.DampingFactor, lane, dampingFactor);
        if (!grounded)
        {
            // In the air only spin matters. Cast returned before renewing the contact fields, so
            // the lane's remaining values are left as they were and mean nothing for this wheel.
            return;
        }

        LaneWheel.Set(ref l.Nx, lane, groundNormal.X);
        LaneWheel.Set(ref l.Ny, lane, groundNormal.Y);
        LaneWheel.Set(ref l.Nz, lane, groundNormal.Z);
        LaneWheel.Set(ref l.ArmNx, lane, armNormal.X);
        LaneWheel.Set(ref l.ArmNy, lane, armNormal.Y);
        LaneWheel.Set(ref l.ArmNz, lane, armNormal.Z);
        LaneWheel.Set(ref l.GroundNormalSpeed, lane, groundNormalSpeed);
        LaneWheel.Set(ref l.SpringForce, lane, springForce);
        // Same product as in SubStep: with a damper of 3000 and a cosine of 0.8 between axis and
        // normal, axisPerNormal is 1.25 and this is 3750.
        LaneWheel.Set(ref l.DamperPerSpeed, lane, suspensionSpring.Damper * axisPerNormal);
        LaneWheel.Set(ref l.Fx, lane, groundForward.X);
        LaneWheel.Set(ref l.Fy, lane, groundForward.Y);
        LaneWheel.Set(ref l.Fz, lane, groundForward.Z);
        LaneWheel.Set(ref l.ArmFx, lane, armForward.X);
        LaneWheel.Set(ref l.ArmFy, lane, armForward.Y);
        LaneWheel.Set(ref l.ArmFz, lane, armForward.Z);
        LaneWheel.Set(ref l.GroundForwardSpeed, lane, groundForwardSpeed);
        LaneWheel.Set(ref l.LongPerNormal, lane, longPerNormal);
        LaneWheel.Set(ref l.Sx, lane, groundSideways.X);
        LaneWheel.Set(ref l.Sy, lane, groundSideways.Y);
        LaneWheel.Set(ref l.Sz, lane, groundSideways.Z);
        LaneWheel.Set(ref l.ArmSx, lane, armSide.X);
        LaneWheel.Set(ref l.ArmSy, lane, armSide.Y);
        LaneWheel.Set(ref l.ArmSz, lane, armSide.Z);
        LaneWheel.Set(ref l.GroundSideSpeed, lane, groundSideSpeed);
        LaneWheel.Set(ref l.LatPerNormal, lane, latPerNormal);
        LaneWheel.Set(ref l.TurnUx, lane, turnPerUp.X);
        LaneWheel.Set(ref l.TurnUy, lane, turnPerUp.Y);
        LaneWheel.Set(ref l.TurnUz, lane, turnPerUp.Z);
        LaneWheel.Set(ref l.TurnFx, lane, turnPerForward.X);
        LaneWheel.Set(ref l.TurnFy, lane, turnPerForward.Y);
        LaneWheel.Set(ref l.TurnFz, lane, turnPerForward.Z);
        LaneWheel.Set(ref l.TurnSx, lane, turnPerSide.X);
        LaneWheel.Set(ref l.TurnSy, lane, turnPerSide.Y);
        LaneWheel.Set(ref l.TurnSz, lane, turnPerSide.Z);
        LaneWheel.Set(ref l.Radius, lane, radius);
        LaneWheel.Set(ref l.ForwardLimitScale, lane, forwardLimitScale);
        LaneWheel.Set(ref l.SideLimitScale, lane, sideLimitScale);
        LaneWheel.Set(ref l.SpinPerImpulse, lane, spinPerImpulse);
        // PrepareSubsteps has to have set up both curves for this step; the sideways one also
        // carries the side load factor.
        forwardCurve.LoadLane(ref l.Forward, lane);
        sidewaysCurve.LoadLane(ref l.Sideways, lane);
    }

    /// <summary>Takes back the state the sub-steps carried in lane <paramref name="lane"/>.</summary>
    internal void StoreLane(in LaneWheel l, int lane)
    {
        // Taken before the grounded test, because an airborne wheel's spin changes too.
        angularSpeed = LaneWheel.Get(in l.AngularSpeed, lane);
        if (!grounded)
        {
            // Cast already zeroed the impulses, load and slips.
            return;
        }

        normalImpulse = LaneWheel.Get(in l.NormalImpulse, lane);
        forwardImpulse = LaneWheel.Get(in l.ForwardImpulse, lane);
        sideImpulse = LaneWheel.Get(in l.SideImpulse, lane);
        // Also kept for the next Cast, which derives rolling resistance and side grip from it.
        load = LaneWheel.Get(in l.Load, lane);
        forwardSlip = LaneWheel.Get(in l.ForwardSlip, lane);
        sidewaysSlip = LaneWheel.Get(in l.SidewaysSlip, lane);
    }
}
