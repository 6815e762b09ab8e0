namespace QuorvGames.Utils;

/// <summary>A value that switches between two variables by a condition evaluated on each read and write.</summary>
public partial class ConditionalVariable<T>
{
    private Variable? trueValue;
    private Variable? fallbackValue;
    private readonly Func<bool>? condition;

    /// <summary>An absent condition counts as holding; the fallback may be absent.</summary>
    public ConditionalVariable(Variable? trueValue, Variable? fallbackValue, Func<bool>? condition)
    {
        this.trueValue = trueValue;
        this.fallbackValue = fallbackValue;
        this.condition = condition;
    }

    /// <summary>Two fixed values; writes are ignored.</summary>
    public ConditionalVariable(T trueValue, T fallbackValue, Func<bool>? condition)
        : this(new Variable(trueValue), new Variable(fallbackValue), condition)
    {
    }

    /// <summary>Calls the condition once per access; a chosen variable that is absent fails the access.</summary>
    public T Value
    {
        get => Chosen().Value;
        set => Chosen().Value = value;
    }

    public Func<bool>? Condition => condition;

    public Variable? TrueValue
    {
        get => trueValue;
        set => trueValue = value;
    }

    public Variable? FallbackValue
    {
        get => fallbackValue;
        set => fallbackValue = value;
    }

    private Variable Chosen()
    {
        var holds = condition == null || condition();
        return (holds ? trueValue : fallbackValue)
            ?? throw new InvalidOperationException($"No {(holds ? "true" : "fallback")} variable to choose.");
    }
}
