using Engine.Assets;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Scenes;

/// <summary>
/// What the window shows when a scene could not be built: which file, which field and what is
/// wrong, instead of a half-built screen that never starts.
/// </summary>
public static class ErrorSceneBuilder
{
    public const string Title = "The game could not start";

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color TitleColor = new(1f, 0.52f, 0.48f, 1f);
    private static readonly Color DetailColor = Color.white;

    /// <summary>The lines shown for a fault: file, field and reason for a content fault, the message otherwise.</summary>
    public static IReadOnlyList<string> Lines(Exception fault) => fault is DataAssetException content
        ? [$"File: {content.File}", $"Field: {(string.IsNullOrEmpty(content.Field) ? "(the whole file)" : content.Field)}", $"Problem: {content.Reason}"]
        : [$"Problem: {fault.Message}"];

    public static Text Build(Exception fault)
    {
        var rect = RectTransform.Create("ErrorScreen");
        PanelBuilder.Stretch(rect);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = 1000;
        var image = rect.SceneObject.AddComponent<Image>();
        image.Color = Background;
        PanelBuilder.Label(rect, "Title", Title, new float2(0, 560), new float2(960, 200), 76, TitleColor);
        var details = PanelBuilder.Label(rect, "Details", string.Join("\n\n", Lines(fault)), new float2(0, -80), new float2(960, 1100), 40, DetailColor);
        details.Alignment = TextAnchor.UpperLeft;
        return details;
    }
}
