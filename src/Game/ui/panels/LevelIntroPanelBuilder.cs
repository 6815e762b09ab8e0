/*
 * Creates the object tree that LevelIntroPanel animates and wires its fields. Build stretches a
 * canvas over the parent, adds the transparent darkening first and the card second so that the
 * card draws on top, then attaches the panel component. The card waits at the panel's own HiddenY,
 * and the component later moves it, fades the darkening and picks the sprites by level type.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// The level intro on an overlay of its own above the in-level display: a full-screen darkening and
/// the card (background and level-type icon), parked below the screen until an intro plays.
/// </summary>
public static class LevelIntroPanelBuilder
{
    public const string BossCardSprite = "IntroCardBoss";
    public const string BossIconSprite = "IntroIconBoss";
    public const string CoinCardSprite = "IntroCardCoin";
    public const string CoinIconSprite = "IntroIconCoin";

    private static readonly float2 CardSize = new(760, 760);
    private static readonly float2 IconSize = new(380, 380);

    public static LevelIntroPanel Build(Transform parent)
    {
        var rect = RectTransform.Create(nameof(LevelIntroPanel), parent);
        PanelBuilder.Stretch(rect);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = UiSorting.LevelIntro;

        var black = RectTransform.Create("BlackPanel", rect);
        PanelBuilder.Stretch(black);
        var blackImage = black.SceneObject.AddComponent<Image>();
        blackImage.Color = Color.black.WithAlpha(0f);
        // Only the darkening is switched off. The root is left active, and LevelIntroPanel
        // activates the darkening when an intro starts and deactivates it at the end.
        black.SceneObject.SetActive(false);

        var card = RectTransform.Create("IntroPanel", rect);
        // Anchoring to the centre makes y 0 the middle of the screen, which is where the panel's
        // rise ends.
        card.AnchorMin = card.AnchorMax = new float2(0.5f, 0.5f);
        card.SizeDelta = CardSize;
        card.AnchoredPosition = new float2(0f, LevelIntroPanel.HiddenY);
        var background = CardImage(card, "IntroBackground");
        PanelBuilder.Stretch(background.RectTransform);
        var icon = CardImage(card, "IntroIcon");
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new float2(0.5f, 0.5f);
        icon.RectTransform.SizeDelta = IconSize;

        var panel = rect.SceneObject.AddComponent<LevelIntroPanel>();
        panel.blackPanel = blackImage;
        panel.introPanel = card;
        panel.introBackground = background;
        panel.introIcon = icon;
        // Both sprite sets are supplied up front. The card images have no sprite until
        // LevelIntroPanel assigns the boss or coin pair at level start.
        panel.bossBG = new Sprite(BossCardSprite);
        panel.bossIcon = new Sprite(BossIconSprite);
        panel.coinBG = new Sprite(CoinCardSprite);
        panel.iconIcon = new Sprite(CoinIconSprite);
        return panel;
    }

    private static Image CardImage(RectTransform parent, string name)
    {
        var image = RectTransform.Create(name, parent).SceneObject.AddComponent<Image>();
        // The card is only for show, so its images do not take pointer hits.
        image.RaycastTarget = false;
        return image;
    }
}
