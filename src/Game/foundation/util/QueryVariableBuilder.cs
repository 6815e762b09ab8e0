namespace QuorvGames.Utils;

/// <summary>Builds a query by chained calls: a value when one condition holds, else the next, else a fallback.</summary>
public class QueryVariableBuilder<T>
{
    private readonly QueryVariable<T> queryVariable = new(null);

    /// <summary>Appends an entry with a fixed value (writes ignored) and no fallback of its own.</summary>
    public QueryVariableBuilder<T> AddConditional(T value, Func<bool> condition)
    {
        queryVariable.Variables.Add(new ConditionalVariable<T>(new ConditionalVariable<T>.Variable(value), null, condition));
        return this;
    }

    /// <summary>A fixed fallback; writes are ignored.</summary>
    public QueryVariableBuilder<T> Fallback(T value)
    {
        queryVariable.FallbackVariable = new ConditionalVariable<T>.Variable(value);
        return this;
    }

    public QueryVariableBuilder<T> StaticCache(bool staticCache)
    {
        queryVariable.StaticCache = staticCache;
        return this;
    }

    /// <summary>The query being built; later builder calls keep changing it.</summary>
    public QueryVariable<T> QueryVariable => queryVariable;
}
