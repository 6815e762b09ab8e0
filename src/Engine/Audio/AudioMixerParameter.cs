namespace Engine.Audio;

/// <summary>A named handle on one group's attenuation that game code sets in decibels ("BGM_Volume").</summary>
public sealed class AudioMixerParameter
{
    public string Name = string.Empty;

    /// <summary>Name of the group whose attenuation the parameter drives.</summary>
    public string Group = string.Empty;
}
