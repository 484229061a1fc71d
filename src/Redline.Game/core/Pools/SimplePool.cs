namespace Redline.Game.Core.Pools;

/// <summary>A keyed pool: a list of values per key. Nothing derives from it yet.</summary>
public abstract class SimplePool<TKey, TValue>
    where TKey : notnull
{
    protected readonly Dictionary<TKey, List<TValue>> poll = new();

    /// <summary>Number of keys.</summary>
    public int Count => poll.Count;

    public List<TValue> this[TKey key] => poll[key];

    /// <summary>Appends <paramref name="data"/> to the list of <paramref name="key"/> and returns it.</summary>
    public TValue Add(TKey key, TValue data)
    {
        if (!poll.TryGetValue(key, out var list))
        {
            list = new List<TValue>();
            poll.Add(key, list);
        }

        list.Add(data);
        return data;
    }

    /// <summary>True when <paramref name="key"/> has a non-empty list.</summary>
    public bool Contains(TKey key) => poll.TryGetValue(key, out var list) && list.Count > 0;

    /// <summary>Removes and returns the first value of <paramref name="key"/>, or the default.</summary>
    public TValue? TakeFirst(TKey key)
    {
        if (!Contains(key))
        {
            return default;
        }

        var list = poll[key];
        var first = list[0];
        list.RemoveAt(0);
        return first;
    }

    /// <summary>The first value of <paramref name="key"/> without removing it, or the default.</summary>
    public TValue? LookFirst(TKey key) => Contains(key) ? poll[key][0] : default;

    public void Clear() => poll.Clear();
}
