using Engine.Logging;

/// <summary>A shared runtime slot for a value of any type, with typed access that never fails.</summary>
public class GenericVariableReference : VariableReference<object?>
{
    /// <summary>The held value as a <typeparamref name="T"/>; a value of another type, or none for a value type, is logged and reads as the default.</summary>
    public T? Get<T>()
    {
        try
        {
            return (T)m_RuntimeValue!;
        }
        catch (Exception e) when (e is InvalidCastException or NullReferenceException)
        {
            Log.Exception(e);
            return default;
        }
    }

    /// <summary>Replaces the held value silently: no change test, no notification.</summary>
    public void Set<T>(T value) => m_RuntimeValue = value;
}
