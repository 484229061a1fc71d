using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>Fewer triggers than this are not worth sharing among threads.</summary>
    private const int SharedTriggersFrom = 8;

    private List<Collider>[] triggerHits = Array.Empty<List<Collider>>();
    private List<IDynamicTreeProxy>[] triggerCandidates = Array.Empty<List<IDynamicTreeProxy>>();
    private Action<int, int>? findTriggerItem;

    /// <summary>
    /// Finds trigger overlaps: broad-phase candidates of each trigger shape, then an exact convex test. The tests only
    /// read the world, so the triggers are shared among the wheel threads; the touches are then recorded here in
    /// trigger order, as if one thread had done it all.
    /// </summary>
    private void DetectTriggers()
    {
        int count = triggers.Count;
        if (triggerHits.Length < count)
        {
            int old = triggerHits.Length;
            Array.Resize(ref triggerHits, Math.Max(count, old * 2));
            for (int i = old; i < triggerHits.Length; i++)
            {
                // Room for a crowd: a list that grows mid-ride is garbage, and triggers change places in the list.
                triggerHits[i] = new List<Collider>(32);
            }
        }

        int threads = count < SharedTriggersFrom ? 0 : Math.Max(0, WheelThreads);
        if (triggerCandidates.Length < threads + 1)
        {
            int old = triggerCandidates.Length;
            Array.Resize(ref triggerCandidates, threads + 1);
            for (int i = old; i < triggerCandidates.Length; i++)
            {
                triggerCandidates[i] = new List<IDynamicTreeProxy>(256);
            }
        }

        if (threads == 0)
        {
            for (int t = 0; t < count; t++)
            {
                FindTriggerOverlaps(t, 0);
            }
        }
        else
        {
            findTriggerItem ??= FindTriggerOverlaps;
            Workers(threads).Run(findTriggerItem, count, Math.Min(threads, count - 1));
        }

        for (int t = 0; t < count; t++)
        {
            Collider trigger = triggers[t];
            List<Collider> hits = triggerHits[t];
            for (int i = 0; i < hits.Count; i++)
            {
                // A collider met through several shapes (a mesh's triangles) is touched once.
                if (!TouchedThisStep(trigger, hits[i]))
                {
                    Touch(trigger, hits[i], trigger: true);
                }
            }

            hits.Clear();
        }
    }

    /// <summary>The colliders trigger number <paramref name="t"/> overlaps, in the order of its shapes' candidates.</summary>
    private void FindTriggerOverlaps(int t, int worker)
    {
        Collider trigger = triggers[t];
        List<Collider> hits = triggerHits[t];
        if (!trigger.Registered)
        {
            return;
        }

        DynamicTree tree = World.DynamicTree;
        List<IDynamicTreeProxy> candidates = triggerCandidates[worker];
        int triggerId = trigger.GetInstanceID();
        for (int s = 0; s < trigger.Shapes.Count; s++)
        {
            RigidBodyShape shape = trigger.Shapes[s];
            JBoundingBox box = shape.WorldBoundingBox;
            candidates.Clear();
            tree.Query(candidates, box);
            for (int k = 0; k < candidates.Count; k++)
            {
                if (candidates[k] is not IColliderShape candidate)
                {
                    continue;
                }

                Collider other = candidate.Owner;
                if (ReferenceEquals(other, trigger) || !other.Registered ||
                    (other.IsTrigger && other.GetInstanceID() < triggerId) ||
                    (trigger.Body is null && other.Body is null) ||
                    (trigger.Body is not null && ReferenceEquals(trigger.Body, other.Body)) ||
                    !ShouldCollide(trigger, other) ||
                    hits.Contains(other))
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
                    hits.Add(other);
                }
            }
        }

        candidates.Clear();
    }
}
