namespace Redline.Engine.UI;

/// <summary>
/// Base of the interactive widgets: the interactable flag (also switched off by a canvas group above), the pointer
/// state and the colour-tint look of the target graphic.
/// </summary>
public class Selectable : MonoBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [SerializeField]
    private bool interactable = true;
    private bool groupInteractable = true;
    private SelectionState shownState = SelectionState.Normal;

    /// <summary>Whether the widget reacts; a non-interactable widget still tracks the pointer but runs no action.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            if (interactable != value)
            {
                interactable = value;
                UpdateLook(false);
            }
        }
    }

    [field: SerializeField]

    public Transition Transition { get; set; } = Transition.ColorTint;

    [field: SerializeField]

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by the state; the graphic on the same object when not set.</summary>
    [field: SerializeField]
    public Graphic? TargetGraphic { get; set; }

    public RectTransform RectTransform => RectTransformUpgrade.Ensure(GameObject);

    /// <summary>A pointer is over the widget (touch-style: only while pressed).</summary>
    protected bool IsPointerInside { get; private set; }

    /// <summary>A pointer went down on the widget and has not been released.</summary>
    protected bool IsPointerDown { get; private set; }

    /// <summary>The state the widget shows now.</summary>
    public SelectionState CurrentState => !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable and not locked by a canvas group above.</summary>
    public bool IsInteractable() => interactable && groupInteractable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        IsPointerDown = true;
        UpdateLook(false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        IsPointerDown = false;
        UpdateLook(false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        UpdateLook(false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        UpdateLook(false);
    }

    internal void SetGroupInteractable(bool value)
    {
        if (groupInteractable != value)
        {
            groupInteractable = value;
            UpdateLook(false);
        }
    }

    internal override void OnEngineAwake()
    {
        RectTransformUpgrade.Ensure(GameObject).SelectableSlot = this;
        TargetGraphic ??= GameObject.GetComponent<Graphic>();
        base.OnEngineAwake();
    }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        UpdateLook(true);
    }

    internal override void OnEngineDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        base.OnEngineDisable();
        UpdateLook(true);
    }

    internal override void OnEngineDestroy()
    {
        base.OnEngineDestroy();
        if (GameObject.Transform is RectTransform rt && ReferenceEquals(rt.SelectableSlot, this))
        {
            rt.SelectableSlot = null;
        }
    }

    /// <summary>Applies the look of the current state (at once when <paramref name="instant"/>).</summary>
    protected void UpdateLook(bool instant)
    {
        SelectionState state = CurrentState;
        Graphic? target = TargetGraphic;
        if (Transition != Transition.ColorTint || target is null || !target)
        {
            shownState = state;
            return;
        }

        if (state == shownState && !instant)
        {
            return;
        }

        shownState = state;
        ColorBlock cb = Colors;
        target.CrossFadeColor(cb.For(state) * cb.ColorMultiplier, instant ? 0f : cb.FadeDuration, true, true);
    }
}
