/*
 * Calls its listeners with one value, in the order they were added. Adding or removing only edits
 * the list and sets a flag, and the next Invoke copies the list into an array if that flag is set,
 * so repeated calls with unchanged listeners allocate no new array.
 */
namespace Redline.Engine.UI;

/// <summary>A widget event with a value (a toggle's new state, a slider's new value). Same rules as <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        int i = listeners.LastIndexOf(listener);
        if (i >= 0)
        {
            listeners.RemoveAt(i);
            changed = true;
        }
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        // A nested Invoke may replace the snapshot field, but this local keeps the outer loop on
        // its own array. A listener removed during the run is therefore still called in it.
        Action<T>[] run = snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try
            {
                run[i](value);
            }
            catch (Exception e) when (!EngineRuntime.Current.RethrowExceptions)
            {
                Debug.LogException(e);
            }
        }
    }
}
