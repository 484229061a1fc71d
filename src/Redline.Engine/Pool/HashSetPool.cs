namespace Redline.Engine.Pool;

/// <summary>A shared pool of <see cref="HashSet{T}"/> (see <see cref="CollectionPool{TCollection, TItem}"/>).</summary>
public sealed class HashSetPool<T> : CollectionPool<HashSet<T>, T>
{
}
