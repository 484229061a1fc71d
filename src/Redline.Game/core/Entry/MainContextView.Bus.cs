/*
 * Forwards static calls to the root context's event bus, so callers need no reference to the view.
 * Each call gets the bus from TryGetDispatcher, which keeps it in a static field shared with the
 * view's frame loop. Before the context exists, a call logs an error and is dropped, not queued,
 * so a listener has to be added again later.
 */
using Redline.Engine;
using Redline.Framework.Dispatch;

namespace Redline.Game.Core.Entry;

/// <summary>Static access to the root bus for objects outside the context (no game code uses it at present).</summary>
public partial class MainContextView
{
    static MainContextView()
    {
        // The static constructor runs once, before the class is first used, so the reset is
        // subscribed once however many runtimes follow.
        EngineRuntime.Created += static _ => ResetStatics();
    }

    public static void DispatchContextEvent(object eventType)
    {
        if (TryGetDispatcher(out var bus))
        {
            bus.Dispatch(eventType);
        }
    }

    public static void DispatchContextEvent(object eventType, object data)
    {
        if (TryGetDispatcher(out var bus))
        {
            bus.Dispatch(eventType, data);
        }
    }

    public static void AddListenerContextEvent(object evt, Action<IEvent> callback)
    {
        if (TryGetDispatcher(out var bus))
        {
            bus.AddListener(evt, callback);
        }
    }

    public static void AddListenerContextEvent(object evt, Action callback)
    {
        if (TryGetDispatcher(out var bus))
        {
            bus.AddListener(evt, callback);
        }
    }

    public static void RemoveListenerContextEvent(object evt, Action<IEvent> callback)
    {
        if (TryGetDispatcher(out var bus))
        {
            bus.RemoveListener(evt, callback);
        }
    }

    public static void RemoveListenerContextEvent(object evt, Action callback)
    {
        if (TryGetDispatcher(out var bus))
        {
            bus.RemoveListener(evt, callback);
        }
    }

    /// <summary>Whether <paramref name="callback"/> listens to <paramref name="evt"/>; false before the context exists.</summary>
    public static bool HasListenerContextEvent(object evt, Action<IEvent> callback)
        => TryGetDispatcher(out var bus) && bus.HasListener(evt, callback);

    /// <summary>Forgets the live view and the cached dispatcher (a new engine runtime starts from nothing).</summary>
    internal static void ResetStatics()
    {
        // Clear both together: TryGetDispatcher tests the cached bus first and would go on
        // returning the old one.
        instance = null;
        contextDispatcher = null;
    }

    private static bool TryGetDispatcher(out IEventDispatcher bus)
    {
        // The view assigns its context before starting it, while Update caches the bus only from
        // the next frame on, so this lookup serves calls made during the start sequence.
        if (contextDispatcher == null && instance != null && instance && instance.context != null)
        {
            contextDispatcher = instance.context.dispatcher;
        }

        if (contextDispatcher == null)
        {
            Debug.LogError("contextDispatcher Not Redy");
            bus = null!;
            return false;
        }

        bus = contextDispatcher;
        return true;
    }
}
