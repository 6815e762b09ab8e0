namespace Engine.Rendering;

/// <summary>How a material blends: opaque, alpha-faded (lighting fades too) or transparent (highlights stay).</summary>
public enum SurfaceMode
{
    Opaque,
    Fade,
    Transparent,
}
