using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Assets;

/// <summary>
/// Metadata for content types: from the generated contexts that asset-defining assemblies name
/// (<see cref="ContentTypesAttribute"/>), else from reflection. An assembly's context is picked up
/// the first time one of its types is asked for.
/// </summary>
internal sealed class ContentTypeResolver : IJsonTypeInfoResolver
{
    private readonly object _gate = new();
    private readonly HashSet<Assembly> _seen = new();
    private IJsonTypeInfoResolver[] _generated = Array.Empty<IJsonTypeInfoResolver>();
    private readonly DefaultJsonTypeInfoResolver _reflection = new();

    public JsonTypeInfo? GetTypeInfo(Type type, JsonSerializerOptions options)
    {
        Discover(type.Assembly);
        foreach (var context in _generated)
            if (context.GetTypeInfo(type, options) is { } info) return info;
        return _reflection.GetTypeInfo(type, options);
    }

    /// <summary>Adds the contexts an assembly names; each assembly is looked at once.</summary>
    public void Discover(Assembly assembly)
    {
        lock (_gate)
        {
            if (!_seen.Add(assembly) || assembly.IsDynamic) return;
            var added = new List<IJsonTypeInfoResolver>(_generated);
            foreach (var attribute in assembly.GetCustomAttributes<ContentTypesAttribute>())
                if (Activator.CreateInstance(attribute.Context) is JsonSerializerContext context) added.Add(context);
            if (added.Count != _generated.Length) _generated = added.ToArray();
        }
    }
}
