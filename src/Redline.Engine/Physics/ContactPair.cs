namespace Redline.Engine;

/// <summary>Bookkeeping of one touching (or overlapping) pair of colliders; A has the lower instance id.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool Trigger;
    public bool IsNew;

    /// <summary>Step number in which the pair was last seen touching.</summary>
    public int Stamp;

    public readonly Collision ForA = new();
    public readonly Collision ForB = new();
    public Vector3 ImpulseOnA;

    public Collision For(Collider receiver) => ReferenceEquals(receiver, A) ? ForA : ForB;

    public void Begin(int step)
    {
        Stamp = step;
        ImpulseOnA = Vector3.Zero;
        ForA.ResetPoints();
        ForB.ResetPoints();
        ForA.ThisCollider = A;
        ForA.Collider = B;
        ForB.ThisCollider = B;
        ForB.Collider = A;
    }
}
