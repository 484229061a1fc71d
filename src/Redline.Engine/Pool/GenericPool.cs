namespace Redline.Engine.Pool;

/// <summary>A shared pool of plain objects made with their parameterless constructor. Main thread only.</summary>
public static class GenericPool<T>
    where T : class, new()
{
    internal static readonly ObjectPool<T> Pool = new(() => new T());

    public static T Get() => Pool.Get();

    public static PooledObject<T> Get(out T value) => Pool.Get(out value);

    public static void Release(T toRelease) => Pool.Release(toRelease);
}
