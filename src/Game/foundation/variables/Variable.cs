using System.Text.Json.Serialization;

/// <summary>An observable variable whose authored initial value is copied into the runtime value on every load.</summary>
public class Variable<T> : VariableReference<T>
{
    [JsonInclude]
    protected internal T m_InitialValue = default!;

    public T initialValue => m_InitialValue;

    /// <summary>Back to the authored value without telling subscribers.</summary>
    public virtual void ResetValue() => m_RuntimeValue = m_InitialValue;

    protected override void OnBeforeStore() { }

    protected override void OnAfterLoad() => m_RuntimeValue = m_InitialValue;
}
