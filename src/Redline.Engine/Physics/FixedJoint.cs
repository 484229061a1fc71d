/*
 * Locks two bodies together with a Jitter weld made of a ball socket and a fixed angle; Build
 * creates it, MeasureLoad reads its impulses, and Tear or Forget drops it.
 */
using Jitter2.Dynamics.Constraints;

namespace Redline.Engine;

/// <summary>Holds this body rigidly to the connected body (or to the world): no relative motion at all.</summary>
public sealed class FixedJoint : Joint
{
    private WeldJoint? weld;

    internal override bool IsBuilt => weld is not null && weld.BallSocket.IsValid && weld.FixedAngle.IsValid;

    internal override void Build(PhysicsSystem system, Rigidbody own, Rigidbody? other)
    {
        var body2 = other?.Body ?? system.World.NullBody;
        weld = new WeldJoint(system.World, own.Body!, body2, Transform.TransformPoint(Anchor).ToJ());
    }

    internal override void Forget() => weld = null;

    internal override void Tear()
    {
        if (weld is not null && weld.BallSocket.IsValid)
        {
            weld.Remove();
        }

        weld = null;
    }

    internal override void MeasureLoad(float dt, out float force, out float torque)
    {
        force = 0f;
        torque = 0f;
        if (IsBuilt)
        {
            // Impulse divided by step time is the mean load over the step: 5 N·s in 0.02 s gives
            // 250 N, so dt must be non-zero.
            force = weld!.BallSocket.Impulse.Length() / dt;
            torque = weld.FixedAngle.Impulse.Length() / dt;
        }
    }
}
