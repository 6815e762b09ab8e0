namespace Engine.Mathematics;

/// <summary>The one shared pseudo-random generator. Seed it with <see cref="InitState"/>; tests may replace <see cref="Source"/>.</summary>
public static class Rng
{
    private static readonly XorShiftRandom Default = new(Environment.TickCount);

    public static IRandomSource Source { get; set; } = Default;

    public static void InitState(int seed)
    {
        Default.Reseed(seed);
        Source = Default;
    }

    /// <summary>Minimum inclusive, maximum exclusive.</summary>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <summary>Both ends inclusive.</summary>
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    public static float Value => Source.Range(0f, 1f);

    public static float3 InsideUnitSphere
    {
        get
        {
            while (true)
            {
                var v = new float3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
                if (v.LengthSquared() <= 1f) return v;
            }
        }
    }
}
