namespace Engine.Rendering;

/// <summary>How a sampler blends neighbouring texels.</summary>
public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}
