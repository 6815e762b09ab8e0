using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Audio;

namespace QuorvGames;

/// <summary>A clip, or a short sequence of clips, shared by the sound components that refer to it.</summary>
public class ReferentialSoundClip : DataAsset
{
    [JsonInclude]
    public AudioClip? clip;

    [JsonInclude]
    public AudioClip?[] clips = [];

    [JsonIgnore]
    public AudioClip? Clip => clip;
}
