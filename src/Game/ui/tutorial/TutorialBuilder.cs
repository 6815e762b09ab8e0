/*
 * Turns code into the tutorial's object tree: Template wraps Build, so instantiating it makes the
 * canvas and then runs one builder per step. Each builder calls Step for a root and dark layer,
 * hangs a card from Popup inside that layer, adds the step's controller to the root and hands it
 * the parts through its public fields. The nesting matters, because whatever lies under the dark
 * layer fades with it. The controllers hold direct references and look nothing up by name, so a
 * part that is not assigned here stays null in its step.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

/// <summary>
/// Builds the tutorial of the main scene: one overlay canvas above the level's display with every
/// step's dark layer, popup, hands and highlight-mask templates, and the first move's guide line in
/// the world. Each dark layer takes the pointer while shown, so no drag starts under it; the masks
/// are rings under the dark layer and fade with it.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>
    /// Shorter than the half second FTUEController_6 waits after showing its layer, so the fade is
    /// over before that step releases the match.
    /// </summary>
    public const float DarkFadeSeconds = 0.25f;

    /// <summary>The popups grow and shrink in this time, well inside the booster icon's flight.</summary>
    public const float PopupSeconds = 0.3f;

    public static readonly float2 CardSize = new(880, 460);

    // Where each popup stands, from the screen's centre: clear of what its step shows.
    private static readonly float2 AboveBoard = new(0, 560);
    /// <summary>
    /// Shared by both popups of step 2, step 6 and the booster step; moving it moves all four.
    /// </summary>
    private static readonly float2 OverBoard = new(0, -260);
    private static readonly float2 OverDock = new(0, -690);
    /// <summary>
    /// Given both to the prefab and to the mask template in the scene. FTUEMaskTemplate.MaskAt
    /// copies the template's size onto each copy, so the template's value is the one that shows.
    /// </summary>
    public const float CellMaskSize = 110f;
    public const float ObstacleMaskSize = 190f;
    public const float HandSize = 150f;
    /// <summary>
    /// In world units, unlike HandSize, because the guide's hand is a sprite in the scene and not a
    /// canvas icon.
    /// </summary>
    public const float WorldHandSize = 1.3f;
    public const float GuideWidth = 0.16f;

    public static readonly Color DarkColor = new(0.02f, 0.03f, 0.08f, 0.7f);
    public static readonly Color MaskColor = new(1f, 0.86f, 0.3f, 0.95f);
    public static readonly Color BodyColor = new(0.88f, 0.91f, 1f, 1f);
    public static readonly Color GuideColor = new(1f, 1f, 1f, 0.85f);

    public static readonly Prefab Template = new("FTUEManager", Build);


    /// <summary>
    /// One prefab serves steps 1, 4 and 6; the template passed along with it decides which dark
    /// layer the copies land in.
    /// </summary>
    public static readonly Prefab CellMask = MaskPrefab(CellMaskSize);

    public static readonly Prefab ObstacleMask = MaskPrefab(ObstacleMaskSize);

    public const float BoosterIconSize = 150f;
    public const float BoosterMaskSize = 200f;
    public static readonly Color BoosterIconColor = new(0.62f, 0.88f, 1f, 1f);

    /// <summary>
    /// Gives the copy's rect no size, unlike MaskPrefab; BoosterIconSize reaches only the icon on
    /// the popup card.
    /// </summary>
    public static readonly Prefab BoosterIconCopy = new("BoosterIcon", root => BoosterIcon(root.AddComponent<RectTransform>()));

    /// <summary>
    /// The component cannot be missing here, since Build adds FTUEManager to the root before
    /// anything else.
    /// </summary>
    public static FTUEManager Instantiate() => SceneObject.Instantiate(Template).GetComponent<FTUEManager>()!;

    private static void Build(SceneObject root)
    {
        root.AddComponent<FTUEManager>();
        var canvasRect = RectTransform.Create("TutorialCanvas", root.Transform);
        var canvas = canvasRect.SceneObject.AddComponent<Canvas>();
        // Lets the canvas receive the pointer; without it the dark layers would block nothing and
        // the got-it buttons would not react.
        canvasRect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = UiSorting.Tutorial;
        // Step 1 also needs the root, because its guide line lives in the world and must stay
        // outside the overlay canvas.
        BuildStep1(root.Transform, canvasRect);
        BuildStep2(canvasRect);
        BuildStep3(canvasRect);
        BuildStep4(canvasRect);
        BuildStep6(canvasRect);
        BuildBoosterStep(canvasRect);
    }

    /// <summary>The booster step's popup presents the freeze booster; on got-it its snowflake flies to the booster's button.</summary>
    private static void BuildBoosterStep(RectTransform canvas)
    {
        var layer = Step(canvas, "FTUEController_5_Booster");
        var popup = Popup(layer.Rect, OverBoard, "Freeze", "Freeze the blocks: they stay put for a few moves. Here are two to try!");
        // Popup returns no card, but its animation sits on the card, so the animation's transform
        // is the card.
        var card = (RectTransform)popup.Anim.Transform;
        // The name must match the label made in Popup; if they differ, the text silently keeps its
        // full width and runs under the icon.
        var body = card.Find("Body") as RectTransform;
        if (body != null)
        {
            // Makes room for the icon, which covers x from -375 to -225. The text shrinks from 780
            // to 600 wide and shifts by 90, so it runs from -210 to 390: the right edge stays
            // where Popup put it.
            body.AnchoredPosition = new float2(90, 20);
            body.SizeDelta = new float2(600, 170);
        }
        var icon = BoosterIcon(PanelBuilder.Centred("Icon", card, new float2(-300, 20), new float2(BoosterIconSize, BoosterIconSize)));
        var step = layer.Root.SceneObject.AddComponent<FTUEController_5_Booster>();
        step.boosterType = BoosterType.Freeze;
        (step.darkLayer, step.popupAnim, step.gotItBtn, step.hand) = (layer.Visibility, popup.Anim, popup.Button, popup.Hand);
        step.icon = icon;
        step.iconCopy = BoosterIconCopy;
        var mask = PanelBuilder.Centred("BoosterCircleMask", layer.Rect, float2.Zero, new float2(BoosterMaskSize, BoosterMaskSize));
        Ring(mask);
        mask.SceneObject.SetActive(false);
        step.boosterCircleMask = mask;
        // Hangs on the dark layer and not on the card, so it keeps its size while the card grows
        // and shrinks; the popup's own hand scales with the card.
        var hand = PanelBuilder.Icon(layer.Rect, "Hand_BoosterButton", "Hand", float2.Zero, HandSize).SceneObject;
        hand.SetActive(false);
        step.hand_BoosterButton = hand;
    }

    /// <summary>
    /// Dresses the popup's icon and the prefab alike, so the copy looks the same as the icon it
    /// stands for. Returns the rect it was given, to allow chaining.
    /// </summary>
    private static RectTransform BoosterIcon(RectTransform rect)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("Snowflake");
        image.Color = BoosterIconColor;
        image.RaycastTarget = false;
        return rect;
    }

    private static void BuildStep1(Transform root, RectTransform canvas)
    {
        var layer = Step(canvas, "FTUEController_1");
        var popup = Popup(layer.Rect, AboveBoard, "Match!", "Fill an area of one colour up to its count: its pieces fire at the blocks above.");
        var step = layer.Root.SceneObject.AddComponent<FTUEController_1>();
        step.guideLineRenderer = GuideLine(root);
        (step.darkLayer, step.popupAnim, step.gotItBtn, step.hand) = (layer.Visibility, popup.Anim, popup.Button, popup.Hand);
        // The template's parent is the dark layer, and copies go to that parent, so they fade with
        // this step's layer.
        step.maskTemplate = new FTUEMaskTemplate(MaskTemplate(layer.Rect, CellMaskSize), CellMask);
    }

    private static void BuildStep2(RectTransform canvas)
    {
        var first = Step(canvas, "FTUEController_2_1");
        var firstPopup = Popup(first.Rect, OverBoard, "Blocks", "Break every block to win. The number on a block is the hits it takes.");
        var second = Step(canvas, "FTUEController_2");
        var popup = Popup(second.Rect, OverBoard, "Watch out!", "Every few moves the blocks come down a row. Don't let them reach the bottom!");
        // Step 2 has two layers but one controller, on the second root; it drives the first layer
        // only through the fields ending in _1.
        var step = second.Root.SceneObject.AddComponent<FTUEController_2>();
        (step.darkLayer_1, step.popupAnim_1, step.gotItBtn_1, step.hand_1) = (first.Visibility, firstPopup.Anim, firstPopup.Button, firstPopup.Hand);
        (step.darkLayer, step.popupAnim, step.gotItBtn, step.hand) = (second.Visibility, popup.Anim, popup.Button, popup.Hand);
        // Placed in the first layer, so the obstacle rings belong to the "Blocks" popup and fade
        // out with it.
        step.maskTemplate = new FTUEMaskTemplate(MaskTemplate(first.Rect, ObstacleMaskSize), ObstacleMask);
    }

    private static void BuildStep3(RectTransform canvas)
    {
        var layer = Step(canvas, "FTUEController_3");
        var popup = Popup(layer.Rect, float2.Zero, "Bigger boards", "Boards grow and so does the count to match. Each area shows how many pieces it still needs.");
        var step = layer.Root.SceneObject.AddComponent<FTUEController_3>();
        (step.darkLayer, step.popupAnim, step.gotItBtn, step.hand) = (layer.Visibility, popup.Anim, popup.Button, popup.Hand);
    }

    private static void BuildStep4(RectTransform canvas)
    {
        var layer = Step(canvas, "FTUEController_4");
        var popup = Popup(layer.Rect, OverDock, "Aim", "A match fires straight up: it hits the blocks above its own columns.");
        var step = layer.Root.SceneObject.AddComponent<FTUEController_4>();
        (step.darkLayer, step.popupAnim, step.gotItBtn, step.hand) = (layer.Visibility, popup.Anim, popup.Button, popup.Hand);
        step.maskTemplate = new FTUEMaskTemplate(MaskTemplate(layer.Rect, CellMaskSize), CellMask);
        // A second template in the same layer, because obstacles need a larger ring than cells and
        // a template carries one size.
        step.obstacleMaskTemplate = new FTUEMaskTemplate(MaskTemplate(layer.Rect, ObstacleMaskSize), ObstacleMask);
    }

    private static void BuildStep6(RectTransform canvas)
    {
        var layer = Step(canvas, "FTUEController_6");
        var popup = Popup(layer.Rect, OverBoard, "Combo!", "Two-layer shapes come back after they fire: match them again for a combo.");
        // The controller passes these four parts to FTUEGotIt when its routine starts, and that
        // object runs the popup and the click.
        var step = layer.Root.SceneObject.AddComponent<FTUEController_6>();
        (step.darkLayer, step.popupAnim, step.gotItBtn, step.hand) = (layer.Visibility, popup.Anim, popup.Button, popup.Hand);
        step.maskTemplate = new FTUEMaskTemplate(MaskTemplate(layer.Rect, CellMaskSize), CellMask);
    }

    /// <summary>A hidden full-screen dark layer that takes every tap while shown.</summary>
    public static (RectTransform Root, RectTransform Rect, CanvasGroupVisibility Visibility) Step(RectTransform canvas, string name)
    {
        var rect = RectTransform.Create(name, canvas);
        PanelBuilder.Stretch(rect);
        // The dark layer is a child of the step's root, so the controller on the root stays
        // outside the group that fades.
        var dark = RectTransform.Create("DarkLayer", rect);
        PanelBuilder.Stretch(dark);
        var group = dark.SceneObject.AddComponent<CanvasGroup>();
        var image = dark.SceneObject.AddComponent<Image>();
        image.Color = DarkColor;
        // Catches the pointer over the whole screen; rings and the booster icon turn this off so
        // that they never take a tap.
        image.RaycastTarget = true;
        var visibility = dark.SceneObject.AddComponent<CanvasGroupVisibility>();
        visibility._CanvasGroup = group;
        visibility._AnimationTime = DarkFadeSeconds;
        return (rect, dark, visibility);
    }

    /// <summary>A card that grows in when played and shrinks away when played backwards, with its got-it button and a hand beside it.</summary>
    public static (EZAnimVector3 Anim, Button Button, SceneObject Hand) Popup(RectTransform dark, float2 position, string title, string body)
    {
        var card = PanelBuilder.Card(dark, CardSize);
        card.AnchoredPosition = position;
        PanelBuilder.Label(card, "Title", title, new float2(0, 150), new float2(780, 100), 72, PanelBuilder.WinTitleColor);
        PanelBuilder.Label(card, "Body", body, new float2(0, 20), new float2(780, 170), 44, BodyColor);
        var button = PanelBuilder.IconButton(card, "GotItBtn", "Check", "Got it!", new float2(0, -140), new float2(440, 130), PanelBuilder.PrimaryColor);
        // Added after the button so it draws over it: the button ends at x 220 and the hand starts
        // at 155, overlapping its lower right corner.
        var hand = PanelBuilder.Icon(card, "Hand", "Hand", new float2(230, -200), HandSize).SceneObject;
        // FTUEGotIt.ShowHandAndListen turns it on at the moment the button starts to listen.
        hand.SetActive(false);
        var anim = card.SceneObject.AddComponent<EZAnimVector3>();
        (anim.from, anim.to, anim.duration) = (float3.Zero, float3.One, PopupSeconds);
        // The curve passes 0.5 at half time, 0.15 of the 0.3 seconds, and is symmetric, so opening
        // and closing look alike.
        anim.animationCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
        anim.EngineAnimationCallBack = new Engine.Events.SerializableEvent<float3>();
        // The animation only produces values; this listener applies them to the card, and its
        // labels, button and hand scale along.
        anim.EngineAnimationCallBack.AddListener(v => card.LocalScale = v);
        return (anim, button, hand);
    }

    /// <summary>An inactive ring in the dark layer; its copies become the layer's first children.</summary>
    private static RectTransform MaskTemplate(RectTransform dark, float size)
    {
        var rect = RectTransform.Create("MaskTemplate", dark);
        rect.SizeDelta = new float2(size, size);
        Ring(rect);
        // Only its parent and size are read, so it stays hidden; MaskAt activates each copy
        // itself.
        rect.SceneObject.SetActive(false);
        return rect;
    }

    private static Prefab MaskPrefab(float size) => new("Mask", root =>
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new float2(size, size);
        Ring(rect);
    });

    private static void Ring(RectTransform rect)
    {
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = new Sprite("Ring");
        image.Color = MaskColor;
        image.RaycastTarget = false;
    }

    /// <summary>The guide line and its hand, in the world above the board; hidden until the first move's step shows it.</summary>
    private static FTUEGuideLine GuideLine(Transform root)
    {
        var obj = new SceneObject("FTUEGuideLine");
        obj.Transform.SetParent(root, false);
        var line = obj.AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = GuideWidth;
        line.StartColor = GuideColor;
        // Fades the line from 0.85 to 0.35 alpha toward its last point, the target of the move,
        // since DrawBezierCurve lists the points from start to target.
        line.EndColor = new Color(GuideColor.r, GuideColor.g, GuideColor.b, 0.35f);
        var handObject = new SceneObject("Hand");
        handObject.Transform.SetParent(obj.Transform, false);
        // Tilts the hand by the camera's pitch so that the flat sprite faces the view.
        handObject.Transform.Rotation = Mathf.Euler(BoardSceneValues.CameraPitch, 0f, 0f);
        var sprite = handObject.AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("Hand");
        sprite.Size = new float2(WorldHandSize, WorldHandSize);
        var guide = obj.AddComponent<FTUEGuideLine>();
        guide.lineRenderer = line;
        guide.hand = handObject.Transform;
        // The hand is a child of this object, so one switch hides or shows both line and hand.
        obj.SetActive(false);
        return guide;
    }
}
