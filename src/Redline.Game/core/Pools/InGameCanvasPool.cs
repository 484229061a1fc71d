using Redline.Engine.Pool;
using Redline.Game.Ride.ScorePopups;

namespace Redline.Game.Core.Pools;

/// <summary>Pools of objects shown over the ride HUD, by kind (a context singleton).</summary>
public class InGameCanvasPool
{
    private readonly Dictionary<InGameCanvasObjectId, ObjectPool<InGameCanvasObjectView>> pools = new();

    /// <summary>Makes the pool of <paramref name="type"/>, replacing any pool there was (see <see cref="TrafficAIPool.Create"/>).</summary>
    public void Create(InGameCanvasObjectId type, Func<InGameCanvasObjectView> onCreate, Action<InGameCanvasObjectView> onGet, Action<InGameCanvasObjectView> onRelease, int size)
        => pools[type] = new ObjectPool<InGameCanvasObjectView>(onCreate, onGet, onRelease, null, true, 2 * size, size);

    /// <summary>The pool of <paramref name="type"/>; throws <see cref="ArgumentOutOfRangeException"/> ("type") when there is none.</summary>
    public ObjectPool<InGameCanvasObjectView> GetPoolByType(InGameCanvasObjectId type)
    {
        if (!pools.TryGetValue(type, out var pool))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "No pool was created for this in-game canvas object.");
        }

        return pool;
    }

    public void Clear() => pools.Clear();
}
