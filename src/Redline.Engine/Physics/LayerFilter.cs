using Jitter2.Collision;

namespace Redline.Engine;

/// <summary>Broad-phase filter: triggers push nothing, and layer pairs switched off in the matrix never touch.</summary>
internal sealed class LayerFilter : IBroadPhaseFilter
{
    private readonly PhysicsSystem system;

    public LayerFilter(PhysicsSystem system) => this.system = system;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b)
        {
            return true;
        }

        Collider ca = a.Owner;
        Collider cb = b.Owner;
        return !ca.IsTrigger && !cb.IsTrigger && system.ShouldCollide(ca, cb);
    }
}
