/*
 * Assembles the win and lose panels in code: each public method creates a screen, lays out its
 * widgets at fixed offsets, adds the panel component and fills that component's fields. The
 * private helpers build the larger pieces of the win card, namely the stars, the title letters,
 * the level progress and the multiplier arc, plus the rewarded play-on button of the lose panel.
 * Creation order matters, because later siblings draw over earlier ones and the progress display
 * needs the title and level label to exist already. Texts such as the level number are only
 * starting values, and the panels drive scale, visibility and content afterwards.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;
using QuorvGames.Monetization;

/// <summary>Builds the win and lose panels under the panel registry, hidden.</summary>
public static class EndPanelBuilder
{
    public const string LoseTitle = "So Close!";
    public const string WinTitle = "Well Done!";
    public const string RewardCaption = "Reward";
    /// <summary>
    /// Both paths are passed to Resources.Load, so moving or renaming either asset means changing
    /// its path here too.
    /// </summary>
    public const string FeaturesPath = "UI/LevelProgressFeatures";
    public const string LevelReachedPath = "Variables/LevelReached";

    private static readonly float2 ButtonSize = new(520, 150);
    private static readonly Color TextColor = Color.white;
    private static readonly Color MutedText = new(0.8f, 0.84f, 1f, 1f);
    private static readonly Color RowColor = new(0.11f, 0.14f, 0.28f, 1f);
    private static readonly Color DimIconColor = new(0.3f, 0.36f, 0.6f, 1f);
    private static readonly Color ArrowColor = new(1f, 0.8f, 0.22f, 1f);

    /// <summary>
    /// The title and level on a plate over the top of the screen and a card over the dock, so the two boards stay
    /// in view between them while the previews play on them.
    /// </summary>
    public static LosePanel BuildLosePanel(Transform registry)
    {
        // The visibility that comes back is what LosePanel calls to show and hide itself, so it
        // must be handed to the component below.
        var screen = PanelBuilder.Screen(registry, LosePanel.Id, UiSorting.EndPanel, out var visibility);
        // A plate behind the title and level covers the in-game header, whose labels would show through.
        var header = PanelBuilder.Card(screen, new float2(1060, 290));
        header.SceneObject.Name = "Header";
        header.AnchoredPosition = new float2(0, 775);
        // The title and level hang on the screen, not on the plate, because LosePanel grows each
        // from scale 0 on its own. The plate is not part of that growth. Both labels are created
        // after the plate, so they draw over it.
        var title = PanelBuilder.Label(screen, "Title", LoseTitle, new float2(0, 820), new float2(900, 140), 96, PanelBuilder.LoseTitleColor);
        // The text is a starting value: LosePanel writes the level index plus one at each showing,
        // so index 4 reads "Level 5".
        var level = PanelBuilder.Label(screen, "Level", "Level 1", new float2(0, 700), new float2(600, 80), 56, MutedText);
        // Low and short, so the lower board's bottom rows stay in view above it.
        var card = PanelBuilder.Card(screen, new float2(1060, 390));
        // With a height of 390 the card covers y -947 to -557.
        card.AnchoredPosition = new float2(0, -752);
        var box = PanelBuilder.Panel(card, "Offer", new float2(0, 78), new float2(900, 180), RowColor, 40f).RectTransform;
        // The arrow icon points up: the obstacles rise.
        var rise = PanelBuilder.Icon(box, "MoveUpObstacles", "Arrow", new float2(-370, 0), 100);
        rise.Color = ArrowColor;
        var clear = PanelBuilder.Icon(box, "RemoveBubbles", "Cross", new float2(370, 0), 90);
        clear.Color = PanelBuilder.LoseTitleColor;
        // LosePanel replaces this text with the chosen offer's and switches the two icons beside
        // it on or off to match.
        var reason = PanelBuilder.Label(box, "Reason", PlayOnOffer.UnknownText, float2.Zero, new float2(620, 170), 44, TextColor);
        // Narrower than ButtonSize so that two fit side by side: centred at -230 and 230, they
        // cover x -450 to -10 and 10 to 450, inside a card 1060 wide.
        var buttonSize = new float2(440, 130);
        var playOn = PanelBuilder.IconButton(card, "PlayOnButton", "Play", "Play On", new float2(-230, -100), buttonSize, PanelBuilder.PrimaryColor);
        // Locked until the panel has grown on every showing.
        playOn.Interactable = false;
        var rv = RewardedButton(playOn, AdsLocation.RV_PlayOn, new ResourceLocationProvider(ResourceLocation.PlayOn, string.Empty));
        var tryAgain = PanelBuilder.IconButton(card, "TryAgainButton", "Retry", "Try Again", new float2(230, -100), buttonSize, PanelBuilder.SecondaryColor);
        // LosePanel's Awake subscribes to playOnBtn and tryAgainBtn, so both fields must be set
        // before it runs.
        var panel = screen.SceneObject.AddComponent<LosePanel>();
        panel.visibility = visibility;
        panel.titleTxt = title.SceneObject;
        panel.levelTxt = level;
        // This is the lower card only. LosePanel scales it as one piece, and the offer box and
        // both buttons grow with it.
        panel.panel = card.SceneObject;
        panel.reasonTxt = reason;
        panel.moveUpObstacleImage = rise.SceneObject;
        panel.removeBubbleImage = clear.SceneObject;
        panel.playOnBtn = rv;
        panel.tryAgainBtn = tryAgain;
        return panel;
    }

    public static WinPanel BuildWinPanel(Transform registry, ParticleSystem? confetti)
    {
        var screen = PanelBuilder.Screen(registry, WinPanel.Id, UiSorting.EndPanel, out var visibility);
        var card = PanelBuilder.Card(screen, new float2(860, 1240));
        Stars(card, new float2(0, 500));
        var title = WinTitleLetters(card, new float2(0, 340));
        var level = PanelBuilder.Label(card, "Level", "Level 1", new float2(0, 240), new float2(600, 80), 54, MutedText);
        // Built after the title and level because it keeps references to both transforms.
        var progress = LevelProgress(card, new float2(0, 40), (RectTransform)title.Transform, (RectTransform)level.Transform);
        var caption = PanelBuilder.Label(card, "RewardCaption", RewardCaption, new float2(0, -150), new float2(400, 70), 46, MutedText);
        PanelBuilder.Panel(card, "RewardPlate", new float2(0, -250), new float2(360, 120), RowColor, 60f);
        PanelBuilder.Icon(card, "CoinIcon", "Coin", new float2(-70, -250), 96).Color = PanelBuilder.StarColor;
        // The amount comes from the WinPanel constant and is formatted with the invariant culture,
        // so the digits do not vary with the device's language.
        var amount = PanelBuilder.Label(card, "RewardAmount", WinPanel.RewardAmount.ToString(System.Globalization.CultureInfo.InvariantCulture),
            new float2(50, -250), new float2(160, 110), 72, TextColor);
        // The arc shares its centre with the reward plate. Being created later, it draws over the
        // plate, the coin and the amount once it is scaled up.
        var arc = Arc(card, new float2(0, -250), out var multiplied);
        // The panel scales the rewarded button's object, so it holds the button with its edge.
        var group = PanelBuilder.Centred("MultiplyRVButton", card, new float2(0, -380), new float2(420, 120));
        var multiply = PanelBuilder.IconButton(group, "MultiplyButton", "Play", "Multiply", float2.Zero, new float2(420, 110), PanelBuilder.SecondaryColor);
        var multiplyRV = group.SceneObject.AddComponent<RVButtonBehavior>();
        multiplyRV.button = multiply;
        var next = PanelBuilder.IconButton(card, "NextButton", "Play", "Next", new float2(0, -470), ButtonSize, PanelBuilder.PrimaryColor);
        var panel = screen.SceneObject.AddComponent<WinPanel>();
        panel.visibility = visibility;
        panel.winTextAnimation = title;
        // Confetti is optional, and a null is passed on to the panel as it is.
        panel.confettiVFX = confetti;
        panel.levelTxt = level;
        panel.rewardTxt = caption;
        panel.rewardAmountTxt = amount;
        panel.multipliedRewardAmountTxt = multiplied;
        panel.multiplyRewardArc = arc;
        panel.multiplyRVBtn = multiplyRV;
        panel.nextBtn = next;
        panel.levelProgressUI = progress;
        return panel;
    }

    private static RVButtonBehavior RewardedButton(Button button, AdsLocation location, ResourceLocationProvider sink)
    {
        // The rewarded behaviour sits on the button's own object, unlike the win panel's multiply
        // button, whose behaviour sits on a holder around it.
        var rv = button.SceneObject.AddComponent<RVButtonBehavior>();
        rv.button = button;
        rv.location = location;
        rv.ticketSinkLocationProvider = sink;
        return rv;
    }

    /// <summary>Three stars over the win title, the middle one larger and higher.</summary>
    private static void Stars(RectTransform card, float2 centre)
    {
        // Runs over -1, 0 and 1, giving Star0 to Star2. For a centre of (0, 500) the side stars
        // land at x -190 and 190, y 480, and the middle one at (0, 520).
        for (var i = -1; i <= 1; i++)
        {
            var size = i == 0 ? 190f : 140f;
            var star = PanelBuilder.Icon(card, "Star" + (i + 1), "Star", centre + new float2(i * 190f, i == 0 ? 20f : -20f), size);
            star.Color = PanelBuilder.StarColor;
        }
    }

    /// <summary>One image per letter of the title, each drawn from the game font, laid out by rough glyph widths.</summary>
    private static WinTextAnimation WinTitleLetters(RectTransform card, float2 centre)
    {
        const float height = 120f;
        var rect = PanelBuilder.Centred("WinText", card, centre, new float2(780, height));
        var animation = rect.SceneObject.AddComponent<WinTextAnimation>();
        animation.startOffset = new float3(0f, -60f, 0f);
        // The letter's scale starts at 0, overshoots to 1.08 at 70% of the time and settles at 1.
        // The last key must stay at 1 for the letters to end at full size.
        animation.scaleCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2.4f), new Keyframe(0.7f, 1.08f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        animation.moveCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        animation.fadeCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        // Advances are fractions of the letter height. "Well Done!" adds up to 5.14, so at height
        // 120 the line is 616.8 wide and starts at x -308.4, which centres it in the 780 wide box.
        // A longer title may not fit.
        var widths = WinTitle.Select(c => Advance(c) * height).ToArray();
        var x = -widths.Sum() / 2f;
        for (var i = 0; i < WinTitle.Length; i++)
        {
            var c = WinTitle[i];
            // A space gets no image but still moves x on. Names keep the string index, so
            // "Letter4" does not exist for "Well Done!".
            if (c != ' ')
            {
                // The box is 1.3 times the advance, while the spacing uses the plain advance, so
                // neighbouring boxes overlap. The W advances 105.6, has its centre at x -255.6 and
                // gets a box about 137 wide.
                var letter = PanelBuilder.Centred("Letter" + i, rect, new float2(x + widths[i] / 2f, 0f), new float2(widths[i] * 1.3f, height));
                var image = letter.SceneObject.AddComponent<Image>();
                image.Sprite = Sprite.FromText(c.ToString());
                image.Color = PanelBuilder.WinTitleColor;
                image.RaycastTarget = false;
                // Letters are added in reading order, left to right.
                animation.letterImages.Add(image);
            }
            x += widths[i];
        }
        return animation;
    }

    /// <summary>
    /// Rough width of a glyph as a share of the letter height, not a measured one. Characters
    /// without a case of their own count as 0.58, so a title with other wide or narrow letters may
    /// need new cases to look evenly spaced.
    /// </summary>
    private static float Advance(char c) => c switch
    {
        ' ' => 0.3f,
        'i' or 'l' or '!' or '.' or '\'' => 0.3f,
        'm' or 'w' or 'M' or 'W' => 0.88f,
        'D' or 'O' or 'Q' or 'G' => 0.74f,
        _ => 0.58f,
    };

    /// <summary>Where the new-feature banner comes to rest on the win card: between the stars and the raised icon.</summary>
    private const float BannerRestY = 360f;

    /// <summary>The next feature's icon filling up with its per cent under it, and the banner that announces it.</summary>
    private static LevelProgressUI LevelProgress(RectTransform card, float2 centre, RectTransform winText, RectTransform levelText)
    {
        var rect = PanelBuilder.Centred("LevelProgressUI", card, centre, new float2(300, 300));
        var ui = rect.SceneObject.AddComponent<LevelProgressUI>();
        ui.currentLevelIndex = Resources.Load<PPrefIntVariable>(LevelReachedPath);
        // A missing asset or a null feature list gives an empty list, so the field is not left
        // null by the load.
        ui.levelProgressUIConfig = Resources.Load<LevelProgressFeaturesSO>(FeaturesPath)?.features ?? [];
        ui.iconPivot = PanelBuilder.Centred("IconPivot", rect, new float2(0, 20), new float2(180, 180));
        ui.iconContainer = PanelBuilder.Centred("IconContainer", ui.iconPivot, float2.Zero, new float2(180, 180));
        // The dim circle lies under the filled icon at the same size, so it shows wherever the
        // icon is not filled yet.
        ui.background = PanelBuilder.Icon(ui.iconContainer, "Background", "Circle", float2.Zero, 180);
        ui.background.Color = DimIconColor;
        ui.icon = PanelBuilder.Icon(ui.iconContainer, "Icon", "Circle", float2.Zero, 180);
        // Filled mode draws only part of the sprite, and the vertical method makes that part grow
        // along the height.
        ui.icon.Type = ImageType.Filled;
        ui.icon.FillMethod = FillMethod.Vertical;
        ui.icon.Color = PanelBuilder.StarColor;
        ui.iconFlash = PanelBuilder.Icon(ui.iconContainer, "Flash", "Circle", float2.Zero, 180);
        ui.iconFlash.SceneObject.SetActive(false);
        ui.percentageText = PanelBuilder.Label(rect, "Percent", "0%", new float2(0, -110), new float2(300, 60), 44, TextColor);
        // The feature name takes the same spot as the percentage and starts inactive, so the two
        // do not overlap at first.
        ui.featureName = PanelBuilder.Centred("FeatureName", rect, new float2(0, -110), new float2(600, 70));
        ui.featureNameText = PanelBuilder.Label(ui.featureName, "Name", "", float2.Zero, new float2(600, 70), 50, PanelBuilder.WinTitleColor);
        ui.featureName.SceneObject.SetActive(false);
        // The banner rises into the place the title leaves (the title flies off the card), not over the card's edge.
        var bannerHolder = PanelBuilder.Centred("NewFeatureHolder", card, new float2(0, BannerRestY - LevelProgressUI.BannerEndY), new float2(600, 90));
        ui.newFeatureRT = PanelBuilder.Label(bannerHolder, "NewFeature", "New feature!", new float2(0, LevelProgressUI.BannerStartY), new float2(600, 90), 64,
            PanelBuilder.WinTitleColor).RectTransform;
        ui.newFeatureRT.SceneObject.SetActive(false);
        // The title and level label are siblings on the card, not children of this display, so
        // they are handed over for it to move.
        ui.winTextRT = winText;
        ui.levelTextRT = levelText;
        return ui;
    }

    /// <summary>The multiplier arc: an arch of five segments and its pointer, kept at scale 0 by the panel.</summary>
    private static MultiplyRewardArc Arc(RectTransform card, float2 centre, out Text multiplied)
    {
        var rect = PanelBuilder.Centred("MultiplyRewardArc", card, centre, new float2(640, 200));
        var arc = rect.SceneObject.AddComponent<MultiplyRewardArc>();
        // An empty rectangle with no image of its own, slightly smaller than the arc's 640 by 200
        // area.
        arc.arcBound = PanelBuilder.Centred("ArcBound", rect, float2.Zero, new float2(600, 180));
        arc.arrowImg = (RectTransform)PanelBuilder.Icon(rect, "Arrow", "Arrow", float2.Zero, 70).Transform;
        // The pairs mirror each other around the middle one, so the arc reads the same from both
        // ends.
        arc.segments =
        [
            new(1f, 2f), new(2f, 3f), new(1f, 5f), new(2f, 3f), new(1f, 2f),
        ];
        arc.runSpeed = 1f;
        arc.runCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        // Starts empty and goes back through the out parameter, because WinPanel holds this label,
        // not the arc. As a child of the arc it scales with it.
        multiplied = PanelBuilder.Label(rect, "MultipliedAmount", "", new float2(0, -60), new float2(300, 70), 48, TextColor);
        return arc;
    }
}
