using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Audio;
using Zentrel.SerializedDataStructure;

namespace QuorvGames.Template;

/// <summary>Clips by sound key text ("SFX.BubbleHit"); the first two fields serve authoring tools only.</summary>
public class SoundLibrarySO : DataAsset
{
    [JsonInclude]
    public string extension = string.Empty;

    [JsonInclude]
    public string m_EnumScriptsPath = "/Assets";

    [JsonInclude]
    public SerializedDictionary<string, AudioClip?> Library = new();
}
