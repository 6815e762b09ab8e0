using Engine.Events;

namespace Engine.UI;

/// <summary>An on/off switch flipped by a click; <see cref="OnValueChanged"/> is raised only when the state changes.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;

    public SerializableEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The checkmark or fill shown while on; the host draws it only then.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            _isOn = value;
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => _isOn = value;

    public void OnPointerClick(PointerEventData eventData)
    {
        var armed = Armed;
        Armed = false;
        if (armed && IsInteractable()) IsOn = !IsOn;
    }
}
