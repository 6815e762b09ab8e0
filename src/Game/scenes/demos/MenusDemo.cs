/*
 * Builds a five-page menu screen entirely in code. Build makes the root canvas, has Page create an
 * empty container for each page and passes it to the builder that fills it, then lays the docker
 * bar and adds the MenusDemoDriver that writes the title. ButtonType ties the parts together: each
 * page's DockerTab and its DockerButton carry the same value, and that value's name also picks the
 * event code. The colour tables and the Pages table are shared by the builders, and some index
 * them directly, so their lengths and order matter. After Build returns, the components and the
 * listeners added here do the rest.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;
using Zentrel.Events;
using Zentrel.GUI;
using ZRB.IAP;

namespace Game.Scenes.Demos;

/// <summary>
/// A five-page menu under a docker bar. The pages hold the rest of the menu kit: a list that snaps
/// to its cards (leaderboard), an offer pager that turns by itself (shop), a tab bar over sliding
/// pages (main), the endless character carousel (character) and a pass track (battle pass).
/// </summary>
public static class MenusDemo
{
    public const string Name = "Demo.Menus";

    public const float PagerSeconds = 2.5f;

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color BarColor = new(0.08f, 0.1f, 0.18f, 1f);
    private static readonly Color CardColor = new(0.16f, 0.2f, 0.38f, 1f);
    private static readonly Color MutedColor = new(0.7f, 0.78f, 1f, 1f);
    private static readonly Color OutlineColor = new(0.3f, 0.36f, 0.6f, 1f);
    private static readonly Color SelectedColor = new(1f, 0.84f, 0.3f, 1f);
    /// <summary>
    /// BuildLeaderBoard and BuildPass index this with 0 to 4 and BuildMain with 1 to 3, so it needs
    /// at least five entries; BuildCharacters wraps round instead.
    /// </summary>
    private static readonly Color[] Accents = [new(1f, 0.8f, 0.22f, 1f), new(1f, 0.42f, 0.62f, 1f), new(0.35f, 0.85f, 1f, 1f), new(0.45f, 0.95f, 0.5f, 1f), new(0.75f, 0.55f, 1f, 1f)];

    /// <summary>
    /// The order here is the order in which the docker buttons are created. Each Type must have a
    /// member of the same name in MenusDemoEventCode, because BuildDocker looks it up by name.
    /// BuildMain also borrows the icons of the first three entries for its tabs.
    /// </summary>
    private static readonly (ButtonType Type, string Icon, string Label)[] Pages =
    [
        (ButtonType.LeaderBoard, "Star", "Ranks"),
        (ButtonType.Shop, "Coin", "Shop"),
        (ButtonType.Main, "Play", "Play"),
        (ButtonType.Character, "Heart", "Heroes"),
        (ButtonType.BattlePass, "Gem", "Pass"),
    ];

    public static void Build()
    {
        var screen = RectTransform.Create("Menus Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        // Left empty on purpose: MenusDemoDriver fills it in each time the docker raises AnyPage.
        var title = PanelBuilder.Label(screen, "Title", "", new float2(0, 860), new float2(1000, 120), 64, PanelBuilder.WinTitleColor);

        BuildLeaderBoard(Page(screen, ButtonType.LeaderBoard));
        BuildShop(Page(screen, ButtonType.Shop));
        BuildMain(Page(screen, ButtonType.Main));
        BuildCharacters(Page(screen, ButtonType.Character));
        BuildPass(Page(screen, ButtonType.BattlePass));
        BuildDocker(screen);

        var driver = screen.SceneObject.AddComponent<MenusDemoDriver>();
        // ShowTitle writes through this field without a null check, so it has to be set before the
        // first AnyPage event arrives.
        driver.title = title;
    }

    /// <summary>A hidden page on a canvas of its own; the docker shows it.</summary>
    private static RectTransform Page(RectTransform screen, ButtonType type)
    {
        var page = RectTransform.Create(type + "Page", screen);
        PanelBuilder.Stretch(page);
        // The bottom inset of 220 clears the 210 high docker by 10, and the top inset of 200
        // leaves room for the title. Both come after Stretch, which would otherwise have the last
        // word on the rectangle.
        page.OffsetMin = new float2(0, 220);
        page.OffsetMax = new float2(0, -200);
        // The nested canvas sorts by its own order of 1 instead of its parent's, and gets its own
        // raycaster below to go with it.
        var canvas = page.SceneObject.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingOrder) = (true, 1);
        page.SceneObject.AddComponent<GraphicRaycaster>();
        // The group goes to the visibility component on the same object, with an animation time of
        // 0.2, so that a page can be faded as a whole.
        var group = page.SceneObject.AddComponent<CanvasGroup>();
        var visibility = page.SceneObject.AddComponent<CanvasGroupVisibility>();
        (visibility._CanvasGroup, visibility._AnimationTime) = (group, 0.2f);
        var tab = page.SceneObject.AddComponent<DockerTab>();
        // This is the key that pairs the page with the docker button of the same type; the two are
        // never linked by reference.
        tab.buttonType = type;
        // The page lists its own object, because that is where the CanvasGroupVisibility sits.
        tab.visibilityControllers.Add(page.SceneObject);
        return page;
    }

    private static void BuildDocker(RectTransform screen)
    {
        var bar = RectTransform.Create("Docker", screen);
        // Anchored along the whole bottom edge with the pivot at the bottom: the 210 extends
        // upwards, and a width delta of 0 means exactly as wide as the screen.
        bar.AnchorMin = float2.Zero;
        bar.AnchorMax = new float2(1, 0);
        bar.Pivot = new float2(0.5f, 0f);
        bar.SizeDelta = new float2(0, 210);
        bar.SceneObject.AddComponent<Image>().Color = BarColor;
        // The padding of 15 above and below leaves 180 of the bar's 210 for the buttons. Forced
        // expansion is off, so the widths come from each button's LayoutElement, where an equal
        // FlexibleWidth of 1 shares the space evenly.
        var row = bar.SceneObject.AddComponent<HorizontalLayoutGroup>();
        (row.Padding, row.Spacing, row.ChildForceExpandWidth, row.ChildAlignment) = (new RectOffset(20, 20, 15, 15), 10, false, TextAnchor.MiddleCenter);
        var docker = bar.SceneObject.AddComponent<DockerController>();
        // MenusDemoDriver subscribes to this same code, so changing it here alone would leave the
        // title blank.
        docker.anyTabButtonClickedEventCode = new EventCode(MenusDemoEventCode.AnyPage);
        foreach (var (type, icon, label) in Pages)
        {
            var rect = RectTransform.Create(type + "Button", bar);
            var outline = rect.SceneObject.AddComponent<Image>();
            outline.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 40f };
            outline.Color = OutlineColor;
            rect.SceneObject.AddComponent<Button>();
            rect.SceneObject.AddComponent<ButtonClickSound>();
            var element = rect.SceneObject.AddComponent<LayoutElement>();
            element.FlexibleWidth = 1f;
            var inside = PanelBuilder.Centred("Inside", rect, float2.Zero, float2.Zero);
            PanelBuilder.Stretch(inside);
            // On stretched anchors a negative size delta shrinks the face to 12 less than the
            // button, which leaves a rim of 6 on each side where the outline shows. The order
            // counts, as this has to follow Stretch. The face's corner radius of 34 is the
            // outline's 40 less that rim, so the corners run parallel.
            inside.SizeDelta = new float2(-12, -12);
            // The face covers the outline but takes no raycasts, so a press lands on the outline
            // image, on the object that has the Button.
            var face = inside.SceneObject.AddComponent<Image>();
            face.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 34f };
            (face.Color, face.RaycastTarget) = (CardColor, false);
            var iconImage = PanelBuilder.Icon(rect, "Icon", icon, new float2(0, 18), 80);
            var text = PanelBuilder.Label(rect, "Label", label, new float2(0, -58), new float2(200, 50), 34, SelectedColor);
            // Starts hidden, and is handed to the DockerButton below as its displayText.
            text.SceneObject.SetActive(false);
            var d = rect.SceneObject.AddComponent<DockerButton>();
            d.buttonType = type;
            // Converts by name, not by number: the event enum starts with AnyPage at 0, so Shop,
            // for example, becomes MenusDemoEventCode.Shop, which is 2. A type without a namesake
            // makes Enum.Parse throw while the screen is being built.
            d.eventCode = new EventCode((MenusDemoEventCode)Enum.Parse(typeof(MenusDemoEventCode), type.ToString()));
            (d.selectedColor, d.buttonIcon, d.outlineImg, d.displayText, d.layoutElement, d.insideImage) = (SelectedColor, iconImage, outline, text, element, face);
            // Both states get the same sprite, so the icon's picture doesn't change with
            // selection; the colour and the label have to show it.
            d.normalSprite = iconImage.Sprite;
            d.selectedSprite = iconImage.Sprite;
        }
    }

    /// <summary>Five league cards in a strip that follows a scrollbar and settles on the nearest card.</summary>
    private static void BuildLeaderBoard(RectTransform page)
    {
        PanelBuilder.Label(page, "Heading", "Leagues", new float2(0, 560), new float2(800, 90), 52, MutedColor);
        var view = PanelBuilder.Centred("List", page, new float2(0, 150), new float2(1000, 560));
        view.SceneObject.AddComponent<RectMask2D>();
        // Paints nothing, but gives the view a graphic of its own that raycasts can hit between
        // the cards.
        view.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        // The strip has no width, so the cards are placed from a single point: with the strip at x
        // = 0 the first card is in the middle of the view.
        var strip = PanelBuilder.Centred("Strip", view, float2.Zero, new float2(0, 520));
        var cards = new List<RectTransform>();
        string[] leagues = ["Bronze", "Silver", "Gold", "Ruby", "Diamond"];
        for (var i = 0; i < leagues.Length; i++)
        {
            // A step of 460 for cards 400 wide leaves gaps of 60. The scrollbar listener below
            // uses the same 460, so change both together.
            var card = PanelBuilder.Panel(strip, leagues[i], new float2(i * 460, 0), new float2(400, 500), CardColor, 40f).RectTransform;
            PanelBuilder.Icon(card, "Badge", "Star", new float2(0, 80), 200).Color = Accents[i];
            PanelBuilder.Label(card, "Name", leagues[i], new float2(0, -130), new float2(360, 80), 48, Color.white);
            cards.Add(card);
        }
        var track = PanelBuilder.Panel(page, "Scrollbar", new float2(0, -220), new float2(800, 60), BarColor, 30f);
        // The track has to take the pointer itself, since the knob on top of it has raycasts
        // turned off.
        track.RaycastTarget = true;
        // Starts at the track's left edge, full height and with no width; the Scrollbar gets it as
        // its handle, with a size of 0.2, one fifth for five cards.
        var handle = RectTransform.Create("Handle", track.RectTransform);
        (handle.AnchorMin, handle.AnchorMax, handle.SizeDelta) = (float2.Zero, new float2(0, 1), float2.Zero);
        var knob = handle.SceneObject.AddComponent<Image>();
        knob.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 30f };
        (knob.Color, knob.RaycastTarget) = (SelectedColor, false);
        var scrollbar = track.SceneObject.AddComponent<Scrollbar>();
        (scrollbar.HandleRect, scrollbar.Size) = (handle, 0.2f);
        // Maps the value 0 to 1 onto a shift of 0 to -1840, which is four steps of 460. At 0.5 the
        // strip sits at -920 and the third card, Gold, is centred; each 0.25 is one card.
        scrollbar.OnValueChanged.AddListener(v => strip.AnchoredPosition = new float2(-v * 460 * (leagues.Length - 1), 0));
        // The snapper receives the scrollbar and the cards but not the strip, so the strip itself
        // moves through the listener above. Focused cards have scale 1 and the others 0.85.
        var snap = view.SceneObject.AddComponent<SnappableScrollView>();
        (snap.scrollbar, snap.snapDuration, snap.snapDelay, snap.focusScale, snap.unfocusScale) = (scrollbar, 0.25f, 0.15f, 1f, 0.85f);
        snap.Elements = cards;
        PanelBuilder.Label(page, "Hint", "Drag the bar; it settles on a card", new float2(0, -320), new float2(900, 60), 36, MutedColor);
    }

    /// <summary>Three offers side by side in a pager that turns by itself.</summary>
    private static void BuildShop(RectTransform page)
    {
        PanelBuilder.Label(page, "Heading", "Offers", new float2(0, 560), new float2(800, 90), 52, MutedColor);
        var view = PanelBuilder.Centred("Pager", page, new float2(0, 100), new float2(900, 700));
        view.SceneObject.AddComponent<RectMask2D>();
        view.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        var content = PanelBuilder.Centred("Content", view, float2.Zero, new float2(900, 700));
        string[] offers = ["100 coins", "500 coins", "2 000 coins"];
        for (var i = 0; i < offers.Length; i++)
        {
            // Every offer is created at the same spot with no offset worked out here; the pager is
            // given the content once all the cards are in it.
            var card = PanelBuilder.Panel(content, "Offer" + i, float2.Zero, new float2(820, 660), CardColor, 50f).RectTransform;
            // Offer i shows i + 1 coins, centred as a row: for i = 1 they sit at -85 and 85, for i
            // = 2 at -170, 0 and 170. The division must stay in floating point, or the row of two
            // would land at 0 and 170.
            for (var k = 0; k <= i; k++) PanelBuilder.Icon(card, "Coin" + k, "Coin", new float2((k - i / 2f) * 170, 90), 160).Color = Accents[0];
            PanelBuilder.Label(card, "Name", offers[i], new float2(0, -160), new float2(700, 90), 56, Color.white);
        }
        var pager = view.SceneObject.AddComponent<HorizontalScrollSnap>();
        pager.Content = content;
        var auto = view.SceneObject.AddComponent<AutoMoveNextScrollSnap>();
        (auto.pageScroller, auto.timeToMoveNext) = (pager, PagerSeconds);
    }

    /// <summary>A tab bar of three growing tab units over pages that slide; a slide under way refuses a new tab.</summary>
    private static void BuildMain(RectTransform page)
    {
        var pagesRect = PanelBuilder.Centred("TabPages", page, new float2(0, -40), new float2(900, 760));
        pagesRect.SceneObject.AddComponent<RectMask2D>();
        var view = pagesRect.SceneObject.AddComponent<Tabview>();
        string[] names = ["Daily", "Levels", "Events"];
        for (var i = 0; i < names.Length; i++)
        {
            // The first page fills the masked area, while the others wait one full width of 900 to
            // the right, where the mask hides them.
            var p = PanelBuilder.Panel(pagesRect, names[i] + "Page", new float2(i == 0 ? 0 : 900, 0), new float2(900, 760), CardColor, 50f).RectTransform;
            PanelBuilder.Icon(p, "Icon", Pages[i].Icon, new float2(0, 100), 260).Color = Accents[i + 1];
            PanelBuilder.Label(p, "Name", names[i], new float2(0, -180), new float2(700, 90), 60, Color.white);
            // The position in this list is the tab index passed to ChangeTab, so pages, tab
            // buttons and units must all be added in the order of names.
            view.rectTransforms.Add(p);
        }
        var barRect = PanelBuilder.Centred("TabBar", page, new float2(0, 520), new float2(900, 150));
        var bar = barRect.SceneObject.AddComponent<TabbarController>();
        var units = new List<MainTabUnit>();
        for (var i = 0; i < names.Length; i++)
        {
            // The tabs sit at -300, 0 and 300, and a width of 270 leaves 30 between them.
            var rect = PanelBuilder.Centred(names[i] + "Tab", barRect, new float2(-300 + 300 * i, 0), new float2(270, 140));
            var plate = rect.SceneObject.AddComponent<Image>();
            plate.Sprite = new Sprite(PanelBuilder.RoundedRect) { CornerRadius = 40f };
            plate.Color = OutlineColor;
            var button = rect.SceneObject.AddComponent<Button>();
            rect.SceneObject.AddComponent<ButtonClickSound>();
            var bg = PanelBuilder.Panel(rect, "ActiveBg", float2.Zero, new float2(250, 120), SelectedColor, 34f);
            // Tab 0 is marked as open by hand in three places that must agree: this plate, the
            // unit's state below and the page placed at 0 above.
            bg.SceneObject.SetActive(i == 0);
            var holder = PanelBuilder.Centred("Holder", rect, float2.Zero, new float2(250, 120));
            var on = PanelBuilder.Icon(holder, "ActiveIcon", Pages[i].Icon, new float2(-70, 0), 70);
            // Both icons share one sprite and one place; the active one is dark so that it reads
            // against the yellow plate.
            on.Color = BarColor;
            var off = PanelBuilder.Icon(holder, "InactiveIcon", Pages[i].Icon, new float2(-70, 0), 70);
            PanelBuilder.Label(holder, "Title", names[i], new float2(35, 0), new float2(160, 100), 38, Color.white);
            var unit = rect.SceneObject.AddComponent<MainTabUnit>();
            (unit.imgContainer, unit.button, unit.activeIcon, unit.inActiveIcon) = (holder, button, on, off);
            // Sets the starting state without animation, and only after the unit has its icons and
            // container.
            unit.ChangeStateImmediately(i == 0);
            units.Add(unit);
            bar.tabButtons.Add(new TabbarController.TabButton { btn = button, bg = bg });
        }
        // Called once all the tab buttons are in the list. The callback ignores its argument and
        // allows a change only while no slide is running.
        bar.Init(_ => !view.AnimatonIsRunning);
        bar.TabIndexChanged.AddListener(() =>
        {
            // The bar's index is the single source: it moves the page and then tells every unit
            // whether it is the active one, so two units can't both be switched on.
            view.ChangeTab(bar.currentIndex);
            for (var i = 0; i < units.Count; i++) units[i].ChangeState(i == bar.currentIndex, 0.2f);
        });
    }

    /// <summary>Six heroes on the endless carousel; the centred one is shown wide.</summary>
    private static void BuildCharacters(RectTransform page)
    {
        PanelBuilder.Label(page, "Heading", "Heroes", new float2(0, 560), new float2(800, 90), 52, MutedColor);
        var rect = PanelBuilder.Centred("Carousel", page, new float2(0, 100), new float2(1080, 600));
        rect.SceneObject.AddComponent<RectMask2D>();
        rect.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0);
        string[] heroes = ["Ada", "Bo", "Cy", "Di", "Ed", "Flo"];
        string[] icons = ["Heart", "Star", "Gem", "Bolt", "Snowflake", "Coin"];
        for (var i = 0; i < heroes.Length; i++)
        {
            // The cards all start in the middle; the carousel is added after the loop, when its
            // children already exist.
            var card = PanelBuilder.Panel(rect, heroes[i], float2.Zero, new float2(240, 520), CardColor, 40f).RectTransform;
            var icon = PanelBuilder.Icon(card, "Face", icons[i], new float2(0, 60), 180);
            // Six heroes share five accents, so the last one (i = 5) wraps round to the first
            // colour.
            icon.Color = Accents[i % Accents.Length];
            PanelBuilder.Label(card, "Name", heroes[i], new float2(0, -160), new float2(220, 80), 48, Color.white);
        }
        // The spacing of 260 is 20 more than a card's width of 240.
        var carousel = rect.SceneObject.AddComponent<CentralSnapScrollView>();
        (carousel.spacing, carousel.zeroSpacing) = (260f, 90f);
        PanelBuilder.Label(page, "Hint", "Drag sideways: it never ends", new float2(0, -320), new float2(900, 60), 36, MutedColor);
    }

    /// <summary>
    /// Five fixed tiers with no scrolling: y runs 380, 210, 40, -130, -300, and a step of 170 for
    /// panels 140 high leaves gaps of 30.
    /// </summary>
    private static void BuildPass(RectTransform page)
    {
        PanelBuilder.Label(page, "Heading", "Season pass", new float2(0, 560), new float2(800, 90), 52, MutedColor);
        for (var i = 0; i < 5; i++)
        {
            var step = PanelBuilder.Panel(page, "Tier" + i, new float2(0, 380 - 170 * i), new float2(800, 140), CardColor, 40f).RectTransform;
            PanelBuilder.Icon(step, "Reward", "Gem", new float2(-300, 0), 100).Color = Accents[i];
            PanelBuilder.Label(step, "Tier", $"Tier {i + 1}", new float2(60, 0), new float2(500, 90), 48, Color.white);
        }
    }
}
