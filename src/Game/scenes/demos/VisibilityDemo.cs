/*
 * Lays out eight cards in a grid, each with a different way to hide and show a piece. Build makes
 * the card, stage and status label, calls the matching builder function on the stage, and gives
 * the IUIVisibilityController it returns to a VisibilityDemoCycler on the card. The builders
 * differ in where the controller sits: on the piece itself, or on the stage with a reference that
 * leads to the piece. A new card needs a builder and a title at the same index.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using QuorvGames;

namespace Game.Scenes.Demos;

/// <summary>
/// One labelled card per visibility controller, each cycling its piece between hidden and shown at a
/// different phase, with the last event it raised written under it.
/// </summary>
public static class VisibilityDemo
{
    public const string Name = "Demo.Visibility";

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color StageColor = new(0.08f, 0.1f, 0.2f, 1f);
    private static readonly Color StatusColor = new(0.7f, 0.78f, 1f, 1f);
    private static readonly float2 CardSize = new(500, 400);
    private static readonly float2 StageSize = new(440, 230);
    private static readonly float2 PieceSize = new(220, 150);

    public static void Build()
    {
        var screen = RectTransform.Create("Visibility Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Visibility controllers", new float2(0, 860), new float2(1000, 120), 72, PanelBuilder.WinTitleColor);

        // Either load may give null, which is passed on as it is: Scaling and Sliding take a
        // nullable config.
        var pop = Resources.Load<AnimationConfigSO>("UI/Animations/DemoPop");
        var slide = Resources.Load<AnimationConfigSO>("UI/Animations/DemoSlide");
        // Paired by index with titles, so the two arrays must keep the same order and length; with
        // fewer titles the loop would run out of range.
        var builders = new Func<RectTransform, IUIVisibilityController>[]
        {
            CanvasGroupCard,
            EZAnimCard,
            stage => TweeningCard(stage, Scaling(stage, pop)),
            stage => TweeningCard(stage, Sliding(stage, slide)),
            ZoomingCard,
            ScaleUpCard,
            ComposeCard,
            RectTweenCard,
        };
        string[] titles =
        [
            "CanvasGroupVisibility", "EZAnimVisibility", "Tweening · scale", "Tweening · move",
            "ZoomingVisibility", "ScaleUpVisibility", "Compose (zoom + fade)", "RectTransformTween",
        ];
        for (var i = 0; i < builders.Length; i++)
        {
            // Two columns, filled row by row; i / 2 is integer division. Card 5 goes to x 265 and
            // y 590 - 2 × 430 = -270. With cards of 500 by 400 that leaves gaps of 30 both ways.
            var position = new float2(i % 2 == 0 ? -265 : 265, 590 - i / 2 * 430);
            var card = PanelBuilder.Panel(screen, titles[i], position, CardSize, PanelBuilder.CardColor, 40).RectTransform;
            PanelBuilder.Label(card, "Name", titles[i], new float2(0, 160), new float2(480, 60), 36, PanelBuilder.TitleColor);
            var stage = PanelBuilder.Panel(card, "Stage", new float2(0, 5), StageSize, StageColor, 24).RectTransform;
            var status = PanelBuilder.Label(card, "Status", "shown", new float2(0, -160), new float2(480, 50), 30, StatusColor);
            var cycler = card.SceneObject.AddComponent<VisibilityDemoCycler>();
            cycler.controller = builders[i](stage);
            cycler.status = status;
            // Runs from 0 for the first card to 1.19 for the eighth, so no two cards share a
            // phase.
            cycler.phase = i * 0.17f;
        }
    }

    private static IUIVisibilityController CanvasGroupCard(RectTransform stage)
    {
        var piece = Piece(stage, "Heart", new Color(1f, 0.42f, 0.5f));
        var v = piece.SceneObject.AddComponent<CanvasGroupVisibility>();
        v._CanvasGroup = piece.SceneObject.AddComponent<CanvasGroup>();
        // Agrees with the status label, which reads "shown" from the start.
        v._ShowByDefault = true;
        return v;
    }

    private static IUIVisibilityController EZAnimCard(RectTransform stage)
    {
        var piece = Piece(stage, "Star", new Color(1f, 0.8f, 0.25f));
        var anim = piece.SceneObject.AddComponent<DemoFadeAnim>();
        anim.group = piece.SceneObject.AddComponent<CanvasGroup>();
        var v = piece.SceneObject.AddComponent<EZAnimVisibility>();
        v.m_ShowAnim = anim; // no hide animation: hides by playing the fade backwards
        v.m_ShowByDefault = true;
        return v;
    }

    /// <summary>
    /// Returns only the animation; TweeningCard wraps it in a controller. One config serves both
    /// showing and hiding here, chosen through GeneralConfig.
    /// </summary>
    private static AbstractTweeningVisibilityAnimation Scaling(RectTransform stage, AnimationConfigSO? config)
    {
        var piece = Piece(stage, "Bolt", new Color(0.55f, 0.6f, 1f));
        var anim = piece.SceneObject.AddComponent<ScaleTweeningVisibilityAnimation>();
        anim.m_ConfigPair = AbstractTweeningVisibilityAnimation.AnimationConfigPair.GeneralConfig;
        anim.m_GeneralAnimationConfigSO = config;
        return anim;
    }

    private static AbstractTweeningVisibilityAnimation Sliding(RectTransform stage, AnimationConfigSO? config)
    {
        var piece = Piece(stage, "Arrow", new Color(0.4f, 0.88f, 0.5f));
        var anim = piece.SceneObject.AddComponent<TranslateTweeningVisibilityAnimation>();
        anim.m_PositionProperty = TranslateTweeningVisibilityAnimation.PositionProperty.AnchoredPosition;
        anim.m_OriginalPosition = new float3(-120, 0, 0);
        anim.m_DestinationPosition = new float3(100, 0, 0);
        // Piece centres the tile, so it is moved to the destination by hand; otherwise it would
        // start between the two ends, at x 0.
        piece.AnchoredPosition3D = anim.m_DestinationPosition;
        // Show and hide have separate slots, filled with the same config, where Scaling uses the
        // single general one.
        anim.m_ShowAnimationConfigSO = anim.m_HideAnimationConfigSO = config;
        return anim;
    }

    private static IUIVisibilityController TweeningCard(RectTransform stage, AbstractTweeningVisibilityAnimation anim)
    {
        // The lambdas in Build call Scaling or Sliding first, so the animation and its piece exist
        // by the time this controller is added to the stage.
        var v = stage.SceneObject.AddComponent<TweeningAnimationVisibility>();
        v.m_TweeningVisibilityAnimation = anim;
        return v;
    }

    private static IUIVisibilityController ZoomingCard(RectTransform stage)
    {
        var piece = Piece(stage, "Snowflake", new Color(0.55f, 0.88f, 1f));
        var v = piece.SceneObject.AddComponent<ZoomingVisibility>();
        v._CanvasGroup = piece.SceneObject.AddComponent<CanvasGroup>();
        v._ShowByDefault = true;
        return v;
    }

    private static IUIVisibilityController ScaleUpCard(RectTransform stage)
    {
        var piece = Piece(stage, "Coin", new Color(1f, 0.62f, 0.22f));
        // The controller is on the stage and reaches the piece through _Container, so the stage's
        // own panel isn't its target.
        var v = stage.SceneObject.AddComponent<ScaleUpVisibility>();
        v._Container = piece;
        v._CanvasGroup = piece.SceneObject.AddComponent<CanvasGroup>();
        v._ShowByDefault = true;
        return v;
    }

    private static IUIVisibilityController ComposeCard(RectTransform stage)
    {
        // At 0.8 scale the tiles are 176 wide; centred at -105 and 105 they reach 193 from the
        // middle, inside the stage's 220, with 34 between them.
        var left = Piece(stage, "Play", new Color(0.95f, 0.45f, 0.9f), new float2(-105, 0), 0.8f);
        var zoom = left.SceneObject.AddComponent<ZoomingVisibility>();
        zoom._CanvasGroup = left.SceneObject.AddComponent<CanvasGroup>();
        zoom._ShowByDefault = true;
        var right = Piece(stage, "Check", new Color(0.45f, 0.9f, 0.75f), new float2(105, 0), 0.8f);
        var fade = right.SceneObject.AddComponent<CanvasGroupVisibility>();
        fade._CanvasGroup = right.SceneObject.AddComponent<CanvasGroup>();
        fade._ShowByDefault = true;
        var v = stage.SceneObject.AddComponent<ComposeCanvasElementVisibilityController>();
        // The list takes scene objects, not controllers, so each tile carries one visibility
        // controller of its own.
        v.visibilityControllers.Add(left.SceneObject);
        v.visibilityControllers.Add(right.SceneObject);
        return v;
    }

    private static IUIVisibilityController RectTweenCard(RectTransform stage)
    {
        var piece = Piece(stage, "Gear", new Color(0.8f, 0.85f, 0.95f));
        var v = stage.SceneObject.AddComponent<RectTransformTween>();
        v.container = piece;
        // Piece leaves the tile at (0, 0), so the hidden position is 110 to the left, half the
        // tile's width of 220.
        v.hidePosition = new float2(-110, 0);
        v.transitionDuration = 0.5f;
        v.showByDefault = true;
        return v;
    }

    /// <summary>The piece a card shows and hides: a coloured rounded tile with an icon on it.</summary>
    private static RectTransform Piece(RectTransform stage, string icon, Color color, float2 position = default, float scale = 1f)
    {
        // Size, corner radius and icon scale together so the tile keeps its proportions: at 0.8 it
        // is 176 by 120 with radius 28.8 and an icon of 88.
        var tile = PanelBuilder.Panel(stage, "Piece", position, PieceSize * scale, color, 36 * scale).RectTransform;
        PanelBuilder.Icon(tile, "Icon", icon, float2.Zero, 110 * scale);
        return tile;
    }
}
