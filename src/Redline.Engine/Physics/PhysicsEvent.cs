namespace Redline.Engine;

/// <summary>A contact or trigger callback waiting to be delivered after the step.</summary>
internal readonly struct PhysicsEvent
{
    public PhysicsEvent(PhysicsCallbacks kind, Collider self, Collider other, Collision? collision)
    {
        Kind = kind;
        Self = self;
        Other = other;
        Collision = collision;
    }

    public PhysicsCallbacks Kind { get; }

    public Collider Self { get; }

    public Collider Other { get; }

    public Collision? Collision { get; }
}
