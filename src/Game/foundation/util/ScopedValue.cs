using Engine.Core;

namespace QuorvGames.Utils;

/// <summary>A static setting kept for one running world: it returns to its default when another runtime becomes current.</summary>
internal sealed class ScopedValue<T>
{
    private readonly T _default;
    private T _value;
    private Runtime? _world;

    public ScopedValue(T defaultValue)
    {
        _default = defaultValue;
        _value = defaultValue;
    }

    public T Value
    {
        get
        {
            if (RuntimeScope.Renew(ref _world)) _value = _default;
            return _value;
        }
        set
        {
            RuntimeScope.Renew(ref _world);
            _value = value;
        }
    }
}
