using Redline.Engine.Pool;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Core.Pools;

/// <summary>One pool of traffic cars per traffic type (a context singleton).</summary>
public class TrafficAIPool
{
    private readonly Dictionary<TrafficAIType, ObjectPool<TrafficAIView>> _pools = new();

    /// <summary>
    /// Makes the pool of <paramref name="type"/> (initial capacity 2 × <paramref name="size"/>, at most
    /// <paramref name="size"/> kept, duplicate release checked), replacing any pool there was; its objects are not touched.
    /// </summary>
    public void Create(TrafficAIType type, Func<TrafficAIView> onCreate, Action<TrafficAIView> onGet, Action<TrafficAIView> onRelease, int size)
        => _pools[type] = new ObjectPool<TrafficAIView>(onCreate, onGet, onRelease, null, true, 2 * size, size);

    /// <summary>The pool of <paramref name="type"/>, or null when there is none (callers check).</summary>
    public ObjectPool<TrafficAIView>? GetPoolByType(TrafficAIType type) => _pools.TryGetValue(type, out var pool) ? pool : null;

    /// <summary>Removes every pool (objects are not touched).</summary>
    public void Clear() => _pools.Clear();
}
