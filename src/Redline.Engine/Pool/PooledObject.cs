namespace Redline.Engine.Pool;

/// <summary>A handle that releases its object back to its pool when disposed (<c>using var _ = pool.Get(out x);</c>).</summary>
public readonly struct PooledObject<T> : IDisposable
    where T : class
{
    private readonly T value;
    private readonly IObjectPool<T> pool;

    internal PooledObject(T value, IObjectPool<T> pool)
    {
        this.value = value;
        this.pool = pool;
    }

    /// <summary>Releases the object to its pool.</summary>
    public void Dispose() => pool?.Release(value);
}
