using Redline.Engine.Pool;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Core.Pools;

/// <summary>
/// One pool of traffic cars per traffic type (a context singleton). A car given back to a full pool is not kept by
/// the pool, but it is not forgotten either: it waits, inactive under the container, as a spare, and the pool takes a
/// spare before it makes a new car. So a ride whose traffic peaks above the pool's size makes those cars once, not at
/// every peak.
/// </summary>
public class TrafficAIPool
{
    private readonly Dictionary<TrafficAIType, ObjectPool<TrafficAIView>> _pools = new();
    private readonly Dictionary<TrafficAIType, Stack<TrafficAIView>> _spares = new();

    /// <summary>
    /// Makes the pool of <paramref name="type"/> (initial capacity 2 × <paramref name="size"/>, at most
    /// <paramref name="size"/> kept, duplicate release checked), replacing any pool there was; its objects are not touched.
    /// </summary>
    public void Create(TrafficAIType type, Func<TrafficAIView> onCreate, Action<TrafficAIView> onGet, Action<TrafficAIView> onRelease, int size)
    {
        if (!_spares.TryGetValue(type, out Stack<TrafficAIView>? spares))
        {
            spares = new Stack<TrafficAIView>(Math.Max(4, size));
            _spares.Add(type, spares);
        }

        spares.Clear();
        _pools[type] = new ObjectPool<TrafficAIView>(
            () => TakeSpare(spares) ?? onCreate(), onGet, onRelease, car => spares.Push(car), true, 2 * size, size);
    }

    /// <summary>The pool of <paramref name="type"/>, or null when there is none (callers check).</summary>
    public ObjectPool<TrafficAIView>? GetPoolByType(TrafficAIType type) => _pools.TryGetValue(type, out var pool) ? pool : null;

    /// <summary>Cars of <paramref name="type"/> given back past the pool's size and waiting to be taken again.</summary>
    public int SpareCount(TrafficAIType type) => _spares.TryGetValue(type, out var spares) ? spares.Count : 0;

    /// <summary>Removes every pool (objects are not touched).</summary>
    public void Clear()
    {
        _pools.Clear();
        foreach (Stack<TrafficAIView> spares in _spares.Values)
        {
            spares.Clear();
        }
    }

    private static TrafficAIView? TakeSpare(Stack<TrafficAIView> spares)
    {
        while (spares.Count > 0)
        {
            TrafficAIView car = spares.Pop();
            if (car)
            {
                return car;
            }
        }

        return null;
    }
}
