namespace Redline.Engine.UI;

/// <summary>Told when a pointer comes onto the object (touch-style: only while pressed).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
