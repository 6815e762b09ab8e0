/*
 * Tests an integer against a range; min above max rejects everything.
 */
namespace Zentrel.Helpers;

public static class IntHelper
{
    /// <summary>Both ends inclusive.</summary>
    public static bool IsValidRange(int index, int min, int max) => min <= index && index <= max;
}
