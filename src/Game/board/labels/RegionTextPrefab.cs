using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>The count label of a piece: a canvas object over the piece, hidden until a label shows, holding the world text.</summary>
public static class RegionTextPrefab
{
    public static readonly Color TextColor = new(1f, 1f, 1f, 1f);

    public const float FontSize = 1.25f;

    /// <summary>Builds the canvas and its label under <paramref name="piece"/>; returns the label's object, hidden.</summary>
    public static SceneObject Build(Transform piece, float height)
    {
        var canvas = new SceneObject("RegionCanvas");
        canvas.Transform.SetParent(piece, false);
        canvas.Transform.LocalPosition = new float3(0f, height, 0f);
        canvas.SetActive(false);

        var label = new SceneObject("RegionText");
        label.Transform.SetParent(canvas.Transform, false);
        var text = label.AddComponent<WorldText>();
        text.FontSize = FontSize;
        text.Color = TextColor;
        text.Alignment = WorldTextAlignment.Center;
        label.AddComponent<RegionText>();
        label.SetActive(false);
        return label;
    }
}
