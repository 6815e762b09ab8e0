using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// An image for UI images and sprite renderers: a texture file under content/ or, when none is
/// given, a shape the host draws procedurally (rounded rectangle, circle, icon) from its name.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, string? texturePath = null, float2? size = null)
    {
        Name = name;
        TexturePath = texturePath;
        Size = size ?? new float2(100, 100);
    }

    public string Name { get; }

    /// <summary>Path of a PNG under content/, or null for a procedural sprite named by <see cref="Name"/>.</summary>
    public string? TexturePath { get; }

    /// <summary>Natural size in pixels.</summary>
    public float2 Size { get; set; }

    /// <summary>Borders (left, bottom, right, top) in pixels kept unscaled when drawn sliced.</summary>
    public float4 Border { get; set; }

    /// <summary>Normalised pivot, (0.5, 0.5) is the centre.</summary>
    public float2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Corner radius in pixels for procedural rounded shapes.</summary>
    public float CornerRadius { get; set; }

    public Color Tint { get; set; } = Color.white;

    /// <summary>For a text sprite: the text the host draws with the content font, fitted into the rectangle.</summary>
    public string? GlyphText { get; private init; }

    /// <summary>A sprite that is a short text (a number, a sign) drawn by the host, for pictures no asset gives.</summary>
    public static Sprite FromText(string text) => new("Text " + text) { GlyphText = text };

    public override string ToString() => Name;
}
