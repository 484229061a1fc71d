/*
 * Records the pointer callbacks that UI objects receive, so that a test can compare their order
 * and number with an expected list. Both classes append to the same static lists, so entries of
 * several objects interleave in call order and outlive the objects that wrote them. A test that
 * compares the whole list therefore has to empty it first, as the VirtualTouchTests constructor
 * does.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

/// <summary>Writes every pointer event it gets into a shared journal as "name.Event".</summary>
public class PointerJournal : MonoBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public static readonly List<string> Events = new();

    /// <summary>
    /// Gains one entry in the same call that logs ".Drag", so the two lists pair up only while they
    /// are emptied together.
    /// </summary>
    public static readonly List<Vector2> DragDeltas = new();

    public void OnPointerEnter(PointerEventData eventData) => Events.Add(Name + ".Enter");

    public void OnPointerExit(PointerEventData eventData) => Events.Add(Name + ".Exit");

    public void OnPointerDown(PointerEventData eventData) => Events.Add(Name + ".Down");

    public void OnPointerUp(PointerEventData eventData) => Events.Add(Name + ".Up");

    public void OnPointerClick(PointerEventData eventData) => Events.Add(Name + ".Click");

}

/// <summary>A journal that also takes drags.</summary>
public sealed class DragJournal : PointerJournal, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData eventData) => Events.Add(Name + ".BeginDrag");

    public void OnDrag(PointerEventData eventData)
    {
        Events.Add(Name + ".Drag");
        PointerJournal.DragDeltas.Add(eventData.Delta);
    }

    public void OnEndDrag(PointerEventData eventData) => Events.Add(Name + ".EndDrag");
}
