/// <summary>How each pulse feels on a two-motor gamepad.</summary>
internal static class HapticRumblePattern
{
    /// <summary>An emphasis pulse lasts this long.</summary>
    public const float EmphasisSeconds = 0.04f;

    public static (float Low, float High, float Seconds) For(HapticPreset preset) => preset switch
    {
        HapticPreset.Selection => (0f, 0.25f, 0.02f),
        HapticPreset.Success => (0.2f, 0.5f, 0.12f),
        HapticPreset.Warning => (0.4f, 0.4f, 0.15f),
        HapticPreset.Failure => (0.6f, 0.3f, 0.25f),
        HapticPreset.LightImpact => (0.1f, 0.35f, 0.03f),
        HapticPreset.MediumImpact => (0.35f, 0.45f, 0.05f),
        HapticPreset.HeavyImpact => (0.8f, 0.5f, 0.08f),
        HapticPreset.RigidImpact => (0.3f, 0.8f, 0.03f),
        _ => (0.2f, 0.1f, 0.06f),
    };

    /// <summary>
    /// Amplitude sets the strength, frequency (0 … 1) leans it from the heavy motor to the light one;
    /// at 0.5 both run at the amplitude.
    /// </summary>
    public static (float Low, float High) For(float amplitude, float frequency)
    {
        var a = Math.Clamp(amplitude, 0f, 1f);
        var f = Math.Clamp(frequency, 0f, 1f);
        return (a * Math.Clamp(1.5f - f, 0f, 1f), a * Math.Clamp(0.5f + f, 0f, 1f));
    }
}
