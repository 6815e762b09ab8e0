/*
 * Passes six kinds of pointer input on to scene-configured and code listeners. Each handler method
 * hands its one eventData argument first to a serializable event and then to the code event of the
 * same kind. The handlers keep no state and do not depend on one another, so a drag, for example,
 * is not checked against an earlier pointer down.
 */
using Engine.Core;
using Engine.Events;
using Engine.UI;

namespace Zentrel.Events;

/// <summary>Exposes the pointer input its object receives as events: the serializable event first, then the code event.</summary>
public class OnTouchInteractionCallback : Component,
    IBeginDragHandler, IEndDragHandler, IDragHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Created with the component and invoked without a null check, so these fields must not be set
    /// to null.
    /// </summary>
    public SerializableEvent<PointerEventData> onBeginDragEvent = new();
    public SerializableEvent<PointerEventData> onEndDragEvent = new();
    public SerializableEvent<PointerEventData> onDragEvent = new();
    public SerializableEvent<PointerEventData> onPointerDownEvent = new();
    public SerializableEvent<PointerEventData> onPointerUpEvent = new();
    public SerializableEvent<PointerEventData> onPointerClickEvent = new();

    /// <summary>
    /// Null while nobody is subscribed, hence the conditional calls in the handlers.
    /// </summary>
    public event Action<PointerEventData>? onBeginDrag;
    public event Action<PointerEventData>? onEndDrag;
    public event Action<PointerEventData>? onDrag;
    public event Action<PointerEventData>? onPointerDown;
    public event Action<PointerEventData>? onPointerUp;
    public event Action<PointerEventData>? onPointerClick;

    public void OnBeginDrag(PointerEventData eventData)
    {
        // An exception that escapes the serializable event keeps the code event from being raised;
        // the other handlers follow the same order.
        onBeginDragEvent.Invoke(eventData);
        onBeginDrag?.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        onEndDragEvent.Invoke(eventData);
        onEndDrag?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        onDragEvent.Invoke(eventData);
        onDrag?.Invoke(eventData);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        onPointerDownEvent.Invoke(eventData);
        onPointerDown?.Invoke(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        onPointerUpEvent.Invoke(eventData);
        onPointerUp?.Invoke(eventData);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        onPointerClickEvent.Invoke(eventData);
        onPointerClick?.Invoke(eventData);
    }
}
