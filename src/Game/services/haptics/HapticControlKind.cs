/// <summary>The haptics package's control calls besides pulses.</summary>
public enum HapticControlKind
{
    Initialize,
    Release,
    Enabled,
    ClipLevel,
    FrequencyShift,
    Stop,
}
