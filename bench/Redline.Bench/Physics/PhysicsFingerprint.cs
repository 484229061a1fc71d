using Redline.Engine;

namespace Redline.Bench.Physics;

/// <summary>
/// A hash of every body's pose and velocities, bit for bit: two runs that print the same value took the same path.
/// Changes to the step that must not change results are checked against it.
/// </summary>
internal static class PhysicsFingerprint
{
    public static string Of(PhysicsSystem system)
    {
        ulong h = 14695981039346656037UL;
        foreach (Rigidbody body in system.Bodies)
        {
            Vector3 p = body.Position;
            Quaternion q = body.Rotation;
            Vector3 v = body.Velocity;
            Vector3 w = body.AngularVelocity;
            foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z, w.X, w.Y, w.Z })
            {
                h = (h ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
            }
        }

        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }
}
