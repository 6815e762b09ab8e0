using Engine.Mathematics;

namespace QuorvGames.Utils;

public static class ListExt
{
    /// <summary>The shuffles' own generator, seeded from the clock; tests put a scripted one in its place.</summary>
    public static IRandomSource rnd = new XorShiftRandom(Environment.TickCount);

    /// <summary>Fisher–Yates, in place: every order equally likely for a uniform generator.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = rnd.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
