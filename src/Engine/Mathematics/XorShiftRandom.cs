/*
 * Turns a seed into a repeatable stream of numbers held in two 64-bit state words. Reseed fills
 * both words through SplitMix, NextULong advances them, and the Range overloads map a draw onto
 * the requested interval. Every draw changes the state, so results depend on the order of calls.
 */
namespace Engine.Mathematics;

/// <summary>xorshift128+ generator: small, fast, identical sequences for a seed on every platform.</summary>
public sealed class XorShiftRandom : IRandomSource
{
    private ulong _s0;
    private ulong _s1;

    public XorShiftRandom(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        var z = (ulong)(uint)seed + 0x9E3779B97F4A7C15UL;
        _s0 = SplitMix(ref z);
        _s1 = SplitMix(ref z);
        // An all-zero state would only ever produce zeros, so one bit is forced on.
        if (_s0 == 0 && _s1 == 0) _s1 = 1;
    }

    public ulong NextULong()
    {
        var x = _s0;
        var y = _s1;
        _s0 = y;
        x ^= x << 23;
        _s1 = x ^ y ^ (x >> 17) ^ (y >> 26);
        return _s1 + y;
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        // Widening to long keeps the subtraction from overflowing on wide ranges. For 5 to 8 the
        // span is 3, the remainder 0..2, the result 5..7.
        var span = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextULong() % span));
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        // 24 random bits over [0, 2^24] inclusive, so both ends can be drawn.
        var unit = (NextULong() >> 40) / (float)(1 << 24);
        return minInclusive + (maxInclusive - minInclusive) * Math.Min(1f, unit * (1f + 1f / (1 << 24)));
    }

    private static ulong SplitMix(ref ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        var r = z;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
        return r ^ (r >> 31);
    }
}
