/// <summary>Decimal texts of counts and health numbers, made once each, so labels refreshed every frame or hit allocate nothing.</summary>
public static class CountText
{
    private static string[] _texts = new string[256];

    public static string Of(int count)
    {
        if (count < 0) return count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (count >= _texts.Length) Array.Resize(ref _texts, Math.Max(count + 1, _texts.Length * 2));
        return _texts[count] ??= count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
