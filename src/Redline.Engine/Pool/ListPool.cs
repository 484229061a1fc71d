namespace Redline.Engine.Pool;

/// <summary>A shared pool of <see cref="List{T}"/> (see <see cref="CollectionPool{TCollection, TItem}"/>).</summary>
public sealed class ListPool<T> : CollectionPool<List<T>, T>
{
}
