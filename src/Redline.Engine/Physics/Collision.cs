namespace Redline.Engine;

/// <summary>
/// A contact between two colliders as reported to one of them. The engine reuses one instance per contact and side:
/// copy what you need to keep beyond the callback.
/// </summary>
public sealed class Collision
{
    private const int MaxPoints = 4;
    private readonly ContactPoint[] points = new ContactPoint[MaxPoints];

    internal Collision()
    {
    }

    /// <summary>The collider touched by the receiver.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The receiver's own collider.</summary>
    public Collider ThisCollider { get; internal set; } = null!;

    /// <summary>The body of the collider touched, or null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>The object of the collider touched.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The transform of the touched body, or of the touched collider when it has none.</summary>
    public Transform Transform => Rigidbody is { } body ? body.Transform : Collider.Transform;

    /// <summary>Velocity of the other body minus the velocity of the receiver's body, in m/s.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Total impulse the contact applied to the receiver in the last step, in N·s.</summary>
    public Vector3 Impulse { get; internal set; }

    /// <summary>Number of contact points.</summary>
    public int ContactCount { get; internal set; }

    /// <summary>A newly made array of the contact points; prefer <see cref="GetContact"/> in per-step code.</summary>
    public ContactPoint[] Contacts
    {
        get
        {
            var copy = new ContactPoint[ContactCount];
            Array.Copy(points, copy, ContactCount);
            return copy;
        }
    }

    /// <summary>Contact point <paramref name="index"/> (0 .. <see cref="ContactCount"/> - 1).</summary>
    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)ContactCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        return points[index];
    }

    /// <summary>Replaces the list's content with the contact points; returns their number.</summary>
    public int GetContacts(List<ContactPoint> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (int i = 0; i < ContactCount; i++)
        {
            results.Add(points[i]);
        }

        return ContactCount;
    }

    internal void ResetPoints() => ContactCount = 0;

    internal void AddPoint(in ContactPoint point)
    {
        if (ContactCount < MaxPoints)
        {
            points[ContactCount++] = point;
        }
    }
}
