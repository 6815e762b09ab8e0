using System.Text.Json.Serialization;

namespace Engine.Audio;

/// <summary>
/// A bus of the mixer (Master, BGM, FX …). Its gain is its attenuation in decibels times its
/// parent's gain; at -80 dB or below it is silent.
/// </summary>
public sealed class AudioMixerGroup
{
    public string Name = string.Empty;

    /// <summary>Name of the parent group; empty or absent means Master (Master itself has none).</summary>
    public string? Parent;

    /// <summary>Authored attenuation in decibels.</summary>
    public float VolumeDb;

    [JsonIgnore]
    public AudioMixer? Mixer { get; internal set; }

    [JsonIgnore]
    public AudioMixerGroup? ParentGroup { get; internal set; }

    /// <summary>Current attenuation: the authored one until an exposed parameter sets it.</summary>
    [JsonIgnore]
    public float AttenuationDb { get; internal set; }

    /// <summary>Linear gain of this group and every group above it.</summary>
    [JsonIgnore]
    public float EffectiveVolume
    {
        get
        {
            var gain = 1f;
            for (var g = this; g != null && gain > 0f; g = g.ParentGroup) gain *= Decibels.ToLinear(g.AttenuationDb);
            return gain;
        }
    }

    public override string ToString() => Name;
}
