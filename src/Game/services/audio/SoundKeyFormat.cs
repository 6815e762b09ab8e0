namespace QuorvGames.Template;

/// <summary>The library key text "{0}.{1}"; for a boxed enum value it is formed once per value.</summary>
internal static class SoundKeyFormat
{
    private static readonly Dictionary<SoundKey, string> s_Texts = new();

    public static string Of(Enum value, SoundKey key)
    {
        if (!s_Texts.TryGetValue(key, out var text))
        {
            text = Format(value.GetType(), value);
            s_Texts.Add(key, text);
        }
        return text;
    }

    public static string Format(Type enumType, object value) => string.Format("{0}.{1}", enumType.Name, value);
}
