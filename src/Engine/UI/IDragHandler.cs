namespace Engine.UI;

/// <summary>Each frame the pointer moves while dragging; the event carries the delta.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
