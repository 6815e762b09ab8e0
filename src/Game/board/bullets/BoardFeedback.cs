using QuorvGames.Template;

/// <summary>
/// The one route from board play to sound and haptics: both managers are scene singletons, and a
/// board built without them (tests, tools) simply stays silent.
/// </summary>
internal static class BoardFeedback
{
    public static void Play(SFX sfx) => SoundManager.Instance?.PlaySFX(sfx, 1f);

    public static void Play(GeneralSFX sfx) => SoundManager.Instance?.PlaySFX(sfx, 1f);

    public static void Haptic(HapticTypes type) => HapticManager.Instance?.PlayFlashHaptic(type);
}
