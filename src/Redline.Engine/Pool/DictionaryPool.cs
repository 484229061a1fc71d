namespace Redline.Engine.Pool;

/// <summary>A shared pool of <see cref="Dictionary{TKey, TValue}"/> (see <see cref="CollectionPool{TCollection, TItem}"/>).</summary>
public sealed class DictionaryPool<TKey, TValue> : CollectionPool<Dictionary<TKey, TValue>, KeyValuePair<TKey, TValue>>
    where TKey : notnull
{
}
