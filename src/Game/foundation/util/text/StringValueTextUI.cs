using Zentrel.Events;

/// <summary>A text variable shown as it is.</summary>
public class StringValueTextUI : ValueTextUI<string?>
{
    protected override void OnValueChanged(ValueDataChanged<string?> data) => ShowValueText(data.newValue);
}
