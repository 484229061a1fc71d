/*
 * Casts rays through Jitter's dynamic tree and turns the results into engine hits. PrepareRay
 * refreshes the world, checks the ray and stores its settings in fields, which the two filters and
 * MakeHit read during the cast. A single cast lets the tree find the nearest hit. The collecting
 * casts have the post filter store hits in the shared collected list and refuse them all, so that
 * the tree goes on searching. That list is then sorted, copied out and cleared.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    private readonly DynamicTree.RayCastFilterPre preFilter;
    private readonly DynamicTree.RayCastFilterPost postFilter;
    private readonly List<RaycastHit> collected = new();
    // A comparison, not a comparer: sorting a list with a comparer makes a delegate of it on every call.
    private static readonly Comparison<RaycastHit> ByDistance = static (x, y) => x.Distance.CompareTo(y.Distance);

    // Settings of the ray cast under way (queries are not re-entrant).
    private int rayMask;
    private bool rayHitsTriggers;
    private Rigidbody? rayIgnoredBody;
    /// <summary>
    /// A value of 0 to 31 also tests each collider's layer against that row of the layer matrix; -1
    /// turns the test off.
    /// </summary>
    private int rayMatrixLayer = -1;
    private bool rayCollects;
    private Vector3 rayOrigin;
    private Vector3 rayDirection;

    /// <summary>Nearest hit along a ray; hits on colliders that contain the origin are not reported.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        if (!PrepareRay(origin, direction, maxDistance, layerMask, triggers, out JVector dir, out float maxLambda))
        {
            return false;
        }

        rayCollects = false;
        bool found = World.DynamicTree.RayCast(origin.ToJ(), dir, maxLambda, preFilter, postFilter, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        rayIgnoredBody = null;
        if (!found || proxy is not IColliderShape shape)
        {
            return false;
        }

        hit = MakeHit(shape, normal, lambda);
        return true;
    }

    /// <summary>All hits along a ray, nearest first, one per collider.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        CollectAll(origin, direction, maxDistance, layerMask, triggers);
        // The shared list is copied, because the next collecting cast clears and refills it.
        RaycastHit[] result = collected.Count == 0 ? Array.Empty<RaycastHit>() : collected.ToArray();
        collected.Clear();
        return result;
    }

    /// <summary>Like <see cref="RaycastAll"/> into a caller's array; returns the number of hits stored.</summary>
    public int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        ArgumentNullException.ThrowIfNull(results);
        CollectAll(origin, direction, maxDistance, layerMask, triggers);
        // The hits are already sorted, so a short array gets the nearest ones: with five hits and
        // room for three, the two farthest are dropped.
        int count = Math.Min(results.Length, collected.Count);
        for (int i = 0; i < count; i++)
        {
            results[i] = collected[i];
        }

        collected.Clear();
        return count;
    }

    private bool PrepareRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out JVector dir, out float maxLambda)
    {
        bool hitsTriggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };

        // What the ray cannot meet may stay where it was (an animated rider's limbs, for a ray that takes no triggers).
        RefreshForQuery(layerMask, hitsTriggers);
        // Both outputs are set before the checks, so a refused ray leaves a zero direction and
        // length.
        dir = JVector.Zero;
        maxLambda = 0f;
        float length = direction.Magnitude;
        // Written as negated comparisons so that NaN fails too. A direction of almost no length,
        // an infinite one, or a distance of zero or less gives no hits; an infinite distance is
        // allowed and capped below.
        if (!(length > 1e-12f) || !(maxDistance > 0f) || !float.IsFinite(length))
        {
            return false;
        }

        // With a unit direction, the tree's lambda is the distance itself: direction (0, 0, 5)
        // with a maximum of 10 reaches 10 units, not 50.
        Vector3 unit = direction / length;
        dir = unit.ToJ();
        maxLambda = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        rayMask = layerMask;
        rayHitsTriggers = hitsTriggers;
        rayIgnoredBody = null;
        rayMatrixLayer = -1;
        rayOrigin = origin;
        rayDirection = unit;
        return true;
    }

    private void CollectAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction triggers)
    {
        collected.Clear();
        if (!PrepareRay(origin, direction, maxDistance, layerMask, triggers, out JVector dir, out float maxLambda))
        {
            return;
        }

        rayCollects = true;
        // The outputs are ignored because the post filter refuses each hit after storing it in
        // collected.
        World.DynamicTree.RayCast(origin.ToJ(), dir, maxLambda, preFilter, postFilter, out _, out _, out _);
        rayCollects = false;
        // Hits arrive in the order the tree visits the shapes, not by distance. The sort is not
        // stable, so hits at equal distances may come out either way round.
        collected.Sort(ByDistance);
    }

    /// <summary>
    /// Runs before the exact shape test, so a collider refused here costs no intersection work and
    /// cannot hide one behind it.
    /// </summary>
    private bool RayPreFilter(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape shape)
        {
            return false;
        }

        Collider c = shape.Owner;
        // A layer becomes a single bit: layer 3 gives 8, which passes only if rayMask has that
        // bit.
        if (!c.Registered || (c.IsTrigger && !rayHitsTriggers) || ((1 << (c.GameObject.Layer & 31)) & rayMask) == 0)
        {
            return false;
        }

        if (rayIgnoredBody is not null && ReferenceEquals(c.Body, rayIgnoredBody))
        {
            return false;
        }

        return rayMatrixLayer < 0 || (layerMasks[rayMatrixLayer] & (1 << (c.GameObject.Layer & 31))) != 0;
    }

    private bool RayPostFilter(DynamicTree.RayCastResult result)
    {
        // A ray that starts inside a collider does not report it.
        if (result.Lambda <= 0f && result.Normal.X == 0f && result.Normal.Y == 0f && result.Normal.Z == 0f)
        {
            return false;
        }

        if (!rayCollects)
        {
            // Accepting the hit lets the tree shorten the ray to it and keep only nearer ones.
            return true;
        }

        if (result.Entity is IColliderShape shape)
        {
            RaycastHit hit = MakeHit(shape, result.Normal, result.Lambda);
            int existing = -1;
            // A collider can own many shapes, such as the triangles of a mesh, and each may be
            // hit. Only the nearest stays: a hit at 7 is replaced by one at 4, and a later one at
            // 9 is ignored.
            for (int i = 0; i < collected.Count; i++)
            {
                if (ReferenceEquals(collected[i].Collider, hit.Collider))
                {
                    existing = i;
                    break;
                }
            }

            if (existing < 0)
            {
                collected.Add(hit);
            }
            else if (hit.Distance < collected[existing].Distance)
            {
                collected[existing] = hit;
            }
        }

        // Refusing the hit keeps the ray at its full length, so colliders farther along are still
        // found.
        return false;
    }

    /// <summary>
    /// Uses the origin and direction of the ray under way, so it must be called before another
    /// PrepareRay replaces them. From (1, 0, 0) along (0, 0, 1), a lambda of 4 gives the point (1,
    /// 0, 4).
    /// </summary>
    private RaycastHit MakeHit(IColliderShape shape, JVector normal, float lambda) => new()
    {
        Point = rayOrigin + rayDirection * lambda,
        Normal = normal.ToEngine(),
        Distance = lambda,
        Collider = shape.Owner,
        TriangleIndex = shape.TriangleIndex,
    };
}
