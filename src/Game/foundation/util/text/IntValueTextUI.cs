using Zentrel.Events;

/// <summary>A whole-number variable in a text, through the format config when one is set.</summary>
public class IntValueTextUI : ValueTextUI<int>
{
    protected override void OnValueChanged(ValueDataChanged<int> data) =>
        ShowValueText(m_TextFormatConfig != null ? m_TextFormatConfig.Format(data.newValue) : data.newValue.ToString());
}
