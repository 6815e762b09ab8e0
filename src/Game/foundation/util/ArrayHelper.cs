/*
 * Fills, samples, bounds-checks and swaps elements in place, with no state kept between calls.
 * Arrays also implement IList, but an argument typed as an array binds to the array overload, so
 * keep both versions in step. The fills return the collection they were given, not a copy.
 */
using Engine.Mathematics;

namespace Zentrel.Helpers;

/// <summary>List and array chores.</summary>
public static class ArrayHelper
{
    /// <summary>
    /// One value goes into each slot, so with a reference type the slots share a single object.
    /// </summary>
    public static IList<T> FillAll<T>(this IList<T> list, T value)
    {
        for (var i = 0; i < list.Count; i++) list[i] = value;
        return list;
    }

    public static T[] FillAll<T>(this T[] array, T value)
    {
        Array.Fill(array, value);
        return array;
    }

    public static T[,] FillAll<T>(this T[,] array, T value)
    {
        for (var i = 0; i < array.GetLength(0); i++)
            for (var j = 0; j < array.GetLength(1); j++)
                array[i, j] = value;
        return array;
    }

    /// <summary>An element at a random position; the zero value for an absent or empty list.</summary>
    public static T? GetRandom<T>(this IList<T>? list) =>
        list == null || list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static T? GetRandom<T>(this T[]? array) =>
        array == null || array.Length == 0 ? default : array[Rng.Range(0, array.Length)];

    /// <summary>
    /// With three items 0 to 2 pass; an empty list accepts no index.
    /// </summary>
    public static bool IsValidIndex<T>(this IList<T> list, int index) => index >= 0 && index < list.Count;

    public static bool IsValidIndex<T>(this T[] array, int index) => index >= 0 && index < array.Length;

    /// <summary>
    /// Both elements are read before either is written, so no temporary is needed.
    /// </summary>
    public static void Swap<T>(this IList<T> list, int currentIndex, int newIndex) =>
        (list[currentIndex], list[newIndex]) = (list[newIndex], list[currentIndex]);

    public static void Swap<T>(this T[] array, int currentIndex, int newIndex) =>
        (array[currentIndex], array[newIndex]) = (array[newIndex], array[currentIndex]);
}
