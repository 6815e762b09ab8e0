using Engine.Animation;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

/// <summary>
/// Builds the level's own display around the boards, each part on an overlay canvas under the level
/// object so it lives and dies with the level: the combo badge, the frost overlay and the booster bar.
/// The dock and freeze counters come from <see cref="CounterHudBuilder"/>.
/// </summary>
public static class LevelHudBuilder
{
    /// <summary>Combo counts the badge has a number for.</summary>
    public const int ComboNumbers = 9;

    public const float BadgeInSeconds = 0.25f;
    public const float BadgeOutSeconds = 0.2f;
    public const float BarSlideSeconds = 0.4f;

    /// <summary>Booster sockets on the bar; the booster buttons sit on them.</summary>
    public const int BoosterSockets = 3;

    public static readonly float2 BarSize = new(720, 96);
    public const float BarRestY = 4f;
    private const float BarHiddenY = -200f;
    private const float SocketSize = 82f;
    private const float SocketSpacing = 230f;

    private const float ComboTop = 1020f;
    private static readonly float2 ComboSize = new(430, 150);

    public static readonly Color ComboColor = new(1f, 0.55f, 0.2f, 1f);
    public static readonly Color ComboRimColor = new(1f, 0.8f, 0.35f, 1f);
    public static readonly Color TrayColor = new(0.07f, 0.09f, 0.19f, 0.9f);
    public static readonly Color SocketColor = new(0.17f, 0.21f, 0.4f, 1f);
    public static readonly Color FrostColor = new(0.78f, 0.93f, 1f, 0.85f);

    public static ComboUI ComboUI(Transform level)
    {
        var layer = Layer(level, "ComboUI", UiSorting.LevelDisplay);
        var box = HudLayout.TopCentred("ComboBox", layer, ComboTop, ComboSize);
        HudLayout.Plate(box, ComboRimColor, ComboSize.Y / 2f);
        var face = PanelBuilder.Stretch(RectTransform.Create("Face", box));
        face.SizeDelta = new float2(-14f, -14f);
        HudLayout.Plate(face, ComboColor, ComboSize.Y / 2f - 7f);
        HudLayout.Label(box, "Title", "COMBO", new float2(-70, 0), new float2(260, 110), 64, Color.white);
        var number = PanelBuilder.Centred("Number", box, new float2(125, 0), new float2(130, 120));
        var image = number.SceneObject.AddComponent<Image>();
        image.Color = Color.white;
        image.RaycastTarget = false;

        var combo = layer.SceneObject.AddComponent<ComboUI>();
        combo.comboBox = box.SceneObject;
        combo.numberImage = image;
        for (var n = 1; n <= ComboNumbers; n++) combo.numberGOs.Add(Sprite.FromText("x" + n));
        combo.showAnim = ScaleAnim(box, float3.Zero, float3.One, BadgeInSeconds, HudLayout.Overshoot, startAtEnd: false);
        combo.hideAnim = ScaleAnim(box, float3.One, float3.Zero, BadgeOutSeconds, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f), startAtEnd: true);
        return combo;
    }

    /// <summary>A pale frame of frost over the whole screen; it takes no pointer, so play goes on under it.</summary>
    public static ScreenFXController ScreenFXController(Transform level)
    {
        var layer = Layer(level, "ScreenFXController", UiSorting.LevelDisplay);
        var frost = PanelBuilder.Stretch(RectTransform.Create("FrostFX", layer));
        var group = frost.SceneObject.AddComponent<CanvasGroup>();
        var image = frost.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("Frost");
        image.Color = FrostColor;
        image.RaycastTarget = false;
        var visibility = layer.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._AnimationTime = 0.5f;
        var fx = layer.SceneObject.AddComponent<ScreenFXController>();
        fx.frostFX = frost.SceneObject;
        fx.canvasGroupVisibility = visibility;
        return fx;
    }

    /// <summary>The tray at the bottom of the screen; it waits below the screen until the level shows it.</summary>
    public static BoosterPanel BoosterPanel(Transform level)
    {
        var layer = Layer(level, "BoosterPanel", UiSorting.BoosterBar);
        // The only layer of the level's display that takes the pointer: its booster buttons.
        layer.SceneObject.AddComponent<GraphicRaycaster>();
        var group = RectTransform.Create("BoosterGroup", layer);
        group.AnchorMin = group.AnchorMax = new float2(0.5f, 0f);
        group.Pivot = new float2(0.5f, 0f);
        group.SizeDelta = BarSize;
        group.AnchoredPosition = new float2(0f, BarHiddenY);
        HudLayout.Plate(group, TrayColor, BarSize.Y / 2f);
        for (var i = 0; i < BoosterSockets; i++)
        {
            var socket = PanelBuilder.Centred("BoosterSocket" + (i + 1), group, SocketPosition(i), new float2(SocketSize, SocketSize));
            HudLayout.Plate(socket, SocketColor, SocketSize / 2f);
        }
        var slide = group.SceneObject.AddComponent<EZAnimVector2>();
        (slide.from, slide.to, slide.duration) = (new float2(0f, BarHiddenY), new float2(0f, BarRestY), BarSlideSeconds);
        slide.animationCurve = HudLayout.Overshoot;
        slide.EngineAnimationCallBack = new SerializableEvent<float2>();
        slide.EngineAnimationCallBack.AddListener(p => group.AnchoredPosition = p);
        var panel = layer.SceneObject.AddComponent<BoosterPanel>();
        panel.boosterGroupAmin = slide;
        return panel;
    }

    /// <summary>Centre of booster socket <paramref name="index"/> on the tray, from the tray's centre.</summary>
    public static float2 SocketPosition(int index) => new((index - (BoosterSockets - 1) / 2f) * SocketSpacing, 0f);

    /// <summary>A full-screen overlay canvas of the level at <paramref name="sortingOrder"/>.</summary>
    public static RectTransform Layer(Transform level, string name, int sortingOrder)
    {
        var rect = RectTransform.Create(name, level);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = sortingOrder;
        return rect;
    }

    public static EZAnimVector3 ScaleAnim(RectTransform target, float3 from, float3 to, float seconds, AnimationCurve curve, bool startAtEnd)
    {
        var anim = target.SceneObject.AddComponent<EZAnimVector3>();
        (anim.from, anim.to, anim.duration, anim.animationCurve) = (from, to, seconds, curve);
        anim.defaultIsStart = !startAtEnd;
        anim.EngineAnimationCallBack = new SerializableEvent<float3>();
        anim.EngineAnimationCallBack.AddListener(v => target.LocalScale = v);
        return anim;
    }
}
