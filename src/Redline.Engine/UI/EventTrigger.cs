namespace Redline.Engine.UI;

/// <summary>
/// Passes pointer events to the callbacks of its entries, so code can listen to drags or presses on any object
/// without writing a component. It takes every pointer event of its object, like any handler.
/// </summary>
public class EventTrigger : MonoBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>The entries; several may share a type and all of them run.</summary>
    public List<EventTriggerEntry> Triggers { get; } = new();

    /// <summary>Adds an entry for <paramref name="type"/> running <paramref name="action"/> and returns it.</summary>
    public EventTriggerEntry Add(EventTriggerType type, Action<PointerEventData> action)
    {
        var entry = new EventTriggerEntry { EventID = type };
        entry.Callback.AddListener(action);
        Triggers.Add(entry);
        return entry;
    }

    public virtual void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    public virtual void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    public virtual void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    public virtual void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    public virtual void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);

    public virtual void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);

    public virtual void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);

    public virtual void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);

    private void Run(EventTriggerType type, PointerEventData data)
    {
        for (int i = 0; i < Triggers.Count; i++)
        {
            EventTriggerEntry e = Triggers[i];
            if (e.EventID == type)
            {
                e.Callback.Invoke(data);
            }
        }
    }
}
