namespace Redline.Framework.Dispatch;

/// <summary>
/// The context's dispatcher. The listeners of a dispatch are the list as it was once the bound sequence had run:
/// listeners added or removed by a listener take effect from the next dispatch. A list is changed in place while no
/// dispatch of its key runs (so switching an object off and on again makes no garbage) and copied when one does.
/// </summary>
public sealed class EventDispatcher : IEventDispatcher
{
    private readonly Dictionary<object, ListenerList> listeners = new();
    private readonly Stack<DispatchedEvent> idleEvents = new();
    private readonly Dictionary<object, DispatchedEvent> keptEvents = new();
    private ITriggerable[] triggerables = [];

    /// <summary>Adds a reactor that runs before listeners on every dispatch (once per instance).</summary>
    public void AddTriggerable(ITriggerable triggerable)
    {
        ArgumentNullException.ThrowIfNull(triggerable);
        if (Array.IndexOf(triggerables, triggerable) < 0)
        {
            triggerables = [.. triggerables, triggerable];
        }
    }

    public void RemoveTriggerable(ITriggerable triggerable)
    {
        var index = Array.IndexOf(triggerables, triggerable);
        if (index >= 0)
        {
            var copy = new List<ITriggerable>(triggerables);
            copy.RemoveAt(index);
            triggerables = copy.ToArray();
        }
    }

    public void Dispatch(object key) => Dispatch(key, null);

    public void Dispatch(object key, object? data)
    {
        ArgumentNullException.ThrowIfNull(key);
        var reactors = triggerables;
        listeners.TryGetValue(key, out var list);
        if (reactors.Length == 0 && (list is null || list.Count == 0))
        {
            return;
        }

        // A command run may hold its event for good, so such an event never changes again; the next dispatch of the
        // same key with the same data can hand out that very event, which nobody can tell from a new one.
        var kept = keptEvents.TryGetValue(key, out var last) && ReferenceEquals(last.Data, data) ? last : null;
        var evt = kept ?? TakeEvent(key, data);
        for (var i = 0; i < reactors.Length; i++)
        {
            reactors[i].Trigger(key, evt);
        }

        // Taken after the sequence ran, so a listener removed by one of its commands is not called on a dead object.
        if (listeners.TryGetValue(key, out list) && list.Count > 0)
        {
            var snapshot = list.Items;
            var count = list.Count;
            list.Dispatching++;
            try
            {
                for (var i = 0; i < count; i++)
                {
                    var listener = snapshot[i];
                    if (listener.Plain != null)
                    {
                        listener.Plain();
                    }
                    else
                    {
                        listener.WithEvent!(evt);
                    }
                }
            }
            finally
            {
                list.Dispatching--;
            }
        }

        // Listener-only events (the per-frame ones) reuse their event object: no allocation per frame.
        if (!evt.Captured)
        {
            evt.Reset(string.Empty, null);
            idleEvents.Push(evt);
        }
        else if (evt != kept)
        {
            keptEvents[key] = evt;
        }
    }

    private DispatchedEvent TakeEvent(object key, object? data)
    {
        if (idleEvents.Count == 0)
        {
            return new DispatchedEvent(key, data, this);
        }

        var evt = idleEvents.Pop();
        evt.Reset(key, data);
        return evt;
    }

    public void AddListener(object key, Action callback) => Add(key, new Listener(callback, null));

    public void AddListener(object key, Action<IEvent> callback) => Add(key, new Listener(null, callback));

    public void RemoveListener(object key, Action callback) => Remove(key, new Listener(callback, null));

    public void RemoveListener(object key, Action<IEvent> callback) => Remove(key, new Listener(null, callback));

    public bool HasListener(object key, Action callback) => IndexOf(key, new Listener(callback, null)) >= 0;

    public bool HasListener(object key, Action<IEvent> callback) => IndexOf(key, new Listener(null, callback)) >= 0;

    private void Add(object key, Listener listener)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (listener.Plain == null && listener.WithEvent == null)
        {
            throw new ArgumentNullException(nameof(listener), "A listener callback must not be null.");
        }

        if (!listeners.TryGetValue(key, out var list))
        {
            list = new ListenerList();
            listeners.Add(key, list);
        }

        if (list.IndexOf(listener) < 0)
        {
            list.Add(listener);
        }
    }

    private void Remove(object key, Listener listener)
    {
        if (key != null && listeners.TryGetValue(key, out var list))
        {
            list.RemoveAt(list.IndexOf(listener));
        }
    }

    private int IndexOf(object key, Listener listener)
    {
        if (key == null || !listeners.TryGetValue(key, out var list))
        {
            return -1;
        }

        return list.IndexOf(listener);
    }

    /// <summary>One key's listeners in order; the array a running dispatch reads is never written.</summary>
    private sealed class ListenerList
    {
        public Listener[] Items = new Listener[4];
        public int Count;

        /// <summary>Dispatches of this key now reading <see cref="Items"/>.</summary>
        public int Dispatching;

        public int IndexOf(Listener listener) => Array.IndexOf(Items, listener, 0, Count);

        public void Add(Listener listener)
        {
            if (Dispatching > 0 || Count == Items.Length)
            {
                var copy = new Listener[Count == Items.Length ? Items.Length * 2 : Items.Length];
                Array.Copy(Items, copy, Count);
                Items = copy;
            }

            Items[Count++] = listener;
        }

        public void RemoveAt(int index)
        {
            if (index < 0)
            {
                return;
            }

            if (Dispatching > 0)
            {
                var copy = new Listener[Items.Length];
                Array.Copy(Items, copy, index);
                Array.Copy(Items, index + 1, copy, index, Count - index - 1);
                Items = copy;
            }
            else
            {
                Array.Copy(Items, index + 1, Items, index, Count - index - 1);
                Items[Count - 1] = default;
            }

            Count--;
        }
    }

    private readonly record struct Listener(Action? Plain, Action<IEvent>? WithEvent);
}
