namespace Redline.Engine.UI;

/// <summary>Told when a pointer is pressed on a drag target, before any drag starts.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
