using Zentrel.Events;

/// <summary>A real-number variable in a text, through the format config when one is set.</summary>
public class FloatValueTextUI : ValueTextUI<float>
{
    protected override void OnValueChanged(ValueDataChanged<float> data) =>
        ShowValueText(m_TextFormatConfig != null ? m_TextFormatConfig.Format(data.newValue) : data.newValue.ToString());
}
