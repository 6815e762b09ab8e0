using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Text drawn in the world at the object's pose (health numbers, region counts), with the content font.</summary>
public sealed class WorldText : Renderer
{
    private string _text = string.Empty;

    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Line height in world units before the transform's scale.</summary>
    public float FontSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.white;

    public WorldTextAlignment Alignment { get; set; } = WorldTextAlignment.Center;

    /// <summary>Drawn turned towards the camera instead of along the object's rotation.</summary>
    public bool FaceCamera { get; set; }
}
