namespace Redline.Framework.Dispatch;

/// <summary>
/// The event bus. A dispatch first runs the command sequence bound to the key (to its end or to its first
/// retained command), then calls every listener of the key, all inside the call.
/// </summary>
public interface IEventDispatcher
{
    /// <summary>Dispatches <paramref name="key"/> without data.</summary>
    void Dispatch(object key);

    /// <summary>Dispatches <paramref name="key"/> with <paramref name="data"/> (kept as boxed by the caller).</summary>
    void Dispatch(object key, object? data);

    /// <summary>Adds a listener without arguments; adding the same one twice keeps one.</summary>
    void AddListener(object key, Action callback);

    /// <summary>Adds a listener that receives the event; adding the same one twice keeps one.</summary>
    void AddListener(object key, Action<IEvent> callback);

    /// <summary>Removes a listener; removing one that is not there does nothing.</summary>
    void RemoveListener(object key, Action callback);

    /// <inheritdoc cref="RemoveListener(object, Action)"/>
    void RemoveListener(object key, Action<IEvent> callback);

    bool HasListener(object key, Action callback);

    bool HasListener(object key, Action<IEvent> callback);
}
