using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace QuorvGames.UI;

/// <summary>
/// Builds a forced-click overlay: a full-screen dimming image that blocks every tap while enabled
/// (off until a forced click starts) and a pointing hand, inactive until the caller shows it.
/// </summary>
public static class ForceClickBuilder
{
    public const float HandSize = 180f;

    public static readonly Color ShadeColor = new(0.02f, 0.03f, 0.08f, 0.78f);

    public static readonly Prefab Template = new("ForceClickUI", Build);

    public static ForceClickUI Instantiate(Transform? parent = null) =>
        SceneObject.Instantiate(Template, parent).GetComponent<ForceClickUI>()!;

    private static void Build(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        PanelBuilder.Stretch(rect);
        var canvas = root.AddComponent<Canvas>();
        root.AddComponent<GraphicRaycaster>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        var shade = root.AddComponent<Image>();
        shade.Color = ShadeColor;
        shade.Enabled = false;
        var hand = RectTransform.Create("Hand", rect);
        hand.SizeDelta = new float2(HandSize, HandSize);
        var image = hand.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("Hand");
        image.RaycastTarget = false;
        hand.SceneObject.SetActive(false);
        root.AddComponent<ForceClickUI>().forceClickHand = hand;
    }
}
