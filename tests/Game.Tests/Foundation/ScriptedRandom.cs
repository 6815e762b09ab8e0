/*
 * Takes over the global random source for the lifetime of an instance: the constructor saves the
 * current source and installs itself, and Dispose puts the saved one back, so nested instances
 * must be disposed in reverse order.
 */
using Engine.Mathematics;

namespace Game.Tests.Foundation;

/// <summary>Answers integer draws from a script and records every draw's range.</summary>
public sealed class ScriptedRandom : IRandomSource, IDisposable
{
    private readonly Queue<int> _script;
    private readonly IRandomSource _previous;

    public ScriptedRandom(params int[] script)
    {
        _script = new Queue<int>(script);
        _previous = Rng.Source;
        Rng.Source = this;
    }

    public List<(int Min, int Max)> Draws { get; } = new();

    public int Range(int minInclusive, int maxExclusive)
    {
        Draws.Add((minInclusive, maxExclusive));
        // The draw is recorded first, so an exhausted script throws but still leaves the extra
        // draw in the list.
        return _script.Dequeue();
    }

    public float Range(float minInclusive, float maxInclusive) => throw new InvalidOperationException("no real draws expected");

    public void Dispose() => Rng.Source = _previous;
}
