namespace Redline.Engine;

/// <summary>
/// Keys that hold a finger on a named on-screen button while they are held, so the desktop drives touch controls
/// with the game's own button logic. Each binding lists button names tried in order; the first one that is on
/// screen takes the touch (e.g. the left or the right accelerate button, whichever the player chose).
/// </summary>
public sealed class VirtualTouchBindings
{
    /// <summary>Lowest finger id of a key-held touch; each binding keeps its own id for its life.</summary>
    public const int FirstFingerId = 100;

    private readonly List<Binding> bindings = new();
    private int nextFingerId = FirstFingerId;

    /// <summary>Number of bindings.</summary>
    public int Count => bindings.Count;

    /// <summary>Binds a key to one or more button names. A key may be bound once; binding it again replaces the names.</summary>
    public void Bind(KeyCode key, params string[] buttonNames)
    {
        if (key == KeyCode.None)
        {
            throw new ArgumentException("A virtual touch needs a key.", nameof(key));
        }

        if (buttonNames.Length == 0)
        {
            throw new ArgumentException("A virtual touch needs at least one button name.", nameof(buttonNames));
        }

        for (int i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Key == key)
            {
                Binding b = bindings[i];
                b.Names = buttonNames;
                bindings[i] = b;
                return;
            }
        }

        bindings.Add(new Binding { Key = key, Names = buttonNames, FingerId = nextFingerId++ });
    }

    /// <summary>Removes the binding of a key; a touch it holds ends in the next frame.</summary>
    public void Unbind(KeyCode key)
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].Key == key)
            {
                bindings.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Removes every binding; touches held by them end in the next frame.</summary>
    public void Clear() => bindings.Clear();

    internal KeyCode KeyAt(int index) => bindings[index].Key;

    internal int FingerIdAt(int index) => bindings[index].FingerId;

    internal bool HasFinger(int fingerId)
    {
        for (int i = 0; i < bindings.Count; i++)
        {
            if (bindings[i].FingerId == fingerId)
            {
                return true;
            }
        }

        return false;
    }

    internal string[] NamesAt(int index) => bindings[index].Names;

    private struct Binding
    {
        public KeyCode Key;
        public string[] Names;
        public int FingerId;
    }
}
