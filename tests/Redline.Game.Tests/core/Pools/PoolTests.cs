/*
 * Tests the keyed pools for traffic cars and canvas objects, and the simpler SimplePool. Create
 * registers a pool under a key with a factory, get and release callbacks and a size, and
 * GetPoolByType fetches it. The helpers at the bottom supply those callbacks and mark a car's
 * PoolRelease flag, which lets the tests see whether a car is in use or handed back.
 */
using Redline.Engine;
using Redline.Game.Core.Pools;
using Redline.Game.Ride.ScorePopups;
using Redline.Game.Ride.Traffic;

namespace Redline.Game.Tests.Core.Pools;

public class PoolTests : GameFixture
{
    [Fact]
    public void Create_twice_for_a_key_leaves_only_the_second_pool()
    {
        var pools = new TrafficAIPool();
        pools.Create(TrafficAIType.Truck, NewCar, OnGet, OnRelease, 2);
        var first = pools.GetPoolByType(TrafficAIType.Truck);

        pools.Create(TrafficAIType.Truck, NewCar, OnGet, OnRelease, 3);

        // Creating a pool for a key again replaces the old one without an error, so a reference
        // fetched earlier points to a pool no longer registered.
        Assert.NotSame(first, pools.GetPoolByType(TrafficAIType.Truck));
    }

    [Fact]
    public void Pools_keep_at_most_size_objects_and_flag_pool_release()
    {
        var pools = new TrafficAIPool();
        pools.Create(TrafficAIType.GMS_4x4, NewCar, OnGet, OnRelease, 2);
        var pool = pools.GetPoolByType(TrafficAIType.GMS_4x4)!;
        // The size of 2 limits what is kept, not what is handed out, so a third Get still
        // succeeds.
        var cars = new[] { pool.Get(), pool.Get(), pool.Get() };

        foreach (var car in cars)
        {
            pool.Release(car);
        }

        Assert.Equal(2, pool.CountInactive);
        // The release callback runs for all three cars, including the one the full pool does not
        // keep.
        Assert.All(cars, c => Assert.True(c.PoolRelease));
        Assert.False(pool.Get().PoolRelease);
        // Get has just handed out one of the two kept cars, and cars[0] is the one still inside.
        // Releasing it again must throw, or the same car could later be handed out twice.
        Assert.Throws<InvalidOperationException>(() => pool.Release(cars[0])); // still waiting in the pool
    }

    [Fact]
    public void A_missing_traffic_pool_is_null_and_a_missing_canvas_pool_throws_naming_type()
    {
        var traffic = new TrafficAIPool();
        var canvas = new InGameCanvasPool();

        // The two pools differ for a missing key: callers of the traffic pool must check for null,
        // callers of the canvas pool must create the pool first.
        Assert.Null(traffic.GetPoolByType(TrafficAIType.S34_Stock));
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => canvas.GetPoolByType(InGameCanvasObjectId.ScoreValue));
        Assert.Equal("type", error.ParamName);
        Assert.Equal(InGameCanvasObjectId.ScoreValue, error.ActualValue);
    }

    [Fact]
    public void Clear_removes_the_pools_but_not_their_objects()
    {
        var pools = new TrafficAIPool();
        pools.Create(TrafficAIType.Truck, NewCar, OnGet, OnRelease, 1);
        var car = pools.GetPoolByType(TrafficAIType.Truck)!.Get();

        pools.Clear();

        Assert.Null(pools.GetPoolByType(TrafficAIType.Truck));
        // An engine object converts to true while it is alive, so this shows that Clear did not
        // destroy the car taken earlier.
        Assert.True(car);
    }

    [Fact]
    public void SimplePool_adds_takes_and_looks_first_by_key()
    {
        var pool = new NamesPool();
        pool.Add(1, "a");
        pool.Add(1, "b");

        Assert.True(pool.Contains(1));
        // LookFirst leaves the item in place, so TakeFirst then returns the same "a"; items come
        // out in the order they were added.
        Assert.Equal("a", pool.LookFirst(1));
        Assert.Equal("a", pool.TakeFirst(1));
        Assert.Equal("b", pool.TakeFirst(1));
        Assert.False(pool.Contains(1));
        Assert.Null(pool.TakeFirst(1));
        Assert.Null(pool.LookFirst(2));
        // Count is the number of keys, not of items: key 1 still counts after both its items are
        // taken, and looking up key 2 did not add it.
        Assert.Equal(1, pool.Count);
    }

    private static TrafficAIView NewCar() => new GameObject("car").AddComponent<TrafficAIView>();

    private static void OnGet(TrafficAIView car) => car.PoolRelease = false;

    private static void OnRelease(TrafficAIView car) => car.PoolRelease = true;

    private sealed class NamesPool : SimplePool<int, string>
    {
    }
}
