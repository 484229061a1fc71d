namespace Redline.Framework.Dispatch;

/// <summary>One dispatched event: its key and its optional data, as boxed by the sender.</summary>
public interface IEvent
{
    /// <summary>The event key (typed: a boxed enum value of one enumeration never equals another's).</summary>
    object Type { get; }

    /// <summary>The data passed with the event, or null; a float arrives as a boxed <see cref="float"/>.</summary>
    object? Data { get; }

    /// <summary>The dispatcher that sent it.</summary>
    IEventDispatcher Target { get; }
}
