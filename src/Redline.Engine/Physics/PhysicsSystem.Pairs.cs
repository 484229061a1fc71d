using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    private readonly Dictionary<(int, int), ContactPair> pairs = new();
    private readonly List<(int, int)> endedPairs = new();
    private readonly List<PhysicsEvent> events = new();
    private readonly List<IDynamicTreeProxy> overlapCandidates = new();
    private readonly List<MonoBehaviour> receivers = new();
    private int stamp;

    private static (int, int) KeyOf(Collider a, Collider b)
    {
        int ia = a.GetInstanceID();
        int ib = b.GetInstanceID();
        return ia < ib ? (ia, ib) : (ib, ia);
    }

    /// <summary>Marks a pair as touching in this step; the first call of a step resets its contact data.</summary>
    private ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        (int, int) key = KeyOf(a, b);
        if (!pairs.TryGetValue(key, out ContactPair? pair) || pair.Trigger != trigger)
        {
            pair = new ContactPair { Trigger = trigger, IsNew = true, Stamp = stamp - 1 };
            bool aFirst = a.GetInstanceID() < b.GetInstanceID();
            pair.A = aFirst ? a : b;
            pair.B = aFirst ? b : a;
            pairs[key] = pair;
        }

        if (pair.Stamp != stamp)
        {
            pair.Begin(stamp);
        }

        return pair;
    }

    private bool TouchedThisStep(Collider a, Collider b) =>
        pairs.TryGetValue(KeyOf(a, b), out ContactPair? pair) && pair.Stamp == stamp;

    private void CollectContacts()
    {
        Span<ContactData> contacts = World.RawData.Contacts;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData cd = ref contacts[i];
            uint valid = cd.UsageMask & ContactData.MaskContactAll;
            if (valid == 0 ||
                !shapeOwners.TryGetValue(cd.Key.Key1, out IColliderShape? s1) ||
                !shapeOwners.TryGetValue(cd.Key.Key2, out IColliderShape? s2))
            {
                continue;
            }

            // Make s1 the shape on Jitter's first body, whose frame the contact offsets use.
            JRigidBody b1 = ((RigidBodyShape)s1).RigidBody;
            JRigidBody b2 = ((RigidBodyShape)s2).RigidBody;
            if (!b1.Handle.Equals(cd.Body1))
            {
                (s1, s2) = (s2, s1);
                (b1, b2) = (b2, b1);
            }

            Collider c1 = s1.Owner;
            Collider c2 = s2.Owner;
            ContactPair pair = Touch(c1, c2, trigger: false);
            Collision for1 = pair.For(c1);
            Collision for2 = pair.For(c2);
            Vector3 v1 = c1.Body?.Velocity ?? Vector3.Zero;
            Vector3 v2 = c2.Body?.Velocity ?? Vector3.Zero;
            for1.RelativeVelocity = v2 - v1;
            for2.RelativeVelocity = v1 - v2;
            JVector p1Origin = b1.Position;
            JVector p2Origin = b2.Position;
            for (int k = 0; k < 4; k++)
            {
                if ((valid & (1u << k)) == 0)
                {
                    continue;
                }

                ref ContactData.Contact contact = ref ContactAt(ref cd, k);
                Vector3 p1 = (p1Origin + contact.RelativePosition1).ToEngine();
                Vector3 p2 = (p2Origin + contact.RelativePosition2).ToEngine();
                Vector3 intoBody1 = contact.Normal.ToEngine();
                float separation = Vector3.Dot(p1 - p2, intoBody1);
                float impulse = contact.Impulse;
                Vector3 point = (p1 + p2) * 0.5f;
                for1.AddPoint(new ContactPoint
                {
                    Point = point, Normal = intoBody1, Separation = separation, Impulse = impulse, ThisCollider = c1, OtherCollider = c2,
                });
                for2.AddPoint(new ContactPoint
                {
                    Point = point, Normal = -intoBody1, Separation = separation, Impulse = impulse, ThisCollider = c2, OtherCollider = c1,
                });
                Vector3 onC1 = intoBody1 * impulse;
                pair.ImpulseOnA += ReferenceEquals(c1, pair.A) ? onC1 : -onC1;
            }
        }
    }

    private static ref ContactData.Contact ContactAt(ref ContactData cd, int index)
    {
        switch (index)
        {
            case 0:
                return ref cd.Contact0;
            case 1:
                return ref cd.Contact1;
            case 2:
                return ref cd.Contact2;
            default:
                return ref cd.Contact3;
        }
    }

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

    /// <summary>Turns this step's pairs into enter/stay events and pairs not seen any more into exit events.</summary>
    private void EndPairs()
    {
        endedPairs.Clear();
        foreach (KeyValuePair<(int, int), ContactPair> entry in pairs)
        {
            ContactPair pair = entry.Value;
            if (pair.Stamp != stamp)
            {
                pair.ForA.ResetPoints();
                pair.ForB.ResetPoints();
                Queue(pair, pair.Trigger ? PhysicsCallbacks.TriggerExit : PhysicsCallbacks.CollisionExit);
                endedPairs.Add(entry.Key);
                continue;
            }

            PhysicsCallbacks kind = pair.Trigger
                ? (pair.IsNew ? PhysicsCallbacks.TriggerEnter : PhysicsCallbacks.TriggerStay)
                : (pair.IsNew ? PhysicsCallbacks.CollisionEnter : PhysicsCallbacks.CollisionStay);
            pair.IsNew = false;
            if (!pair.Trigger)
            {
                pair.ForA.Impulse = pair.ImpulseOnA;
                pair.ForB.Impulse = -pair.ImpulseOnA;
            }

            Queue(pair, kind);
        }

        for (int i = 0; i < endedPairs.Count; i++)
        {
            pairs.Remove(endedPairs[i]);
        }

        endedPairs.Clear();
    }

    private void Queue(ContactPair pair, PhysicsCallbacks kind)
    {
        Collision? forA = pair.Trigger ? null : pair.ForA;
        Collision? forB = pair.Trigger ? null : pair.ForB;
        events.Add(new PhysicsEvent(kind, pair.A, pair.B, forA));
        events.Add(new PhysicsEvent(kind, pair.B, pair.A, forB));
    }

    /// <summary>Drops every pair of a collider without reporting an exit (it was switched off or destroyed).</summary>
    private void ForgetPairs(Collider collider)
    {
        if (pairs.Count == 0)
        {
            return;
        }

        endedPairs.Clear();
        foreach (KeyValuePair<(int, int), ContactPair> entry in pairs)
        {
            if (ReferenceEquals(entry.Value.A, collider) || ReferenceEquals(entry.Value.B, collider))
            {
                endedPairs.Add(entry.Key);
            }
        }

        for (int i = 0; i < endedPairs.Count; i++)
        {
            pairs.Remove(endedPairs[i]);
        }

        endedPairs.Clear();
    }

    /// <summary>Delivers the queued callbacks; an event whose collider was switched off meanwhile is skipped.</summary>
    private void Deliver()
    {
        for (int i = 0; i < events.Count; i++)
        {
            PhysicsEvent e = events[i];
            if (!e.Self.Registered || !e.Other.Registered)
            {
                continue;
            }

            DeliverTo(e.Self.GameObject, e);
            Rigidbody? body = e.Self.Body;
            if (body is not null && !ReferenceEquals(body.GameObject, e.Self.GameObject) && e.Self.Registered)
            {
                DeliverTo(body.GameObject, e);
            }
        }

        events.Clear();
    }

    private void DeliverTo(GameObject target, in PhysicsEvent e)
    {
        if (!target || !target.ActiveInHierarchy)
        {
            return;
        }

        receivers.Clear();
        target.GetComponents(receivers);
        for (int i = 0; i < receivers.Count; i++)
        {
            MonoBehaviour behaviour = receivers[i];
            if (behaviour && (behaviour.PhysicsCallbackMask & e.Kind) != 0)
            {
                behaviour.RunPhysicsCallback(e.Kind, e.Collision, e.Other);
            }
        }

        receivers.Clear();
    }
}
