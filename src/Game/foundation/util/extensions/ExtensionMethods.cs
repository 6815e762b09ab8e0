using System.Globalization;
using Engine.Core;
using Engine.Mathematics;

/// <summary>Small operations on numbers, texts, colours and collections used across the game.</summary>
public static class ExtensionMethods
{
    private const string ShortFormat = "0.##";
    private const string GroupedFormat = "#,0";

    private static readonly (double Bound, double Divisor, string Suffix)[] Suffixes =
    {
        (1e15, 1e15, "Q"),
        (1e12, 1e12, "T"),
        (1e9, 1e9, "B"),
        (1e6, 1e6, "M"),
        (1e4, 1e3, "K"),
    };

    /// <summary>
    /// Short text of a whole number: only its four leading digits count (never rounded up), so
    /// 12 345 reads "12.34K" and 999 999 reads "999.9K". Negative numbers read "0".
    /// </summary>
    public static string ToRoundedText(this int number)
    {
        if (number < 0) return "0";
        var k = (int)Math.Max(0d, Math.Log10(number) - 3d);
        var p = (ulong)Math.Pow(10d, k);
        var v = (ulong)number / p * p;
        foreach (var (bound, divisor, suffix) in Suffixes)
            if (v >= bound) return (v / divisor).ToString(ShortFormat, CultureInfo.CurrentCulture) + suffix;
        return v.ToString(GroupedFormat, CultureInfo.CurrentCulture);
    }

    /// <summary>Short text of a real number, rounded as formatted: 12 345 reads "12.35K", 999 999 reads "1000K".</summary>
    public static string ToRoundedText(this float number)
    {
        if (number < 0f) return "0";
        foreach (var (bound, divisor, suffix) in Suffixes)
            if (number >= (float)bound) return ((double)number / divisor).ToString(ShortFormat, CultureInfo.CurrentCulture) + suffix;
        return ((double)number).ToString(GroupedFormat, CultureInfo.CurrentCulture);
    }

    /// <summary>Rounded half to even, capped at <paramref name="maxValue"/>.</summary>
    public static int RoundToInt(this float value, int maxValue)
    {
        var m = (float)maxValue;
        if (Math.Min(value, m) == m) return maxValue;
        return (int)Math.Round((double)value, MidpointRounding.ToEven);
    }

    public static float Remap(this float value, float from1, float to1, float from2, float to2) =>
        from2 + (value - from1) / (to1 - from1) * (to2 - from2);

    /// <summary>The element nearest to the target (the first on a tie); 0 and index −1 for an empty list.</summary>
    public static float FindClosest(this IReadOnlyList<float> numbers, float target, out int index)
    {
        index = -1;
        var best = float.PositiveInfinity;
        for (var i = 0; i < numbers.Count; i++)
        {
            var d = Math.Abs(numbers[i] - target);
            if (d < best)
            {
                index = i;
                best = d;
            }
        }
        return index == -1 ? 0f : numbers[index];
    }

    /// <summary>Cells holding an object; destroyed scene objects and components count as empty.</summary>
    public static int CountNotNull<T>(this T?[,]? array) where T : class
    {
        if (array == null) return 0;
        var count = 0;
        foreach (var cell in array)
            if (SceneObject.Exists(cell)) count++;
        return count;
    }

    /// <summary>Whether <paramref name="value"/> occurs under the comparison passed; it does not force ignoring case.</summary>
    public static bool CaseInsensitiveContains(this string text, string value, StringComparison stringComparison) =>
        text.Contains(value, stringComparison);

    /// <summary>Seconds since 1970-01-01 UTC, in local time.</summary>
    public static DateTime ToDateTime(this long timestamp) =>
        DateTime.UnixEpoch.AddSeconds(timestamp).ToLocalTime();

    public static string GetNameTruncate(this string name, int maxLetter) =>
        name.Length > maxLetter ? name[..Math.Max(0, maxLetter)] + "..." : name;

    /// <summary>A member name (exact case), a number or a comma-separated list of names; the zero value otherwise.</summary>
    public static T ToEnumOfType<T>(this string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, ignoreCase: false, out var value) ? value : default;

    public static bool Approximate(this Color color, Color other, bool ignoreAlpha) =>
        Approximately(color.r, other.r) && Approximately(color.g, other.g) && Approximately(color.b, other.b)
        && (ignoreAlpha || Approximately(color.a, other.a));

    /// <summary>Red, green and blue exactly equal; alpha is not compared.</summary>
    public static bool IsEqualTo(this Color color, Color other) =>
        color.r == other.r && color.g == other.g && color.b == other.b;

    public static Color ToGrayscale(this Color color)
    {
        var g = 0.3f * color.r + 0.59f * color.g + 0.11f * color.b;
        return new Color(g, g, g, color.a);
    }

    /// <summary>Value scaled by <paramref name="brightness"/> (not clamped); the result is opaque.</summary>
    public static Color ChangeBrightness(this Color color, float brightness)
    {
        ColorHsv.RgbToHsv(color, out var h, out var s, out var v);
        var result = ColorHsv.HsvToRgb(h, s, v * brightness);
        return result.WithAlpha(1f);
    }

    public static Color ToTransparent(this Color color) => color.WithAlpha(0f);

    public static Color32 ToTransparent(this Color32 color) => color with { a = 0 };

    private static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8f);
}
