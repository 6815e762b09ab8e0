namespace Engine.UI;

/// <summary>The dragging press was released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
