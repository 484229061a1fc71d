namespace Redline.Framework.Dispatch;

/// <summary>
/// The event object a dispatch hands to its command sequence and its listeners. An event that no command run took
/// is reused by a later dispatch, so a listener must read what it needs during its call and not keep the event.
/// </summary>
public sealed class DispatchedEvent : IEvent
{
    public DispatchedEvent(object type, object? data, IEventDispatcher target)
    {
        Type = type;
        Data = data;
        Target = target;
    }

    public object Type { get; private set; }

    public object? Data { get; private set; }

    public IEventDispatcher Target { get; }

    /// <summary>Set when a command run took the event: commands may hold it past the dispatch, so it is not reused.</summary>
    internal bool Captured { get; set; }

    public override string ToString() => Data == null ? $"{Type}" : $"{Type} ({Data})";

    internal void Reset(object type, object? data)
    {
        Type = type;
        Data = data;
        Captured = false;
    }
}
