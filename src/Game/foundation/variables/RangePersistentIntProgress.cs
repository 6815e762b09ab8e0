using Zentrel.Events;

/// <summary>A whole-number progress kept in a stored variable; a change of the variable made elsewhere reaches it.</summary>
public class RangePersistentIntProgress : RangePersistentProgress<int>
{
    protected PPrefIntVariable m_PersistentValue;

    public RangePersistentIntProgress(RangeValue<int> rangeValue, PPrefIntVariable persistentValue)
        : base(rangeValue, persistentValue.value)
    {
        m_PersistentValue = persistentValue;
        m_PersistentValue.onValueChanged -= HandleOnPersistentValueChanged;
        m_PersistentValue.onValueChanged += HandleOnPersistentValueChanged;
    }

    protected override int GetPersistentValue() => m_PersistentValue.value;

    protected override void SavePersistentValue(int value) => m_PersistentValue.value = value;

    private void HandleOnPersistentValueChanged(ValueDataChanged<int> _) => value = m_PersistentValue.value;
}
