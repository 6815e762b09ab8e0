/*
 * Lets the JSON serializer read and write the engine's vectors, quaternion, colour and
 * whole-number pair. The converters hold no state and differ mainly in component count and names:
 * ReadFloats parses the value into an array ordered like the names it is given, and each Read
 * builds its struct from that. Colours also take forms of their own, tried before ReadFloats.
 * Reading accepts more shapes than writing produces, so a vector authored as an object is stored
 * back as an array.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Mathematics;

namespace Engine.Assets;

/// <summary>Vectors, colours and cell indices in content files: arrays [x, y, z] or objects {"x":…}; colours may be "#RRGGBB[AA]".</summary>
internal static class JsonMathConverters
{
    /// <summary>
    /// The converters are private, so callers can get them only from here: a new one takes effect
    /// once it is yielded too.
    /// </summary>
    public static IEnumerable<JsonConverter> All()
    {
        yield return new Vector2Converter();
        yield return new Vector3Converter();
        yield return new Vector4Converter();
        yield return new QuaternionConverter();
        yield return new ColorConverter();
        yield return new Int2Converter();
    }

    /// <summary>
    /// Starts on the value's first token and stops on its closing bracket or brace, where the
    /// serializer expects a converter to leave the reader. An array must hold exactly count
    /// numbers. An object may name components in any order and leave some out, which stay 0:
    /// {"y":2} with names x and y gives [0, 2].
    /// </summary>
    private static float[] ReadFloats(ref Utf8JsonReader reader, int count, string[] names)
    {
        var values = new float[count];
        if (reader.TokenType == JsonTokenType.StartArray)
        {
            var i = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Tested before the store, so a surplus number is reported as a JSON fault and not
                // as an index out of range.
                if (i >= count) throw new JsonException($"expected {count} numbers");
                values[i++] = reader.GetSingle();
            }
            if (i != count) throw new JsonException($"expected {count} numbers");
            return values;
        }
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"expected an array of {count} numbers");
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            // Lower-casing makes "X" match "x", so callers must pass their names in lower case.
            var name = reader.GetString()!.ToLowerInvariant();
            reader.Read();
            var index = Array.IndexOf(names, name);
            if (index < 0) throw new JsonException($"unknown component '{name}'");
            values[index] = reader.GetSingle();
        }
        return values;
    }

    private static void WriteFloats(Utf8JsonWriter writer, params float[] values)
    {
        writer.WriteStartArray();
        foreach (var v in values) writer.WriteNumberValue(v);
        writer.WriteEndArray();
    }

    private sealed class Vector2Converter : JsonConverter<float2>
    {
        public override float2 Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            var v = ReadFloats(ref r, 2, ["x", "y"]);
            return new float2(v[0], v[1]);
        }
        public override void Write(Utf8JsonWriter w, float2 v, JsonSerializerOptions o) => WriteFloats(w, v.X, v.Y);
    }

    private sealed class Vector3Converter : JsonConverter<float3>
    {
        public override float3 Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            var v = ReadFloats(ref r, 3, ["x", "y", "z"]);
            return new float3(v[0], v[1], v[2]);
        }
        public override void Write(Utf8JsonWriter w, float3 v, JsonSerializerOptions o) => WriteFloats(w, v.X, v.Y, v.Z);
    }

    private sealed class Vector4Converter : JsonConverter<float4>
    {
        public override float4 Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            var v = ReadFloats(ref r, 4, ["x", "y", "z", "w"]);
            return new float4(v[0], v[1], v[2], v[3]);
        }
        public override void Write(Utf8JsonWriter w, float4 v, JsonSerializerOptions o) => WriteFloats(w, v.X, v.Y, v.Z, v.W);
    }

    private sealed class QuaternionConverter : JsonConverter<quaternion>
    {
        public override quaternion Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            var v = ReadFloats(ref r, 4, ["x", "y", "z", "w"]);
            return new quaternion(v[0], v[1], v[2], v[3]);
        }
        public override void Write(Utf8JsonWriter w, quaternion v, JsonSerializerOptions o) => WriteFloats(w, v.X, v.Y, v.Z, v.W);
    }

    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            if (r.TokenType == JsonTokenType.String)
            {
                var text = r.GetString()!;
                return Color.TryParseHtml(text, out var c) ? c : throw new JsonException($"'{text}' is not a colour");
            }
            // Read here because ReadFloats insists on one exact count, while a colour array may
            // leave out alpha: [1, 0.5, 0] gets alpha 1.
            if (r.TokenType == JsonTokenType.StartArray)
            {
                var values = new List<float>();
                while (r.Read() && r.TokenType != JsonTokenType.EndArray) values.Add(r.GetSingle());
                if (values.Count is not (3 or 4)) throw new JsonException("a colour has 3 or 4 components");
                return new Color(values[0], values[1], values[2], values.Count == 4 ? values[3] : 1f);
            }
            // Objects end up here; any other token, such as a bare number, is refused inside
            // ReadFloats.
            var v = ReadFloats(ref r, 4, ["r", "g", "b", "a"]);
            return new Color(v[0], v[1], v[2], v[3]);
        }
        public override void Write(Utf8JsonWriter w, Color v, JsonSerializerOptions o) => w.WriteStringValue(v.ToHtml());
    }

    private sealed class Int2Converter : JsonConverter<int2>
    {
        public override int2 Read(ref Utf8JsonReader r, Type t, JsonSerializerOptions o)
        {
            var v = ReadFloats(ref r, 2, ["x", "y"]);
            // The pair is parsed as floats, so fractions must be caught before the casts cut them
            // off: 2.0 passes as 2, while 2.5 differs from its floor and is refused.
            if (v[0] != MathF.Floor(v[0]) || v[1] != MathF.Floor(v[1])) throw new JsonException("expected whole numbers");
            return new int2((int)v[0], (int)v[1]);
        }
        public override void Write(Utf8JsonWriter w, int2 v, JsonSerializerOptions o) => WriteFloats(w, v.x, v.y);
    }
}
