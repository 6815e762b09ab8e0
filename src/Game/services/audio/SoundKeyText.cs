namespace QuorvGames.Template;

/// <summary>The library key "{0}.{1}" (enum type name, member name) of each value, formed once per value.</summary>
internal static class SoundKeyText<TEnum> where TEnum : struct, Enum
{
    private static readonly Dictionary<TEnum, string> s_Texts = new();

    public static string Of(TEnum value)
    {
        if (!s_Texts.TryGetValue(value, out var text))
        {
            text = SoundKeyFormat.Format(typeof(TEnum), value);
            s_Texts.Add(value, text);
        }
        return text;
    }
}
