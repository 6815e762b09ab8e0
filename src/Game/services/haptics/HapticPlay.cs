/// <summary>
/// One pulse the haptics package played, with the frame it played in: a preset, an emphasis
/// (amplitude, frequency) or a constant pattern (amplitude, frequency, seconds).
/// </summary>
public readonly record struct HapticPlay(HapticPlayKind Kind, HapticPreset Preset, float Amplitude, float Frequency, float Seconds, int Frame);
