/*
 * Checks an object pool by its counts, by the callbacks it runs and by the identity of the objects
 * it hands out. A Recorder builds pools whose callbacks mark the Item and append to a log, so a
 * test can see what happened to an object and in what order. Tests that use a Recorder make their
 * own, so its log and counts start empty. The collection pool test works on the static ListPool
 * and DictionaryPool instead, so it gives back what it takes.
 */
using Redline.Engine.Pool;

namespace Redline.Engine.Tests.Pool;

public class ObjectPoolTests
{
    private sealed class Item
    {
        /// <summary>
        /// The get callback sets this back to false, while nothing resets Destroyed, so a destroyed
        /// item stays recognisable.
        /// </summary>
        public bool Released;
        public bool Destroyed;
    }

    private sealed class Recorder
    {
        public readonly List<string> Calls = new();
        public int Made;

        /// <summary>
        /// The limit of 10000 keeps eviction out of the tests that do not ask for it. Creation only
        /// raises Made and is not logged, so a first Get shows up in Calls as a plain "get".
        /// </summary>
        public ObjectPool<Item> Pool(int maxSize = 10000, bool collectionCheck = true) => new(
            () => { Made++; return new Item(); },
            item => { item.Released = false; Calls.Add("get"); },
            item => { item.Released = true; Calls.Add("release"); },
            item => { item.Destroyed = true; Calls.Add("destroy"); },
            collectionCheck,
            defaultCapacity: 4,
            maxSize: maxSize);
    }

    [Fact]
    public void Get_creates_when_empty_and_reuses_the_last_released_first()
    {
        var recorder = new Recorder();
        var pool = recorder.Pool();
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        pool.Release(b);

        // Release order was a, b, so b comes back first and a second. Made stays at 2 because both
        // were reused.
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Equal(2, recorder.Made);
        Assert.Equal(["get", "get", "release", "release", "get", "get"], recorder.Calls);
    }

    [Fact]
    public void Counts_follow_gets_and_releases()
    {
        var pool = new Recorder().Pool();
        var a = pool.Get();
        _ = pool.Get();
        pool.Release(a);

        // CountAll covers objects in use and waiting: two made, one returned, so 2 = 1 active + 1
        // inactive.
        Assert.Equal(2, pool.CountAll);
        Assert.Equal(1, pool.CountActive);
        Assert.Equal(1, pool.CountInactive);
    }

    [Fact]
    public void Releasing_twice_throws_and_leaves_the_pool_unchanged()
    {
        var recorder = new Recorder();
        var pool = recorder.Pool();
        var a = pool.Get();
        pool.Release(a);

        // The check must come before the release action and before the object is stored, or the
        // count and the log below would change.
        var error = Assert.Throws<InvalidOperationException>(() => pool.Release(a));
        Assert.Contains("already been released", error.Message);
        Assert.Equal(1, pool.CountInactive);
        Assert.Single(recorder.Calls, "release"); // the release action did not run again
    }

    [Fact]
    public void Without_the_collection_check_a_double_release_is_not_detected()
    {
        var pool = new Recorder().Pool(collectionCheck: false);
        var a = pool.Get();
        pool.Release(a);
        pool.Release(a);
        // One object was made, yet two entries wait, because the same reference was stored twice.
        Assert.Equal(2, pool.CountInactive);
    }

    [Fact]
    public void Releasing_beyond_max_size_destroys_the_extra_object_and_keeps_nothing_of_it()
    {
        var recorder = new Recorder();
        var pool = recorder.Pool(maxSize: 2);
        var items = new[] { pool.Get(), pool.Get(), pool.Get() };
        foreach (var item in items)
        {
            pool.Release(item);
        }

        // Two releases fill the pool. The third object is destroyed instead of stored, and
        // CountAll drops from 3 to 2.
        Assert.Equal(2, pool.CountInactive);
        Assert.Equal(2, pool.CountAll);
        Assert.True(items[2].Released && items[2].Destroyed); // the release action still ran first
        Assert.False(items[0].Destroyed || items[1].Destroyed);
        Assert.DoesNotContain(items[2], new[] { pool.Get(), pool.Get() });
    }

    [Fact]
    public void Clear_destroys_waiting_objects_and_forgets_the_rest()
    {
        var pool = new Recorder().Pool();
        var out1 = pool.Get();
        var waiting = pool.Get();
        pool.Release(waiting);

        pool.Clear();

        Assert.True(waiting.Destroyed);
        Assert.False(out1.Destroyed);
        // The object still in use is not destroyed, but it is no longer counted either, so the
        // total is 0 and not 1.
        Assert.Equal(0, pool.CountAll);
        Assert.Equal(0, pool.CountInactive);
    }

    [Fact]
    public void A_pooled_handle_releases_on_dispose()
    {
        var pool = new Recorder().Pool();
        // Get(out item) returns a handle whose disposal performs the release, so the item is only
        // valid inside the block.
        using (pool.Get(out var item))
        {
            Assert.False(item.Released);
        }

        Assert.Equal(1, pool.CountInactive);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void Max_size_must_be_positive(int maxSize)
    {
        // Zero is refused as well as negative sizes, and the error must name the parameter.
        var error = Assert.Throws<ArgumentException>(() => new ObjectPool<Item>(() => new Item(), maxSize: maxSize));
        Assert.Equal("maxSize", error.ParamName);
    }

    [Fact]
    public void The_create_function_is_required()
    {
        Assert.Throws<ArgumentNullException>(() => new ObjectPool<Item>(null!));
    }

    [Fact]
    public void Collection_pools_hand_out_cleared_collections()
    {
        var list = ListPool<int>.Get();
        list.Add(3);
        ListPool<int>.Release(list);
        // The second release must throw, which shows that the list pool runs with its collection
        // check on.
        Assert.Throws<InvalidOperationException>(() => ListPool<int>.Release(list));

        var again = ListPool<int>.Get();
        Assert.Same(list, again);
        Assert.Empty(again);
        ListPool<int>.Release(again);

        using (DictionaryPool<string, int>.Get(out var map))
        {
            map["a"] = 1;
        }

        var reused = DictionaryPool<string, int>.Get();
        Assert.Empty(reused);
        DictionaryPool<string, int>.Release(reused);
    }
}
