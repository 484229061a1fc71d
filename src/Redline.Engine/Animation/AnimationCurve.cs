using System.Text.Json.Serialization;

namespace Redline.Engine;

/// <summary>
/// A curve of keyframes evaluated by time: cubic Hermite between neighbouring keys (a Bézier segment where a key's
/// tangent is weighted), the first key's value before the first key and the last key's value after the last.
/// An empty curve evaluates to 0. Keys are kept sorted by time; two keys never share a time through
/// <see cref="AddKey(Keyframe)"/> or <see cref="MoveKey"/>. Instantiate copies curves like other plain data.
/// </summary>
[Serializable]
[JsonConverter(typeof(AnimationCurveJsonConverter))]
public sealed partial class AnimationCurve : IEquatable<AnimationCurve>
{
    // Saved so that Instantiate gives each copy its own curve, as with any other plain data.
    [SerializeField]
    private Keyframe[] keys;

    /// <summary>A curve with the given keys, sorted by time.</summary>
    public AnimationCurve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        this.keys = Sorted(keys);
    }

    /// <summary>An empty curve (evaluates to 0).</summary>
    public AnimationCurve()
    {
        keys = [];
    }

    /// <summary>A copy of the keys. Setting replaces all keys (sorted by time). Allocates: not for per-frame use.</summary>
    public Keyframe[] Keys
    {
        get => (Keyframe[])keys.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            keys = Sorted(value);
        }
    }

    /// <summary>Number of keys.</summary>
    public int Length => keys.Length;

    /// <summary>The key at <paramref name="index"/> (a copy; use <see cref="MoveKey"/> to change it).</summary>
    public Keyframe this[int index] => keys[index];

    /// <summary>Adds a key with flat tangents; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    /// <summary>Adds a key; returns its index, or -1 when a key already sits at that time.</summary>
    public int AddKey(Keyframe key)
    {
        int index = InsertionIndex(key.Time);
        if (index < 0)
        {
            return -1;
        }

        var grown = new Keyframe[keys.Length + 1];
        Array.Copy(keys, 0, grown, 0, index);
        grown[index] = key;
        Array.Copy(keys, index, grown, index + 1, keys.Length - index);
        keys = grown;
        return index;
    }

    /// <summary>
    /// Replaces the key at <paramref name="index"/> with <paramref name="key"/>; returns the key's new index after
    /// re-sorting, or -1 (and changes nothing) when another key already sits at the new time.
    /// </summary>
    public int MoveKey(int index, Keyframe key)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, keys.Length);
        for (int i = 0; i < keys.Length; i++)
        {
            if (i != index && keys[i].Time == key.Time)
            {
                return -1;
            }
        }

        RemoveKey(index);
        return AddKey(key);
    }

    /// <summary>Removes the key at <paramref name="index"/>.</summary>
    public void RemoveKey(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, keys.Length);
        var shrunk = new Keyframe[keys.Length - 1];
        Array.Copy(keys, 0, shrunk, 0, index);
        Array.Copy(keys, index + 1, shrunk, index, keys.Length - index - 1);
        keys = shrunk;
    }

    /// <summary>Removes every key.</summary>
    public void ClearKeys() => keys = [];

    /// <summary>Makes this curve hold a copy of <paramref name="other"/>'s keys.</summary>
    public void CopyFrom(AnimationCurve other)
    {
        ArgumentNullException.ThrowIfNull(other);
        keys = (Keyframe[])other.keys.Clone();
    }

    public bool Equals(AnimationCurve? other) =>
        other is not null && (ReferenceEquals(this, other) || keys.AsSpan().SequenceEqual(other.keys));

    public override bool Equals(object? obj) => obj is AnimationCurve other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (var key in keys)
        {
            hash.Add(key);
        }

        return hash.ToHashCode();
    }

    private static Keyframe[] Sorted(Keyframe[] source)
    {
        var copy = (Keyframe[])source.Clone();

        // Insertion sort: stable, and key arrays are short and usually already in order.
        for (int i = 1; i < copy.Length; i++)
        {
            var key = copy[i];
            int j = i - 1;
            while (j >= 0 && copy[j].Time > key.Time)
            {
                copy[j + 1] = copy[j];
                j--;
            }

            copy[j + 1] = key;
        }

        return copy;
    }

    // Index at which a key at `time` goes, or -1 when a key already has that time.
    private int InsertionIndex(float time)
    {
        int index = 0;
        while (index < keys.Length && keys[index].Time < time)
        {
            index++;
        }

        return index < keys.Length && keys[index].Time == time ? -1 : index;
    }
}
