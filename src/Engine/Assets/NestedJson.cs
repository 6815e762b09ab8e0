using System.Text.Json;

namespace Engine.Assets;

/// <summary>
/// Deserializes a value from inside a converter. A nested call starts its own path at "$", so a
/// fault in it would name the wrong field; this keeps the path relative to the whole file.
/// </summary>
public static class NestedJson
{
    /// <param name="member">How the value is reached from the converter's own value, e.g. ".baseColor" or "[2]"; empty when it is that value.</param>
    public static T? Deserialize<T>(ref Utf8JsonReader reader, JsonSerializerOptions options, string member = "")
    {
        try
        {
            return JsonSerializer.Deserialize<T>(ref reader, options);
        }
        catch (JsonException e)
        {
            throw NestedJsonException.Wrap(e, member);
        }
    }

    public static object? Deserialize(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options, string member = "")
    {
        try
        {
            return JsonSerializer.Deserialize(ref reader, type, options);
        }
        catch (JsonException e)
        {
            throw NestedJsonException.Wrap(e, member);
        }
    }

    /// <summary>The path of the bad field in the whole file, as far as it is known.</summary>
    public static string? FieldOf(JsonException e) => e is NestedJsonException n ? n.FullPath : e.Path;

    /// <summary>The reason alone, without the position the serializer appends.</summary>
    public static string ReasonOf(JsonException e)
    {
        var message = e is NestedJsonException n ? n.Reason : e.Message;
        var at = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (at < 0) at = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        return at < 0 ? message : message[..at];
    }
}

/// <summary>
/// A fault inside a nested deserialization. It leaves the serializer's path empty so the outer
/// call fills in where the nested value sits; <see cref="FullPath"/> adds the part inside it.
/// </summary>
internal sealed class NestedJsonException : JsonException
{
    private NestedJsonException(string reason, string suffix, Exception inner) : base(reason, inner)
    {
        Reason = reason;
        Suffix = suffix;
    }

    public string Reason { get; }

    public string Suffix { get; }

    public string FullPath => (Path ?? "$") + Suffix;

    public static NestedJsonException Wrap(JsonException inner, string member)
    {
        var innerPath = NestedJson.FieldOf(inner) ?? "$";
        return new NestedJsonException(NestedJson.ReasonOf(inner), member + innerPath[1..], inner);
    }
}
