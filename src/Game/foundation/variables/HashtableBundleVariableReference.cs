using Zentrel.Events;

/// <summary>A shared string-keyed bundle of values, created empty on first use.</summary>
public class HashtableBundleVariableReference : VariableReference<IBundle?>
{
    public override IBundle? value
    {
        get => m_RuntimeValue ??= new HashtableBundle();
        set => base.value = value;
    }

    private IBundle Bundle => value!;

    public bool Contains(string key) => Bundle.Contains(key);

    public void AddData<T>(string key, T value) => Bundle.Add(key, value);

    public void RemoveData(string key) => Bundle.Remove(key);

    public T? GetData<T>(string key) => Bundle.Get<T>(key);

    public bool TryGetData<T>(string key, out T? value) => Bundle.TryGet(key, out value);

    /// <summary>Empties the held bundle and lets it go, without telling subscribers.</summary>
    public void ClearAll()
    {
        m_RuntimeValue?.ClearAll();
        m_RuntimeValue = null;
    }
}
