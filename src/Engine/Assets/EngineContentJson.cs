using System.Text.Json.Serialization;
using Engine.Assets;
using Engine.Audio;

[assembly: ContentTypes(typeof(EngineContentJson))]

namespace Engine.Assets;

/// <summary>Generated JSON metadata of the engine's own data assets.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AudioMixer))]
internal sealed partial class EngineContentJson : JsonSerializerContext
{
}
