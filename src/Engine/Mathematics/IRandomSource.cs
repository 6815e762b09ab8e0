namespace Engine.Mathematics;

/// <summary>A source of pseudo-random numbers; tests replace the shared one with a scripted source.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="minInclusive"/> to <paramref name="maxExclusive"/> − 1 (min when the range is empty).</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A real number with both ends inclusive.</summary>
    float Range(float minInclusive, float maxInclusive);
}
