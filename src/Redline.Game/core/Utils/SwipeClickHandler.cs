using Redline.Engine;
using Redline.Engine.UI;

namespace Redline.Game.Core.Utils;

/// <summary>
/// Reports pointer gestures (click, swipes, pointer up, hold) through <see cref="OnSwipeClick"/>. No running code
/// subscribes to it. The allowed set holds one bit per action (<c>1 &lt;&lt; action</c>). It hears the widget pointer
/// events of its object; the position entry points let other input drive it too.
/// </summary>
public class SwipeClickHandler : MonoBehaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler, IPointerClickHandler
{
    public ButtonActionType currentAction;
    public float maxClickDistance = 20f;
    public float minSwipeDistance = 20f;

    /// <summary>The allowed actions, one bit each.</summary>
    public int allowedActions;

    private Vector3 _startPressPosition;
    private Vector3 _endPressPosition;
    private bool _isInvoked;
    private bool _isHold;

    public event Action<ButtonActionType>? OnSwipeClick;

    /// <summary>The bit of <paramref name="action"/> in <see cref="allowedActions"/>.</summary>
    public static int Bit(ButtonActionType action) => 1 << (int)action;

    public bool IsAllowed(ButtonActionType action) => (allowedActions & Bit(action)) != 0;

    public void AddAllowedAction(ButtonActionType action) => allowedActions |= Bit(action);

    public void RemoveAllowedAction(ButtonActionType action) => allowedActions &= ~Bit(action);

    /// <summary>Replaces <paramref name="oldAction"/> by <paramref name="newAction"/> in the allowed set.</summary>
    public void ReplaceAllowedAction(ButtonActionType oldAction, ButtonActionType newAction)
        => allowedActions = (allowedActions & ~Bit(oldAction)) | Bit(newAction);

    public void PointerDown(Vector2 position)
    {
        _isInvoked = false;
        _isHold = true;
        _startPressPosition = new Vector3(position.X, position.Y, 0f);
        _endPressPosition = _startPressPosition;
    }

    public void Drag(Vector2 position)
    {
        _isHold = false;
        _endPressPosition = new Vector3(position.X, position.Y, 0f);
        currentAction = GetSwipeDirection();
        if (Distance() >= minSwipeDistance && !_isInvoked && IsAllowed(currentAction))
        {
            Raise(currentAction);
        }
    }

    public void PointerUp(Vector2 position)
    {
        _isHold = false;
        if (Distance() >= minSwipeDistance && !_isInvoked && IsAllowed(currentAction))
        {
            Raise(ButtonActionType.PointerUp);
        }
    }

    public void Click(Vector2 position)
    {
        currentAction = ButtonActionType.Click;
        if (Distance() <= maxClickDistance && !_isInvoked)
        {
            Raise(ButtonActionType.Click);
        }
    }

    public void OnPointerDown(PointerEventData eventData) => PointerDown(eventData.Position);

    public void OnDrag(PointerEventData eventData) => Drag(eventData.Position);

    public void OnPointerUp(PointerEventData eventData) => PointerUp(eventData.Position);

    public void OnPointerClick(PointerEventData eventData) => Click(eventData.Position);

    /// <summary>The swipe direction from the press start to its end: horizontal when it moved at least as far sideways.</summary>
    public ButtonActionType GetSwipeDirection()
    {
        var dx = _endPressPosition.X - _startPressPosition.X;
        var dy = _endPressPosition.Y - _startPressPosition.Y;
        if (MathF.Abs(dx) >= MathF.Abs(dy))
        {
            return dx < 0f ? ButtonActionType.SwipeLeft : ButtonActionType.SwipeRight;
        }

        return dy < 0f ? ButtonActionType.SwipeDown : ButtonActionType.SwipeUp;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (IsAllowed(ButtonActionType.Hold) && _isHold)
        {
            Raise(ButtonActionType.Hold);
        }
    }

    private float Distance() => Vector3.Distance(_startPressPosition, _endPressPosition);

    private void Raise(ButtonActionType action)
    {
        _isInvoked = true;
        OnSwipeClick?.Invoke(action);
    }
}
