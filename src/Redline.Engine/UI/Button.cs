namespace Redline.Engine.UI;

/// <summary>A widget that runs <see cref="OnClick"/> when a pointer is pressed and released on it without dragging.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on each click while the button is active and interactable.</summary>
    public UIEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        OnClick.Invoke();
    }
}
