/// <summary>
/// The one route from board play to sound and haptics. It does nothing until the sound and haptics
/// managers are wired in, so every call site already stands where its feedback belongs.
/// </summary>
internal static class BoardFeedback
{
    public static void Play(SFX sfx)
    {
        // HOOK(lead): SoundManager.Instance.PlaySFX(sfx, 1f) once the sound manager exists.
    }

    public static void Haptic(HapticTypes type)
    {
        // HOOK(lead): HapticManager.PlayFlashHaptic(type) once the haptics manager exists.
    }
}
