using Engine.Events;

namespace Engine.UI;

/// <summary>Raises <see cref="OnClick"/> when pressed and released over it while usable at both moments.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SerializableEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        var armed = Armed;
        Armed = false;
        if (armed && IsInteractable()) OnClick.Invoke();
    }
}
