/// <summary>A progress whose value lives in a stored setting, so it survives restarts.</summary>
public abstract class RangePersistentProgress<T> : RangeProgress<T>
{
    protected RangePersistentProgress(RangeValue<T> rangeValue, T value) : base(rangeValue, value) { }

    /// <summary>Every read goes to the stored setting; it raises nothing and leaves the cached fraction.</summary>
    public override T value
    {
        get => m_Value = GetPersistentValue();
        set
        {
            base.value = value;
            SavePersistentValue(value);
        }
    }

    protected abstract T GetPersistentValue();

    protected abstract void SavePersistentValue(T value);
}
