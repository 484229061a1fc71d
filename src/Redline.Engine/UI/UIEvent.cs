namespace Redline.Engine.UI;

/// <summary>
/// A widget event (a button's click). Listeners run in the order they were added, from a snapshot, so a listener
/// may add or remove listeners while it runs. An exception in one listener is logged and the others still run.
/// </summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = Array.Empty<Action>();
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    /// <summary>Removes the last-added equal listener.</summary>
    public void RemoveListener(Action listener)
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

    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }

        Action[] run = snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try
            {
                run[i]();
            }
            catch (Exception e) when (!EngineRuntime.Current.RethrowExceptions)
            {
                Debug.LogException(e);
            }
        }
    }
}
