namespace Redline.Framework.Dispatch;

/// <summary>The event object a dispatch hands to its command sequence and its listeners.</summary>
public sealed class DispatchedEvent : IEvent
{
    public DispatchedEvent(object type, object? data, IEventDispatcher target)
    {
        Type = type;
        Data = data;
        Target = target;
    }

    public object Type { get; }

    public object? Data { get; }

    public IEventDispatcher Target { get; }

    public override string ToString() => Data == null ? $"{Type}" : $"{Type} ({Data})";
}
