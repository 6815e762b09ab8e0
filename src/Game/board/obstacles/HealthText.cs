using System.Globalization;

/// <summary>Health numbers as text, made once each so that labels changing every hit allocate nothing.</summary>
internal static class HealthText
{
    private static readonly string[] Cached = Enumerable.Range(0, 1000).Select(i => i.ToString(CultureInfo.InvariantCulture)).ToArray();

    public static string Of(int value) =>
        (uint)value < (uint)Cached.Length ? Cached[value] : value.ToString(CultureInfo.InvariantCulture);
}
