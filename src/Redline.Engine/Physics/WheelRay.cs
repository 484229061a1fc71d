using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>
/// A wheel's suspension ray with its own filter state, so that several threads can cast wheels at once while the
/// world stands still (the tree's traversal keeps its stack per thread). One per thread that casts.
/// </summary>
internal sealed class WheelRay
{
    private readonly PhysicsSystem system;
    private readonly DynamicTree.RayCastFilterPre preFilter;
    private readonly DynamicTree.RayCastFilterPost postFilter;
    private Rigidbody? ignoredBody;
    private int matrixLayer;

    public WheelRay(PhysicsSystem system)
    {
        this.system = system;
        preFilter = PreFilter;
        postFilter = PostFilter;
    }

    /// <summary>The world the rays are cast in.</summary>
    public PhysicsSystem System => system;

    /// <summary>Nearest hit: never the wheel's own body, never triggers, only layers the wheel's layer collides with.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, float length, Rigidbody? ownBody, int wheelLayer, out RaycastHit hit)
    {
        if (system.WheelGroundReady)
        {
            return system.WheelGround.Cast(system, origin, direction, length, ownBody, wheelLayer & 31, out hit);
        }

        hit = default;
        ignoredBody = ownBody;
        matrixLayer = wheelLayer & 31;
        bool found = system.World.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), length, preFilter, postFilter, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        ignoredBody = null;
        if (!found || proxy is not IColliderShape shape)
        {
            return false;
        }

        hit = new RaycastHit
        {
            Point = origin + direction * lambda,
            Normal = normal.ToEngine(),
            Distance = lambda,
            Collider = shape.Owner,
            TriangleIndex = shape.TriangleIndex,
        };
        return true;
    }

    private bool PreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape)
        {
            return false;
        }

        Collider c = shape.Owner;
        if (!c.Registered || c.IsTrigger)
        {
            return false;
        }

        if (ignoredBody is not null && ReferenceEquals(c.Body, ignoredBody))
        {
            return false;
        }

        return system.LayerCollides(matrixLayer, c.GameObject.Layer);
    }

    // A ray that starts inside a collider does not report it.
    private static bool PostFilter(DynamicTree.RayCastResult result) =>
        !(result.Lambda <= 0f && result.Normal.X == 0f && result.Normal.Y == 0f && result.Normal.Z == 0f);
}
