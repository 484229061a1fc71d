namespace Redline.Engine.Pool;

/// <summary>A pool that hands out objects and takes them back for reuse.</summary>
public interface IObjectPool<T>
    where T : class
{
    /// <summary>Objects waiting in the pool.</summary>
    int CountInactive { get; }

    /// <summary>Takes an object from the pool, creating one when the pool is empty.</summary>
    T Get();

    /// <summary>Takes an object and a handle that returns it to the pool when disposed.</summary>
    PooledObject<T> Get(out T value);

    /// <summary>Returns an object to the pool.</summary>
    void Release(T element);

    /// <summary>Destroys every object waiting in the pool.</summary>
    void Clear();
}
