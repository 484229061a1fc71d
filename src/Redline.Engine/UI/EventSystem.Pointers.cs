/*
 * Turns each frame's touches into pointer events for widgets. Process first releases pointers
 * whose touch is gone, then ProcessTouch raycasts each remaining touch and passes it to Press,
 * Drag or Release according to its phase. The state between frames lives in one PointerEventData
 * per finger id in pointers, made at the first touch seen and removed on release. Press picks the
 * press and drag objects that Drag and Release later rely on.
 */
namespace Redline.Engine.UI;

public sealed partial class EventSystem
{
    private const float DoubleClickTime = 0.3f;

    /// <summary>
    /// The handler calls are stored static delegates, so sending an event creates no closure.
    /// </summary>
    private static readonly Action<IPointerEnterHandler, PointerEventData> EnterFn = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> ExitFn = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IPointerDownHandler, PointerEventData> DownFn = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> UpFn = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> ClickFn = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDragFn = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDragFn = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> DragFn = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDragFn = static (h, d) => h.OnEndDrag(d);

    /// <summary>Processes this frame's touches. The UI system calls it in the input phase, after layout.</summary>
    internal void Process()
    {
        ReadOnlySpan<Touch> touches = Input.AllTouches;
        // Ids are only gathered here and removed in the next loop, so the dictionary does not
        // change while its keys are enumerated.
        foreach (int id in pointers.Keys)
        {
            if (!Contains(touches, id))
            {
                stalePointers.Add(id);
            }
        }

        // A pointer whose touch vanished without ending is released without a click.
        for (int i = 0; i < stalePointers.Count; i++)
        {
            PointerEventData d = pointers[stalePointers[i]];
            Release(d, null, false);
            pointers.Remove(stalePointers[i]);
        }

        stalePointers.Clear();
        for (int i = 0; i < touches.Length; i++)
        {
            ProcessTouch(touches[i]);
        }
    }

    private static bool Contains(ReadOnlySpan<Touch> touches, int id)
    {
        for (int i = 0; i < touches.Length; i++)
        {
            if (touches[i].FingerId == id)
            {
                return true;
            }
        }

        return false;
    }

    private void ProcessTouch(in Touch touch)
    {
        if (!pointers.TryGetValue(touch.FingerId, out PointerEventData? data))
        {
            // An unknown finger that has already ended was never pressed here, so there is nothing
            // to release. One first seen as Moved gets a record and hover events, but without
            // Press it has no drag object.
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                return;
            }

            data = new PointerEventData { PointerId = touch.FingerId };
            pointers.Add(touch.FingerId, data);
        }

        data.Reset();
        data.IsVirtual = touch.IsVirtual;
        data.Position = touch.Position;
        data.Delta = touch.Phase == TouchPhase.Began ? Vector2.Zero : touch.DeltaPosition;
        RaycastAll(data.Position, hits);
        // The first hit counts as the topmost; with no hits, over is null and the pointer is on
        // nothing.
        RaycastResult top = hits.Count > 0 ? hits[0] : default;
        data.PointerCurrentRaycast = top;
        GameObject? over = top.GameObject;

        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // Enter is sent before down, so a widget is hovered by the time it is pressed.
                HandleEnterExit(data, over);
                Press(data, over, top);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                HandleEnterExit(data, over);
                Drag(data);
                break;
            // Covers Ended and Canceled; both release the pointer, but only Ended may click.
            default:
                Release(data, over, touch.Phase == TouchPhase.Ended);
                pointers.Remove(touch.FingerId);
                break;
        }
    }

    private void Press(PointerEventData data, GameObject? over, RaycastResult top)
    {
        data.EligibleForClick = true;
        data.Dragging = false;
        data.UseDragThreshold = true;
        data.PressPosition = data.Position;
        data.PointerPressRaycast = top;

        // A press elsewhere ends the edit of a focused text field.
        GameObject? sel = CurrentSelectedGameObject;
        // Pressing the selected object or a child of it keeps the selection. This runs before the
        // down handlers, so a selection they make is not cleared here.
        if (sel is not null && (over is null || !over.Transform.IsChildOf(sel.Transform)))
        {
            selected = null;
        }

        // If no object takes the down event, the click handler found from the same object counts
        // as pressed, so a widget that handles only clicks still works.
        GameObject? pressed = ExecuteEvents.ExecuteHierarchy(over, data, DownFn)
            ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        float now = Time.UnscaledTime;
        if (pressed is not null && ReferenceEquals(pressed, data.PointerPress) && now - data.ClickTime < DoubleClickTime)
        {
            data.ClickCount++;
        }
        else
        {
            data.ClickCount = 1;
        }

        data.ClickTime = now;
        data.PointerPress = pressed;
        data.RawPointerPress = over;
        // Looked up apart from the pressed object, so a button inside a draggable list can be
        // pressed while the list is the one to drag.
        data.PointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(over);
        if (data.PointerDrag is not null)
        {
            // Sent at press time, before any movement. UseDragThreshold is already set, so a
            // handler's change to it still holds when Drag reads it.
            ExecuteEvents.Execute(data.PointerDrag, data, InitDragFn);
        }
    }

    private void Drag(PointerEventData data)
    {
        if (data.PointerDrag is null || !data.IsPointerMoving)
        {
            return;
        }

        if (!data.Dragging)
        {
            float threshold = PixelDragThreshold;
            // Squared lengths are compared, which spares a square root. With a threshold of 10, a
            // move of (6, 7) gives 85 and waits; (6, 8) gives 100 and starts the drag.
            if (data.UseDragThreshold && (data.Position - data.PressPosition).SqrMagnitude < threshold * threshold)
            {
                return;
            }

            ExecuteEvents.Execute(data.PointerDrag, data, BeginDragFn);
            data.Dragging = true;
        }

        // Once a drag runs, the press no longer clicks: the pressed widget is released.
        if (!ReferenceEquals(data.PointerPress, data.PointerDrag))
        {
            // Up is sent here and PointerPress cleared, so Release does not send it to that widget
            // again.
            ExecuteEvents.Execute(data.PointerPress, data, UpFn);
            data.PointerPress = null;
            data.RawPointerPress = null;
        }

        // Needed when one object is both pressed and dragged: it keeps its press and gets up on
        // release, but must not click.
        data.EligibleForClick = false;
        ExecuteEvents.Execute(data.PointerDrag, data, DragFn);
    }

    private void Release(PointerEventData data, GameObject? over, bool mayClick)
    {
        // The order is up, click, end of drag, then exit.
        ExecuteEvents.Execute(data.PointerPress, data, UpFn);
        GameObject? clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(over);
        // A click needs the release to land on the same handler as the press: sliding off a button
        // before letting go gives it up but no click.
        if (mayClick && data.EligibleForClick && data.PointerPress is not null && ReferenceEquals(data.PointerPress, clickHandler))
        {
            ExecuteEvents.Execute(data.PointerPress, data, ClickFn);
        }

        // A press that never passed the threshold had no begin event, so it gets no end event
        // either.
        if (data.PointerDrag is not null && data.Dragging)
        {
            ExecuteEvents.Execute(data.PointerDrag, data, EndDragFn);
        }

        data.Dragging = false;
        data.PointerPress = null;
        data.RawPointerPress = null;
        data.PointerDrag = null;
        // A null target sends exit to everything still hovered. It comes last, when the press and
        // drag fields are already cleared.
        HandleEnterExit(data, null);
    }
}
