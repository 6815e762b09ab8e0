using Engine.Events;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A one-line text entry. A click focuses it; while focused, typed characters are appended,
/// Backspace removes the last one, and Enter or a press anywhere else ends the edit. Its text
/// shows in <see cref="TextComponent"/> with a blinking caret while focused, and
/// <see cref="Placeholder"/> shows while it is empty and not focused.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    public const char CaretCharacter = '|';

    /// <summary>Seconds the caret is shown, then hidden, while focused.</summary>
    public const float CaretBlinkSeconds = 0.53f;

    private string _value = "";
    private float _focusedAt;
    private bool _caretShown;

    /// <summary>Where the text is drawn.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown instead of the text while the field is empty and not being edited.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The most characters the field takes; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Raised with the new text after every change by typing or by code.</summary>
    public SerializableEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when an edit ends.</summary>
    public SerializableEvent<string> OnEndEdit { get; } = new();

    public string Value
    {
        get => _value;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..CharacterLimit];
            if (_value == value) return;
            _value = value;
            Refresh();
            OnValueChanged.Invoke(value);
        }
    }

    public void SetValueWithoutNotify(string value)
    {
        _value = value ?? "";
        Refresh();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var armed = Armed;
        Armed = false;
        if (armed && IsInteractable()) ActivateInputField();
    }

    /// <summary>Starts an edit: the field takes the typed characters until the edit ends.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable()) return;
        IsFocused = true;
        SceneObject.Runtime.Input.BeginTextEntry(this);
        _focusedAt = SceneObject.Runtime.Time.UnscaledTime;
        _caretShown = true;
        Refresh();
    }

    /// <summary>Ends an edit in progress and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused) return;
        IsFocused = false;
        SceneObject.Runtime.Input.EndTextEntry(this);
        Refresh();
        OnEndEdit.Invoke(_value);
    }

    protected override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected override void Update()
    {
        if (!IsFocused) return;
        var runtime = SceneObject.Runtime;
        var input = runtime.Input;
        if (!IsInteractable() || (input.PointerDown && !PressedOnSelf(runtime)))
        {
            DeactivateInputField();
            return;
        }
        Edit(input);
        if (!IsFocused) return;
        var shown = (runtime.Time.UnscaledTime - _focusedAt) % (2f * CaretBlinkSeconds) < CaretBlinkSeconds;
        if (shown == _caretShown) return;
        _caretShown = shown;
        Refresh();
    }

    private void Edit(InputState input)
    {
        var text = _value;
        foreach (var c in input.TypedCharacters)
        {
            if (char.IsControl(c)) continue;
            if (CharacterLimit > 0 && text.Length >= CharacterLimit) break;
            text += c;
        }
        if (input.GetKeyDown(Key.Backspace) && text.Length > 0)
            text = text[..(text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? text.Length - 2 : text.Length - 1)];
        // Typing restarts the blink so the caret is seen right after each change.
        if (text != _value) _focusedAt = SceneObject.Runtime.Time.UnscaledTime;
        Value = text;
        if (input.GetKeyDown(Key.Enter)) DeactivateInputField();
    }

    private bool PressedOnSelf(Core.Runtime runtime)
    {
        if (!runtime.TryGetSystem<UiSystem>(out var ui)) return false;
        for (var t = ui.Hovered?.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t, Transform)) return true;
        return false;
    }

    private void Refresh()
    {
        if (TextComponent != null)
            TextComponent.Value = IsFocused && _caretShown ? _value + CaretCharacter : _value;
        if (Placeholder != null && Core.SceneObject.Exists(Placeholder))
            Placeholder.Enabled = _value.Length == 0 && !IsFocused;
    }
}
