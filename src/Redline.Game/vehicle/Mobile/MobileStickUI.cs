using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>
/// A touch stick: dragging moves the icon up to <see cref="MaxRadius"/> from its rest; each axis beyond
/// <see cref="DeadZone"/> gives <see cref="InputValue"/>, reaching ±1 at full deflection.
/// </summary>
public class MobileStickUI : MonoBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Image? StickIcon;

    /// <summary>Canvas units.</summary>
    public float MaxRadius = 200f;

    /// <summary>Canvas units.</summary>
    public float DeadZone = 30f;

    public Vector2 StickPos;

    public Vector2 InputValue { get; private set; }

    public bool IsPressed { get; private set; }

    public RectTransform? StickImageRectTR;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (StickIcon is not null && StickIcon)
        {
            StickImageRectTR = StickIcon.RectTransform;
        }
    }

    public void OnBeginDrag(PointerEventData eventData) => IsPressed = true;

    public void OnDrag(PointerEventData eventData) => Drag(eventData.Delta);

    public void OnEndDrag(PointerEventData eventData)
    {
        IsPressed = false;
        InputValue = Vector2.Zero;
        StickPos = Vector2.Zero;
        PlaceIcon();
    }

    /// <summary>Moves the stick by a screen delta and recomputes the value.</summary>
    public void Drag(Vector2 delta)
    {
        StickPos += delta;
        if (StickPos.Magnitude > MaxRadius)
        {
            StickPos = StickPos.Normalized * MaxRadius;
        }

        // Scaled by the travel beyond the dead zone, so a stick pushed to its rim reads a full 1.
        float range = MaxRadius - DeadZone;
        InputValue = range > 0f
            ? new Vector2(Mathf.MoveTowards(StickPos.X, 0f, DeadZone) / range, Mathf.MoveTowards(StickPos.Y, 0f, DeadZone) / range)
            : Vector2.Zero;
        PlaceIcon();
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        IsPressed = false;
        InputValue = Vector2.Zero;
    }

    private void PlaceIcon()
    {
        if (StickImageRectTR is not null && StickImageRectTR)
        {
            StickImageRectTR.AnchoredPosition = StickPos;
        }
    }
}
