namespace Redline.Framework.Dispatch;

/// <summary>
/// The context's dispatcher. Listener lists are copied on change, so the listeners of a dispatch are the list as it
/// was once the bound sequence had run: listeners added or removed by a listener take effect from the next dispatch.
/// </summary>
public sealed class EventDispatcher : IEventDispatcher
{
    private readonly Dictionary<object, Listener[]> listeners = new();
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
        if (reactors.Length == 0 && !listeners.ContainsKey(key))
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
        if (listeners.TryGetValue(key, out var snapshot))
        {
            for (var i = 0; i < snapshot.Length; i++)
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
            listeners.Add(key, [listener]);
            return;
        }

        if (Array.IndexOf(list, listener) < 0)
        {
            listeners[key] = [.. list, listener];
        }
    }

    private void Remove(object key, Listener listener)
    {
        var index = IndexOf(key, listener);
        if (index < 0)
        {
            return;
        }

        var list = listeners[key];
        if (list.Length == 1)
        {
            listeners.Remove(key);
            return;
        }

        var copy = new Listener[list.Length - 1];
        Array.Copy(list, 0, copy, 0, index);
        Array.Copy(list, index + 1, copy, index, list.Length - index - 1);
        listeners[key] = copy;
    }

    private int IndexOf(object key, Listener listener)
    {
        if (key == null || !listeners.TryGetValue(key, out var list))
        {
            return -1;
        }

        return Array.IndexOf(list, listener);
    }

    private readonly record struct Listener(Action? Plain, Action<IEvent>? WithEvent);
}
