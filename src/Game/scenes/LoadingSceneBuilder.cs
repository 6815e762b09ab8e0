/*
 * Builds the boot screen in code and returns its LoadingScene component with the slider and
 * visibility already assigned. One stretched root object carries the canvas, the canvas group, the
 * backdrop image and that component, while the title and the bar are its children. Build calls
 * BuildBar for the progress bar, and both draw their rectangles through Fill.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

namespace Game.Scenes;

/// <summary>The boot scene: a full-screen loading card with the game's name and a loading bar.</summary>
public static class LoadingSceneBuilder
{
    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color BarFrame = new(0.08f, 0.1f, 0.2f, 1f);
    private static readonly Color BarFill = new(0.38f, 0.9f, 0.46f, 1f);
    private static readonly Color Title = new(1f, 0.85f, 0.3f, 1f);
    private static readonly float2 BarSize = new(700, 60);

    public static LoadingScene Build()
    {
        var rect = RectTransform.Create("LoadingScene");
        PanelBuilder.Stretch(rect);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        // The error screen sorts at 1000, so it comes after this card when a load fails while the
        // card is still open.
        canvas.SortingOrder = 100;
        var group = rect.SceneObject.AddComponent<CanvasGroup>();
        var visibility = rect.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._ShowByDefault = true;
        visibility._IsIndependentUpdate = true;
        Fill(rect, Background, 0f);
        PanelBuilder.Label(rect, "Title", "JellyVolley", new float2(0, 260), new float2(1000, 220), 140, Title);
        var loading = rect.SceneObject.AddComponent<LoadingScene>();
        loading.loadingSlider = BuildBar(rect);
        loading.visibility = visibility;
        return loading;
    }

    private static Slider BuildBar(RectTransform screen)
    {
        var bar = PanelBuilder.Centred("LoadingBar", screen, new float2(0, -300), BarSize);
        Fill(bar, BarFrame, BarSize.Y / 2);
        // Both X anchors are 0 and the size delta is zero, so the fill starts with no width and
        // takes the bar's full height.
        var fill = RectTransform.Create("Fill", bar);
        fill.AnchorMin = new float2(0, 0);
        fill.AnchorMax = new float2(0, 1);
        fill.SizeDelta = float2.Zero;
        Fill(fill, BarFill, BarSize.Y / 2);
        var slider = bar.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill;
        // The bar shows progress and must not be dragged by the player.
        slider.Interactable = false;
        return slider;
    }

    private static void Fill(RectTransform rect, Color color, float cornerRadius)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        // A radius of half the height gives round ends: the 60-high bar gets 30, and the
        // backdrop's 0 keeps square corners.
        image.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = cornerRadius };
        image.Color = color;
        image.RaycastTarget = true;
    }
}
