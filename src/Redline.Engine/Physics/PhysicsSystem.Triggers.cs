using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>Finds trigger overlaps: broad-phase candidates of each trigger shape, then an exact convex test.</summary>
    private void DetectTriggers()
    {
        DynamicTree tree = World.DynamicTree;
        for (int t = 0; t < triggers.Count; t++)
        {
            Collider trigger = triggers[t];
            if (!trigger.Registered)
            {
                continue;
            }

            int triggerId = trigger.GetInstanceID();
            for (int s = 0; s < trigger.Shapes.Count; s++)
            {
                RigidBodyShape shape = trigger.Shapes[s];
                JBoundingBox box = shape.WorldBoundingBox;
                overlapCandidates.Clear();
                tree.Query(overlapCandidates, box);
                for (int k = 0; k < overlapCandidates.Count; k++)
                {
                    if (overlapCandidates[k] is not IColliderShape candidate)
                    {
                        continue;
                    }

                    Collider other = candidate.Owner;
                    if (ReferenceEquals(other, trigger) || !other.Registered ||
                        (other.IsTrigger && other.GetInstanceID() < triggerId) ||
                        (trigger.Body is null && other.Body is null) ||
                        (trigger.Body is not null && ReferenceEquals(trigger.Body, other.Body)) ||
                        !ShouldCollide(trigger, other) ||
                        TouchedThisStep(trigger, other))
                    {
                        continue;
                    }

                    var otherShape = (RigidBodyShape)candidate;
                    JRigidBody hostA = shape.RigidBody;
                    JRigidBody hostB = otherShape.RigidBody;
                    JQuaternion qa = hostA.Orientation;
                    JQuaternion qb = hostB.Orientation;
                    JVector pa = hostA.Position;
                    JVector pb = hostB.Position;
                    if (NarrowPhase.Overlap(shape, otherShape, qa, qb, pa, pb))
                    {
                        Touch(trigger, other, trigger: true);
                    }
                }
            }
        }

        overlapCandidates.Clear();
    }
}
