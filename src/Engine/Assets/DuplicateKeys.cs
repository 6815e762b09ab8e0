using System.Text;
using System.Text.Json;

namespace Engine.Assets;

/// <summary>Finds a key stated twice in one JSON object, with its path: the parser says only which name.</summary>
internal static class DuplicateKeys
{
    private sealed class Frame(string path, bool isObject)
    {
        public readonly string Path = path;
        public readonly HashSet<string>? Names = isObject ? new HashSet<string>(StringComparer.Ordinal) : null;
        public string Current = "";
        public int Index;

        public string ChildPath => Names != null ? Path + Member(Current) : $"{Path}[{Index}]";
    }

    /// <summary>The path of the first repeated key, or null. The text must already be known to be valid JSON.</summary>
    public static string? FindFirst(string json, JsonReaderOptions options)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(json), options);
        var stack = new Stack<Frame>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                case JsonTokenType.StartArray:
                    var path = stack.Count == 0 ? "$" : stack.Peek().ChildPath;
                    stack.Push(new Frame(path, reader.TokenType == JsonTokenType.StartObject));
                    break;
                case JsonTokenType.EndObject:
                case JsonTokenType.EndArray:
                    stack.Pop();
                    ValueDone(stack);
                    break;
                case JsonTokenType.PropertyName:
                    var top = stack.Peek();
                    top.Current = reader.GetString()!;
                    if (!top.Names!.Add(top.Current)) return top.ChildPath;
                    break;
                case JsonTokenType.Comment:
                    break;
                default:
                    ValueDone(stack);
                    break;
            }
        }
        return null;
    }

    private static void ValueDone(Stack<Frame> stack)
    {
        if (stack.Count > 0 && stack.Peek().Names == null) stack.Peek().Index++;
    }

    /// <summary>A member step as the serializer writes it: .name, or ['name'] when it is not a plain identifier.</summary>
    public static string Member(string name) =>
        name.Length > 0 && name.All(c => char.IsLetterOrDigit(c) || c == '_') ? "." + name : $"['{name}']";
}
