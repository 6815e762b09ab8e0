namespace QuorvGames.Utils;

/// <summary>
/// Gives the true value of the first entry whose condition holds, else the fallback. With
/// <see cref="StaticCache"/> on, the last choice is reused until <see cref="ClearCache"/>.
/// Only each entry's condition and true value are consulted, never its own fallback.
/// </summary>
public class QueryVariable<T>
{
    private readonly List<ConditionalVariable<T>> variables;
    private ConditionalVariable<T>.Variable? fallbackVariable;
    private ConditionalVariable<T>.Variable? staticCachedValue;

    public bool StaticCache;

    /// <summary>The entries are copied in order; later changes to the given sequence do not reach the query.</summary>
    public QueryVariable(ConditionalVariable<T>.Variable? fallbackValue, IEnumerable<ConditionalVariable<T>> variables)
    {
        this.variables = new List<ConditionalVariable<T>>(variables ?? throw new ArgumentNullException(nameof(variables)));
        fallbackVariable = fallbackValue;
    }

    public QueryVariable(ConditionalVariable<T>.Variable? fallbackValue, params ConditionalVariable<T>[] variables)
        : this(fallbackValue, (IEnumerable<ConditionalVariable<T>>)variables)
    {
    }

    /// <summary>The entry list itself; entries may be appended.</summary>
    public List<ConditionalVariable<T>> Variables => variables;

    public ConditionalVariable<T>.Variable? FallbackVariable
    {
        get => fallbackVariable;
        set => fallbackVariable = value;
    }

    /// <summary>Fails when there is no variable to choose, or when an entry it reaches has no condition.</summary>
    public T Value
    {
        get => Chosen().Value;
        set => Chosen().Value = value;
    }

    public void ClearCache() => staticCachedValue = null;

    private ConditionalVariable<T>.Variable Chosen()
    {
        var chosen = StaticCache && staticCachedValue != null ? staticCachedValue : GetVariable();
        return chosen ?? throw new InvalidOperationException("No query entry holds and there is no fallback.");
    }

    /// <summary>Stops at the first entry that holds; the choice is remembered whatever the cache setting.</summary>
    private ConditionalVariable<T>.Variable? GetVariable()
    {
        var chosen = fallbackVariable;
        foreach (var entry in variables)
        {
            var condition = entry.Condition ?? throw new InvalidOperationException("A query entry has no condition.");
            if (!condition()) continue;
            chosen = entry.TrueValue;
            break;
        }
        staticCachedValue = chosen;
        return chosen;
    }
}
