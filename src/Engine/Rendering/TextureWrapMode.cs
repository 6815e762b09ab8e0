namespace Engine.Rendering;

/// <summary>What a sampler reads outside 0..1.</summary>
public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
}
