using Engine.Core;
using Engine.UI;
using Zentrel.Events;
using Zentrel.GUI;

/// <summary>
/// Shows an observable variable in a text by replacing every "{value}" of the text's template, and
/// keeps it current while enabled. The template is the text the scene gave the component.
/// </summary>
public abstract class ValueTextUI<T> : Component
{
    public const string ValuePlaceholder = "{value}";

    public TextAdapter? m_TextAdapter;
    public Variable<T>? m_ValueVariable;
    public ContentSizeFitter? m_ContentSizeFitter;
    public CultureTextFormatConfig? m_TextFormatConfig;

    protected override void Awake()
    {
        if (m_ContentSizeFitter == null) m_ContentSizeFitter = GetComponent<ContentSizeFitter>();
        m_TextAdapter?.Init();
    }

    protected override void OnEnable()
    {
        if (m_ValueVariable == null || m_TextAdapter == null)
            throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a value variable and a text adapter.");
        m_ValueVariable.onValueChanged += OnValueChanged;
        OnValueChanged(new ValueDataChanged<T>(m_ValueVariable.initialValue, m_ValueVariable.value));
    }

    protected override void OnDisable()
    {
        if (m_ValueVariable != null) m_ValueVariable.onValueChanged -= OnValueChanged;
    }

    protected abstract void OnValueChanged(ValueDataChanged<T> data);

    /// <summary>Writes the template with the value's text in place of the placeholder, then refits the width.</summary>
    protected void ShowValueText(string? valueText)
    {
        var template = m_TextAdapter!.blueprintText ?? string.Empty;
        m_TextAdapter.SetText(template.Replace(ValuePlaceholder, valueText));
        if (SceneObject.Exists(m_ContentSizeFitter)) m_ContentSizeFitter!.SetLayoutHorizontal();
    }
}
