using System.Runtime.CompilerServices;

namespace QuorvGames.Template;

/// <summary>
/// Identity of a keyed sound: its enum type and value, so equal numbers of different enums stay
/// apart. Built without boxing, so the per-hit path allocates nothing.
/// </summary>
internal readonly record struct SoundKey(Type EnumType, long Value)
{
    public static SoundKey Of<TEnum>(TEnum value) where TEnum : struct, Enum =>
        new(typeof(TEnum), ToInt64(value));

    /// <summary>The same identity for a value that arrives boxed (a stored sound reference).</summary>
    public static SoundKey Of(Enum value) =>
        new(value.GetType(), Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));

    private static long ToInt64<TEnum>(TEnum value) where TEnum : struct, Enum => Unsafe.SizeOf<TEnum>() switch
    {
        1 => Unsafe.As<TEnum, byte>(ref value),
        2 => Unsafe.As<TEnum, short>(ref value),
        4 => Unsafe.As<TEnum, int>(ref value),
        _ => Unsafe.As<TEnum, long>(ref value),
    };
}
