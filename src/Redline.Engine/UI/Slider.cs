/*
 * Keeps a number within a range and shows it by moving the anchors of the fill and handle
 * rectangles. Presses and drags are turned into a fraction of the area along the slider's axis,
 * then into a value through NormalizedValue. Values from properties, pointers and enabling all
 * pass through Set, which clamps, stores, refreshes the visuals and, only if asked and only on a
 * change, runs the handlers. Changing the range or the whole-number rule adjusts the value
 * silently.
 */
namespace Redline.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> (whole numbers when <see cref="WholeNumbers"/>),
/// set by pressing or dragging along the slider. The fill and handle rectangles follow the value through their
/// anchors. <see cref="OnValueChanged"/> runs once per change.
/// </summary>
public class Slider : Selectable, IInitializePotentialDragHandler, IDragHandler
{
    [SerializeField]
    private float minValue;
    [SerializeField]
    private float maxValue = 1f;
    [SerializeField]
    private bool wholeNumbers;
    [SerializeField]
    private float value;

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched along the slider up to the value.</summary>
    [field: SerializeField]
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value; its parent is the area pointer positions are measured in.</summary>
    [field: SerializeField]
    public RectTransform? HandleRect { get; set; }

    [field: SerializeField]

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Refits the value to the range as it stands at this moment, so the order of setting
            // both ends can matter: from 0 to 1 with value 0, setting the minimum to 5 makes the
            // value 1, and then setting the maximum to 10 makes it 5.
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, false);
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            Set(this.value, false);
        }
    }

    /// <summary>The value, kept in range (and rounded to a whole number when asked).</summary>
    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0…1.</summary>
    public float NormalizedValue
    {
        // Equal ends have no span to divide by, so the fraction is 0.
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        // Here value is the incoming fraction, which hides the field of that name; the getter
        // reads the field.
        set => Value = Mathf.Lerp(minValue, maxValue, value);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    /// <summary>
    /// Without the threshold the handle follows the pointer from its first movement.
    /// </summary>
    public virtual void OnInitializePotentialDrag(PointerEventData eventData) => eventData.UseDragThreshold = false;

    public virtual void OnDrag(PointerEventData eventData)
    {
        // Checked again on each drag event, because the slider can be disabled or locked after the
        // press.
        if (IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData.Position);
        }
    }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        Set(value, false);
        UpdateVisuals();
    }

    private float Clamp(float input)
    {
        // Sorting the ends lets the minimum be larger than the maximum, which also occurs briefly
        // while both are being changed.
        float lo = MathF.Min(minValue, maxValue);
        float hi = MathF.Max(minValue, maxValue);
        float v = Mathf.Clamp(input, lo, hi);
        // MathF.Round takes halves to the even number, so 2.5 becomes 2 and 3.5 becomes 4.
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        float v = Clamp(input);
        if (v == value)
        {
            // An unchanged value can still need new visuals: 5 sits at 0.5 in a range of 0 to 10
            // but at 0.25 once the maximum is 20.
            UpdateVisuals();
            return;
        }

        value = v;
        // Runs before the handlers, so they find the value and the anchors already in step.
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private int Axis => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private void SetFromPointer(Vector2 screenPosition)
    {
        // The handle's parent is preferred, then the fill's parent, then the slider's own
        // rectangle.
        RectTransform area = HandleRect?.Parent as RectTransform ?? FillRect?.Parent as RectTransform ?? RectTransform;
        // Brings the area's rectangle and position up to date before the screen point is converted
        // with them.
        area.ForceUpdateRect();
        Vector2 local = area.ScreenToLocal(screenPosition);
        Rect r = area.Rect;
        int axis = Axis;
        float size = r.Size[axis];
        // An area without length gives no fraction, so the value stays as it was.
        if (size <= 0f)
        {
            return;
        }

        // In an area 200 long starting at -100, local 50 gives 0.75, or 0.25 when reversed; points
        // beyond the ends stick to 0 or 1.
        float n = Mathf.Clamp01((local[axis] - r.Min[axis]) / size);
        NormalizedValue = Reversed ? 1f - n : n;
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        int axis = Axis;
        if (FillRect is { } fill)
        {
            Vector2 min = Vector2.Zero;
            Vector2 max = Vector2.One;
            if (Reversed)
            {
                // The fill grows from the far end: at 0.25 it spans 0.75 to 1, where the normal
                // direction spans 0 to 0.25. The other axis stays fully stretched.
                min[axis] = 1f - n;
            }
            else
            {
                max[axis] = n;
            }

            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { } handle)
        {
            Vector2 min = Vector2.Zero;
            Vector2 max = Vector2.One;
            // Both anchors meet at the value, so the handle's length along the slider comes from
            // its own SizeDelta alone.
            min[axis] = max[axis] = Reversed ? 1f - n : n;
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
