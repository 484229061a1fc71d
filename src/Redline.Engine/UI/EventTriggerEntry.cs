namespace Redline.Engine.UI;

/// <summary>One listener slot of an <see cref="EventTrigger"/>: an event type and its callback.</summary>
public sealed class EventTriggerEntry
{
    public EventTriggerType EventID { get; set; }

    public UIEvent<PointerEventData> Callback { get; } = new();
}
