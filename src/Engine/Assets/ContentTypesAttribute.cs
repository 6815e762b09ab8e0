using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// Names the generated JSON metadata of an assembly's data assets, so their first read needs no
/// reflection. Types the context does not cover are still read through reflection.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly, AllowMultiple = true)]
public sealed class ContentTypesAttribute : Attribute
{
    public ContentTypesAttribute(Type context)
    {
        if (!typeof(JsonSerializerContext).IsAssignableFrom(context))
            throw new ArgumentException($"{context.Name} is not a JsonSerializerContext", nameof(context));
        Context = context;
    }

    public Type Context { get; }
}
