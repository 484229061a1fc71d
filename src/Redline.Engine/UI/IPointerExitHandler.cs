namespace Redline.Engine.UI;

/// <summary>Told when a pointer leaves the object, or lifts off it.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
