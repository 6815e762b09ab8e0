using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>One recorded command of a <see cref="CommandBuffer"/>; only the fields of its kind are set.</summary>
public readonly record struct RenderCommand
{
    public RenderCommandKind Kind { get; init; }

    /// <summary>The property id a temporary texture is made, targeted or released under.</summary>
    public int NameId { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public int DepthBits { get; init; }

    public FilterMode Filter { get; init; }

    public RenderTextureFormat Format { get; init; }

    public RenderTextureReadWrite ReadWrite { get; init; }

    public bool ClearDepth { get; init; }

    public bool ClearColor { get; init; }

    public Color BackgroundColor { get; init; }

    public Renderer? Renderer { get; init; }

    public Material? Material { get; init; }

    public int SubmeshIndex { get; init; }

    /// <summary>The shader pass to draw with; -1 draws every pass.</summary>
    public int ShaderPass { get; init; }
}
