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
        ulong h = Seed;
        foreach (Rigidbody body in system.Bodies)
        {
            h = Mix(h, body);
        }

        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>One line per body in the same order: index, object name, its own fingerprint, position and velocity.</summary>
    public static void List(PhysicsSystem system, TextWriter to)
    {
        for (int i = 0; i < system.Bodies.Count; i++)
        {
            Rigidbody body = system.Bodies[i];
            Vector3 p = body.Position;
            Vector3 v = body.Velocity;
            to.WriteLine(string.Format(System.Globalization.CultureInfo.InvariantCulture, "  {0} {1} {2:x16} at {3:R} {4:R} {5:R} moving {6:R} {7:R} {8:R}",
                i, body.GameObject.Name, Mix(Seed, body), p.X, p.Y, p.Z, v.X, v.Y, v.Z));
        }
    }

    private const ulong Seed = 14695981039346656037UL;

    private static ulong Mix(ulong h, Rigidbody body)
    {
        Vector3 p = body.Position;
        Quaternion q = body.Rotation;
        Vector3 v = body.Velocity;
        Vector3 w = body.AngularVelocity;
        foreach (float f in new[] { p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W, v.X, v.Y, v.Z, w.X, w.Y, w.Z })
        {
            h = (h ^ BitConverter.SingleToUInt32Bits(f)) * 1099511628211UL;
        }

        return h;
    }
}
