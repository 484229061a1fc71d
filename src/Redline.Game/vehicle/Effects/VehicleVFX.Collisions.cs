using Redline.Engine;

namespace Kavo;

public partial class VehicleVFX
{
    private readonly ContactPoint[] contactScratch = new ContactPoint[4];

    /// <summary>A persisting contact plays its effect when the vehicle moves and slides along what it touches.</summary>
    public void CollisionStay(VehicleController vehicle, Collision collision)
    {
        if (vehicle.CurrentSpeed < 1f)
        {
            return;
        }

        Rigidbody? other = collision.Rigidbody;
        if (other is not null && (vehicle.RB.Velocity - other.Velocity).SqrMagnitude <= 25f)
        {
            return;
        }

        PlayCollisionParticles(vehicle, collision);
    }

    /// <summary>Plays the effect for the contact's layer and strength at every contact point, at most once per
    /// <see cref="MinTimeBetweenCollisions"/> of game time.</summary>
    public void PlayCollisionParticles(VehicleController vehicle, Collision collision)
    {
        if (collision is null || collision.ContactCount == 0 || !vehicle.VehicleIsVisible)
        {
            return;
        }

        int count = Math.Min(collision.ContactCount, contactScratch.Length);
        for (int i = 0; i < count; i++)
        {
            contactScratch[i] = collision.GetContact(i);
        }

        PlayCollisionParticles(collision.GameObject.Layer, collision.RelativeVelocity, new ReadOnlySpan<ContactPoint>(contactScratch, 0, count));
    }

    /// <summary>The same from the parts of a contact: the other object's layer, the relative velocity (m/s) and the points.</summary>
    internal void PlayCollisionParticles(int layer, Vector3 relativeVelocity, ReadOnlySpan<ContactPoint> contacts)
    {
        if (contacts.Length == 0)
        {
            return;
        }

        float now = Time.SinceStart;
        if (now - LastCollisionTime < MinTimeBetweenCollisions)
        {
            return;
        }

        LastCollisionTime = now;
        float length = relativeVelocity.Magnitude;
        Vector3 n = length > 0.00001f ? relativeVelocity / length : Vector3.Zero;
        float strength = length * Mathf.Abs(Vector3.Dot(n, contacts[0].Normal));
        ParticleSystem? ps = GetParticlesForCollision(layer, strength);
        if (ps is null || !ps)
        {
            return;
        }

        for (int i = 0; i < contacts.Length; i++)
        {
            ps.Transform.Position = contacts[i].Point;
            ps.Play(true);
        }
    }

    /// <summary>The first list entry whose mask holds <paramref name="layer"/> and whose range [min, max) holds the
    /// strength, else <see cref="DefaultCollisionParticles"/>.</summary>
    public ParticleSystem? GetParticlesForCollision(int layer, float collisionMagnitude)
    {
        for (int i = 0; i < CollisionParticlesList.Count; i++)
        {
            CollissionParticles entry = CollisionParticlesList[i];
            if (MaskExtentions.LayerInMask(entry.CollisionLayer.Value, layer)
                && entry.MinMagnitudeCollision <= collisionMagnitude && collisionMagnitude < entry.MaxMagnitudeCollision)
            {
                return entry.Particles;
            }
        }

        return DefaultCollisionParticles;
    }
}
