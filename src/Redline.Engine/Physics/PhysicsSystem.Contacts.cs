using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JRigidBody = Jitter2.Dynamics.RigidBody;

namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>Points closer than this (metres) count as touching.</summary>
    private const float TouchTolerance = 0.01f;

    /// <summary>This step's contacts in reading order (grown as needed, never shrunk).</summary>
    private ContactOrder[] contactOrder = new ContactOrder[64];

    /// <summary>
    /// Reads the world's touching contacts into this step's pairs, with points, normals and impulses. The world's
    /// contact store is not in an order a run can count on (two contacts made in the same step may sit either way
    /// round from one process to the next), and the order here is the order of the pairs and so of the collision
    /// callbacks, which move things (damage dents a car and pushes its wheels). So the contacts are read in the
    /// order of their two shapes' ids, which is fixed by the order the shapes were made.
    /// </summary>
    private void CollectContacts()
    {
        Span<ContactData> contacts = World.RawData.Contacts;
        int count = 0;
        for (int i = 0; i < contacts.Length; i++)
        {
            ref ContactData cd = ref contacts[i];
            if (((cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll) == 0)
            {
                continue;
            }

            if (count == contactOrder.Length)
            {
                Array.Resize(ref contactOrder, count * 2);
            }

            contactOrder[count++] = new ContactOrder(cd.Key.Key1, cd.Key.Key2, i);
        }

        contactOrder.AsSpan(0, count).Sort();
        for (int n = 0; n < count; n++)
        {
            ref ContactData cd = ref contacts[contactOrder[n].Index];
            // The low four bits mark points kept from the last update, the next four points in use this step; a sliding
            // contact keeps renewing its points, so only the second set is lit while it slides.
            uint valid = (cd.UsageMask | (cd.UsageMask >> 4)) & ContactData.MaskContactAll;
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

            JVector p1Origin = b1.Position;
            JVector p2Origin = b2.Position;
            valid &= TouchingPoints(ref cd, valid, p1Origin, p2Origin);
            if (valid == 0)
            {
                continue;
            }

            Collider c1 = s1.Owner;
            Collider c2 = s2.Owner;
            ContactPair pair = Touch(c1, c2, trigger: false);
            Collision for1 = pair.For(c1);
            Collision for2 = pair.For(c2);
            // Velocities before the step: the closing speed of the impact, not what is left after it.
            Vector3 v1 = c1.Body?.VelocityBeforeStep ?? Vector3.Zero;
            Vector3 v2 = c2.Body?.VelocityBeforeStep ?? Vector3.Zero;
            for1.RelativeVelocity = v2 - v1;
            for2.RelativeVelocity = v1 - v2;
            for (int k = 0; k < 4; k++)
            {
                if ((valid & (1u << k)) == 0)
                {
                    continue;
                }

                ref ContactData.Contact contact = ref ContactAt(ref cd, k);
                Vector3 p1 = (p1Origin + contact.RelativePosition1).ToEngine();
                Vector3 p2 = (p2Origin + contact.RelativePosition2).ToEngine();
                Vector3 intoBody1 = -contact.Normal.ToEngine();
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

    /// <summary>The points that touch or press: kept speculative points further apart than the tolerance are not a touch.</summary>
    private static uint TouchingPoints(ref ContactData cd, uint valid, JVector p1Origin, JVector p2Origin)
    {
        uint touching = 0;
        for (int k = 0; k < 4; k++)
        {
            if ((valid & (1u << k)) == 0)
            {
                continue;
            }

            ref ContactData.Contact contact = ref ContactAt(ref cd, k);
            JVector gap = (p1Origin + contact.RelativePosition1) - (p2Origin + contact.RelativePosition2);
            float separation = -JVector.Dot(gap, contact.Normal);
            if (separation <= TouchTolerance || contact.Impulse > 0f)
            {
                touching |= 1u << k;
            }
        }

        return touching;
    }

    /// <summary>A contact of the store by its two shapes' ids (one contact per pair of shapes).</summary>
    private readonly struct ContactOrder(ulong key1, ulong key2, int index) : IComparable<ContactOrder>
    {
        public readonly ulong Key1 = key1;
        public readonly ulong Key2 = key2;
        public readonly int Index = index;

        public int CompareTo(ContactOrder other)
        {
            int c = Key1.CompareTo(other.Key1);
            return c != 0 ? c : Key2.CompareTo(other.Key2);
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
}
