using Redline.Engine.UI;

namespace Kavo;

/// <summary>
/// The touch button every on-screen control scheme is built from: it tracks whether a finger is over it and whether
/// one is down on it, and runs the scheme's callbacks. The flags follow the finger even on a non-interactable button;
/// only the callbacks are held back. Switching the button off releases what it holds, so hiding a scheme lets go of
/// every input it pressed.
/// </summary>
public class ButtonCustom : Button
{
    /// <summary>A finger is over the button.</summary>
    public bool PointerEnter { get; private set; }

    /// <summary>A finger is down on the button.</summary>
    public bool Pressed { get; private set; }

    public Action? OnPointerEnterAction;
    public Action? OnPointerExitAction;
    public Action? OnPointerDownAction;
    public Action? OnPointerUpAction;

    /// <inheritdoc/>
    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        PointerEnter = true;
        if (IsInteractable())
        {
            OnPointerEnterAction?.Invoke();
        }
    }

    /// <inheritdoc/>
    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        PointerEnter = false;
        if (IsInteractable())
        {
            OnPointerExitAction?.Invoke();
        }
    }

    /// <inheritdoc/>
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        Pressed = true;
        if (IsInteractable())
        {
            OnPointerDownAction?.Invoke();
        }
    }

    /// <inheritdoc/>
    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        Pressed = false;
        if (IsInteractable())
        {
            OnPointerUpAction?.Invoke();
        }
    }

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        base.OnDisable();

        // These run even on a non-interactable button: a hidden scheme must not keep an input held.
        if (Pressed)
        {
            Pressed = false;
            OnPointerUpAction?.Invoke();
        }

        if (PointerEnter)
        {
            PointerEnter = false;
            OnPointerExitAction?.Invoke();
        }
    }
}
