using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zentrel.SerializedDataStructure;

/// <summary>Stores a serialized dictionary as its two lists and runs its before-store and after-load steps.</summary>
internal sealed class SerializedDictionaryJsonConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(SerializedDictionary<,>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(
            typeof(SerializedDictionaryJsonConverter<,>).MakeGenericType(typeToConvert.GetGenericArguments()))!;
}
