namespace Redline.Engine.Pool;

/// <summary>
/// A shared pool of empty collections for scratch use: <c>var list = ListPool&lt;int&gt;.Get(); … ListPool&lt;int&gt;.Release(list);</c>
/// or <c>using var _ = ListPool&lt;int&gt;.Get(out var list);</c>. Collections are cleared when released. Main thread only.
/// </summary>
public class CollectionPool<TCollection, TItem>
    where TCollection : class, ICollection<TItem>, new()
{
    internal static readonly ObjectPool<TCollection> Pool = new(() => new TCollection(), actionOnRelease: static c => c.Clear());

    /// <summary>An empty collection from the pool.</summary>
    public static TCollection Get() => Pool.Get();

    /// <summary>An empty collection and a handle that releases it when disposed.</summary>
    public static PooledObject<TCollection> Get(out TCollection value) => Pool.Get(out value);

    /// <summary>Clears the collection and returns it to the pool.</summary>
    public static void Release(TCollection toRelease) => Pool.Release(toRelease);
}
