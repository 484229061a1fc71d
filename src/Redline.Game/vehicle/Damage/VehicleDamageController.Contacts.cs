/*
 * Turns collision reports into entries of DamageQueue. The first OnContact copies the contacts
 * into a reused buffer; the second drops weak reports, picks a force and normal for each contact
 * and queues them. Entry contacts are judged by speed alone, while lasting contacts may use the
 * impulse instead. An entry contact then runs one batch of the queue, and the rest waits for the
 * physics steps.
 */
using Redline.Engine;

namespace Kavo;

public partial class VehicleDamageController
{
    /// <summary>
    /// Grows to the largest report seen and is reused; the span passed on ends at the current
    /// count, so older contacts behind it are not read.
    /// </summary>
    private ContactPoint[] contactScratch = new ContactPoint[4];

    /// <summary>Turns a contact report into queued damages; an entry contact is applied at once.</summary>
    public void OnContact(Collision collision, bool fromStayCollistion)
    {
        if (collision is null)
        {
            return;
        }

        int count = collision.ContactCount;
        if (contactScratch.Length < count)
        {
            contactScratch = new ContactPoint[count];
        }

        for (int i = 0; i < count; i++)
        {
            contactScratch[i] = collision.GetContact(i);
        }

        OnContact(new ReadOnlySpan<ContactPoint>(contactScratch, 0, count), collision.RelativeVelocity, collision.Impulse,
            collision.Rigidbody, fromStayCollistion);
    }

    /// <summary>The same from the parts of a report (contacts, relative velocity m/s, impulse N·s, the other body).</summary>
    internal void OnContact(ReadOnlySpan<ContactPoint> contacts, Vector3 relativeVelocity, Vector3 impulseVector,
        Rigidbody? other, bool fromStayCollistion)
    {
        // Checked before adding, so the queue can pass the limit by one report: at 200 entries
        // three more still go in, and at 203 reports are refused.
        if (DamageQueue.Count > MaxDamageQueueCount)
        {
            return;
        }

        int n = Math.Min(contacts.Length, MaxContactPoints);
        // Scaled and capped to compare with a speed: 20,000 N·s gives 20, and 50,000 gives 35 with
        // the default cap.
        float impulse = Mathf.Min(impulseVector.Magnitude * 0.001f, MaxImpulseMagnitude);
        float v = relativeVelocity.Magnitude;
        float massFactor = MassFactor(other);
        if (Mathf.Max(v, fromStayCollistion ? impulse : 0f) * DamageFactor <= 1f || n <= 0)
        {
            return;
        }

        Vector3 impulseForce = Vector3.ClampMagnitude(impulseVector * 0.001f, MaxImpulseMagnitude);
        Vector3 impulseNormal = impulseVector.Normalized;
        Vector3 center = CenterPoint;
        for (int i = 0; i < n; i++)
        {
            ContactPoint contact = contacts[i];
            Vector3 force;
            Vector3 normal;
            if (!fromStayCollistion || v > impulse)
            {
                force = relativeVelocity;
                normal = contact.Normal;
            }
            else
            {
                force = impulseForce;
                normal = impulseNormal;
            }

            // Force and normal flip together, so their dot product, which DamageAmount depends on,
            // keeps its sign.
            if (fromStayCollistion && Vector3.Dot(force, contact.Point - center) > 0f)
            {
                // The force must point into the vehicle.
                force = -force;
                normal = -normal;
            }

            DamageQueue.Enqueue(new DamageData(contact.Point, force, normal, massFactor, 1f / n));
            if (EnableLogAndGizmo)
            {
                GizmosData[CurrentGizmoIndex] = new GizmoData { ContactPoint = contact.Point, Normal = normal, Force = force };
                CurrentGizmoIndex = (CurrentGizmoIndex + 1) % GizmosData.Length;
            }
        }

        if (EnableLogAndGizmo)
        {
            Debug.Log(fromStayCollistion && impulse >= v
                ? string.Format("impuls {0}", impulse)
                : string.Format("relativeVelocity {0}", v));
        }

        // Damages already waiting are taken first, so a full batch of older ones leaves this
        // contact for a later step.
        if (!fromStayCollistion)
        {
            ChecDamageQueue();
        }
    }

    /// <summary>1, or √(other mass / own mass) for a dynamic body of a tenth of the vehicle's mass or less.</summary>
    public float MassFactor(Rigidbody? other)
    {
        if (other is null || !other || other.IsKinematic || RB is null || RB.Mass <= 0f)
        {
            return 1f;
        }

        // At a hundredth of the vehicle's mass the factor is 0.1, and at a tenth about 0.32; just
        // above a tenth it jumps to 1.
        float r = Mathf.Clamp01(other.Mass / RB.Mass);
        return r <= 0.1f ? Mathf.Sqrt(r) : 1f;
    }
}
