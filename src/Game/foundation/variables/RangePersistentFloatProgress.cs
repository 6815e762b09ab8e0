using Zentrel.Events;

/// <summary>A real-number progress kept in a stored variable; a change of the variable made elsewhere reaches it.</summary>
public class RangePersistentFloatProgress : RangePersistentProgress<float>
{
    protected PPrefFloatVariable m_PersistentValue;

    public RangePersistentFloatProgress(RangeValue<float> rangeValue, PPrefFloatVariable persistentValue)
        : base(rangeValue, persistentValue.value)
    {
        m_PersistentValue = persistentValue;
        m_PersistentValue.onValueChanged -= HandleOnPersistentValueChanged;
        m_PersistentValue.onValueChanged += HandleOnPersistentValueChanged;
    }

    protected override float GetPersistentValue() => m_PersistentValue.value;

    protected override void SavePersistentValue(float value) => m_PersistentValue.value = value;

    private void HandleOnPersistentValueChanged(ValueDataChanged<float> _) => value = m_PersistentValue.value;
}
