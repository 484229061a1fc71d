using Redline.Engine;

namespace Redline.Game.Tests.Ride.Traffic;

/// <summary>While on, records every body's position, rotation and velocity bit for bit after every physics step.</summary>
internal sealed class BodyTraceRecorder : IEngineSystem
{
    public readonly List<uint> Trace = new();
    public bool On;

    public void OnPhase(EnginePhase phase)
    {
        if (!On || phase != EnginePhase.FixedStepAfterPhysics)
        {
            return;
        }

        foreach (Rigidbody body in PhysicsSystem.Current.Bodies)
        {
            Vector3 p = body.Position;
            Quaternion q = body.Rotation;
            Vector3 v = body.Velocity;
            foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z })
            {
                Trace.Add(BitConverter.SingleToUInt32Bits(f));
            }
        }
    }

    /// <summary>Where two traces first part (their length when they never do), for the assertion message.</summary>
    public static int Agreeing(List<uint> a, List<uint> b) => a.Zip(b).TakeWhile(pair => pair.First == pair.Second).Count();
}
