using Engine.Assets;
using Zentrel.Events;

/// <summary>
/// A shared value held by a data asset for as long as the asset stays loaded, with a change event.
/// Components that refer to the same asset see the same value.
/// </summary>
public class VariableReference<T> : DataAsset
{
    protected T m_RuntimeValue = default!;

    /// <summary>Raised by the value write when the value changed; a raise calls the handlers subscribed when it began.</summary>
    public event Action<ValueDataChanged<T>>? onValueChanged;

    public virtual T value
    {
        get => m_RuntimeValue;
        set
        {
            var oldValue = m_RuntimeValue;
            m_RuntimeValue = value;
            if (IsEquals(oldValue, value)) return;
            NotifyValueChanged(new ValueDataChanged<T>(oldValue, value));
        }
    }

    protected virtual bool IsEquals(T valueA, T valueB) => VariableEquality<T>.AreEqual(valueA, valueB);

    /// <summary>A failing handler stops the raise and reaches the writer; the value is already stored.</summary>
    protected virtual void NotifyValueChanged(ValueDataChanged<T> valueDataChanged) =>
        onValueChanged?.Invoke(valueDataChanged);

    public static implicit operator T(VariableReference<T> variable) => variable.value;
}
