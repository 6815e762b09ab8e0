namespace Engine.Rendering;

/// <summary>Kinds of material property, as stored in serialized property lists.</summary>
public enum ShaderPropertyType
{
    Color = 0,
    Vector = 1,
    Float = 2,
    Range = 3,
    Texture = 4,
    Int = 5,
}
