/*
 * Builds the tween demo's screen, a row of tiles and one EZAnimSequence whose groups animate them.
 * Build makes one group per entry of Lit, with a colour tween from Tint and a scale tween from
 * Pop, and the last group also gets the coin count from Count. The finished sequence goes to a
 * TweenSequenceDemo, whose Start plays it forwards and then back and forth.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

namespace Game.Scenes;

/// <summary>
/// A scene for looking at value tweens and a sequence of them: three tiles that pop and light up one
/// group after another while a coin count runs up, then the same inversely.
/// </summary>
public static class TweenSequenceDemoBuilder
{
    public const string SceneName = "Demo.TweenSequence";

    private const float TileSize = 240f;
    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color Unlit = new(0.25f, 0.28f, 0.4f, 1f);
    /// <summary>
    /// The length of this array sets the number of tiles and groups, but the tile positions in
    /// Build are centred for three.
    /// </summary>
    private static readonly Color[] Lit = { new(1f, 0.45f, 0.5f, 1f), new(0.38f, 0.9f, 0.46f, 1f), new(0.35f, 0.6f, 1f, 1f) };

    public static TweenSequenceDemo Build()
    {
        var screen = RectTransform.Create(SceneName);
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        var backdrop = screen.SceneObject.AddComponent<Image>();
        backdrop.Sprite = new Sprite(PanelBuilder.RoundedRect);
        backdrop.Color = Background;
        PanelBuilder.Label(screen, "Title", "Tween sequence", new float2(0, 560), new float2(1000, 160), 96, PanelBuilder.TitleColor);

        var sequence = screen.SceneObject.AddComponent<EZAnimSequence>();
        sequence.delay = 0.3f;
        for (var i = 0; i < Lit.Length; i++)
        {
            // The waits of 0.25 are shorter than a tile's tweens (0.4 and 0.45), while the last,
            // 0.8, equals the count's duration.
            var group = new EZAnimSequence.EZAnimInfo { waitForSeconds = i < Lit.Length - 1 ? 0.25f : 0.8f };
            // Tiles stand 300 apart, their size plus a gap of 60, so X is -300, 0 and 300.
            var tile = PanelBuilder.Panel(screen, $"Tile{i + 1}", new float2((i - 1) * (TileSize + 60f), 120f), new float2(TileSize, TileSize), Unlit, 48f);
            group.anims.Add(Tint(tile, Lit[i]));
            group.anims.Add(Pop(tile.RectTransform));
            if (i == Lit.Length - 1) group.anims.Add(Count(screen));
            sequence.animInfos.Add(group);
        }

        var demo = screen.SceneObject.AddComponent<TweenSequenceDemo>();
        demo.sequence = sequence;
        return demo;
    }

    private static EZAnimColor Tint(Image tile, Color lit)
    {
        var tint = tile.SceneObject.AddComponent<EZAnimColor>();
        (tint.graphic, tint.from, tint.to, tint.duration) = (tile, Unlit, lit, 0.4f);
        return tint;
    }

    /// <summary>Grows the tile with a curve that overshoots, so it lands like jelly.</summary>
    private static EZAnimVector3 Pop(RectTransform tile)
    {
        var pop = tile.SceneObject.AddComponent<EZAnimVector3>();
        (pop.from, pop.to, pop.duration) = (new float3(0.6f, 0.6f, 1f), float3.One, 0.45f);
        // The curve peaks at 1.15 at 0.6 of the time, where the scale is 0.6 + 0.4 * 1.15 = 1.06,
        // and settles at 1. This needs EZAnimVector3 to leave its progress unclamped; a clamp
        // would cut the overshoot off.
        pop.animationCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 3f), new Keyframe(0.6f, 1.15f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        pop.EngineAnimationCallBack = new SerializableEvent<float3>();
        // The tween just raises its event with the vector, so without this listener the tile would
        // not change size.
        pop.EngineAnimationCallBack.AddListener(scale => tile.LocalScale = scale);
        return pop;
    }

    private static EZAnimTextCount Count(RectTransform screen)
    {
        var label = PanelBuilder.Label(screen, "Coins", "", new float2(0, -260), new float2(900, 160), 110, PanelBuilder.WinTitleColor);
        // The format must keep the {value} token, which EZAnimTextCount replaces with the rounded
        // count. The label stays empty until the first progress callback.
        var count = label.SceneObject.AddComponent<EZAnimTextCount>();
        (count.text, count.to, count.duration, count.format) = (label, 1250f, 0.8f, "{value} coins");
        return count;
    }
}
