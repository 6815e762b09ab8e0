using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A sprite drawn as a quad in the object's xy plane, facing -z like <see cref="Mesh.Quad"/>.</summary>
public sealed class SpriteRenderer : Renderer
{
    public const float PixelsPerUnit = 100f;

    private float2? _size;

    public Sprite? Sprite { get; set; }

    /// <summary>Multiplied with the sprite's own tint.</summary>
    public Color Color { get; set; } = Color.white;

    /// <summary>World size before the transform's scale; the sprite's pixel size at 100 pixels per unit unless set.</summary>
    public float2 Size
    {
        get => _size ?? (Sprite == null ? float2.One : Sprite.Size / PixelsPerUnit);
        set => _size = value;
    }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
