/*
 * Keeps the force reported at each joint break, so tests can check both count and size.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Physics;

/// <summary>Records OnJointBreak calls.</summary>
public sealed class JointBreakRecorder : MonoBehaviour
{
    public readonly List<float> Forces = new();

    protected override void OnJointBreak(float breakForce) => Forces.Add(breakForce);
}
