namespace Engine.UI;

/// <summary>Pressed on this object (or a raycast target below it without its own handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
