/*
 * Creates the panels' scene objects in code and wires their component fields by hand. Build is the
 * entry point: it makes the confetti overlay first, hands its root particle system to the win
 * panel, then adds the lose, settings and advertisement panels under the same registry.
 * PanelBuilder supplies screens, cards, labels and buttons, while this class picks positions,
 * sizes and colours and stores the resulting parts in the panel components. The settings gear is
 * made separately, on a panel its caller passes in. The class keeps no state between calls, but
 * building the ad panel also registers it with the publisher SDK.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using QuorvGames;

/// <summary>Builds the end-of-level, settings and simulated advertisement panels under the panel registry, all hidden.</summary>
public static class PanelSceneBuilder
{
    public const int EndPanelOrder = UiSorting.EndPanel;
    public const int SettingPanelOrder = UiSorting.Setting;
    public const int AdPanelOrder = UiSorting.Ad;
    /// <summary>
    /// A literal, while the panel orders come from UiSorting, so a change there has to be checked
    /// against this value too.
    /// </summary>
    public const int BannerOrder = 5;

    private const float BannerHeight = 150f;

    /// <summary>Seconds the settings box takes to scale in.</summary>
    public const float SettingScaleSeconds = 0.3f;

    /// <summary>
    /// IconButton derives its proportions from the height: 150 gives a corner radius of 75 and an
    /// icon of 84, and leaves 520 - 150 = 370 for the label before it wraps.
    /// </summary>
    private static readonly float2 ButtonSize = new(520, 150);
    private static readonly Color TextColor = Color.white;
    private static readonly Color CloseColor = new(0.3f, 0.36f, 0.6f, 1f);
    private static readonly Color MutedText = new(0.8f, 0.84f, 1f, 1f);
    private static readonly Color VideoColor = new(0.05f, 0.06f, 0.13f, 1f);

    /// <summary>
    /// Meant to run once per registry: a second call would add a second set of panels and replace
    /// the SDK's ad screen.
    /// </summary>
    public static void Build(Transform registry)
    {
        var confetti = BuildConfetti(registry);
        EndPanelBuilder.BuildWinPanel(registry, confetti.confettiFX);
        EndPanelBuilder.BuildLosePanel(registry);
        BuildSettingPanel(registry);
        BuildSimulatedAdPanel(registry);
    }

    /// <summary>
    /// Each entry becomes one emitter, so another colour adds another burst and one more level of
    /// nesting.
    /// </summary>
    private static readonly Color[] ConfettiColors =
    [
        new(1f, 0.82f, 0.25f, 1f), new(1f, 0.42f, 0.62f, 1f), new(0.35f, 0.85f, 1f, 1f), new(0.45f, 0.95f, 0.5f, 1f),
    ];

    /// <summary>
    /// Four bursts of coloured confetti thrown up from the bottom of the screen, one colour each, on an
    /// overlay of their own; speeds and sizes are in screen pixels of the default window.
    /// </summary>
    private static ConfettiParticleUI BuildConfetti(Transform registry)
    {
        // The canvas gets no GraphicRaycaster, unlike the panel screens, so falling confetti does
        // not take taps.
        var rect = RectTransform.Create("ConfettiParticleUI", registry);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = UiSorting.Confetti;
        ParticleSystem? first = null;
        RectTransform parent = rect;
        foreach (var color in ConfettiColors)
        {
            var emitter = RectTransform.Create("ConfettiFX", parent);
            // Only the root is placed and turned. Nested emitters inherit its transform, and
            // turning them as well would add another 90 degrees at each level.
            if (first == null)
            {
                emitter.AnchorMin = emitter.AnchorMax = new float2(0.5f, 0f);
                emitter.AnchoredPosition = new float2(0f, -40f);
                // The cone flies along +z; turned, it throws upward across the screen.
                emitter.LocalRotation = Mathf.Euler(-90f, 0f, 0f);
            }
            var fx = emitter.SceneObject.AddComponent<ParticleSystem>();
            (fx.PlayOnAwake, fx.Looping, fx.Duration, fx.RateOverTime) = (false, false, 0.2f, 0f);
            // With RateOverTime at 0, this burst at time 0 is the whole emission: 45 pieces per
            // colour, 180 for the four.
            fx.Bursts.Add(new ParticleBurst(0f, 45));
            (fx.StartLifetime, fx.StartSpeed, fx.StartSize) = (new ParticleRange(1.6f, 2.4f), new ParticleRange(700f, 1250f), new ParticleRange(10f, 20f));
            (fx.Shape, fx.ShapeRadius, fx.ShapeAngle) = (ParticleShape.Cone, 120f, 38f);
            fx.GravityModifier = 95f;
            fx.StartColor = color;
            // White leaves the hue alone and alpha 0 fades it, so a piece turns transparent over
            // its life instead of vanishing at the end.
            fx.EndColorMultiplier = Color.white.WithAlpha(0f);
            first ??= fx;
            // The next emitter hangs under this one, forming a chain whose root is the system
            // stored in confettiFX.
            parent = emitter;
        }
        var confetti = rect.SceneObject.AddComponent<ConfettiParticleUI>();
        confetti.confettiFX = first;
        return confetti;
    }

    /// <summary>The gear at the top right of the in-game panel opens the settings panel.</summary>
    public static Button BuildSettingsButton(RectTransform ingamePanel)
    {
        var rect = RectTransform.Create("SettingsButton", ingamePanel);
        rect.AnchorMin = rect.AnchorMax = new float2(1f, 1f);
        // With pivot and anchors all at the top right, the offset runs corner to corner: the
        // button ends 40 units from the panel's right edge and 70 below its top.
        rect.Pivot = new float2(1f, 1f);
        rect.AnchoredPosition = new float2(-40f, -70f);
        // Must be set before RoundIconButton, which reads it for the corner radius (65) and the
        // icon size (78).
        rect.SizeDelta = new float2(130f, 130f);
        return PanelBuilder.RoundIconButton(rect, "Gear", Game.UI.UiSceneBuilder.LabelPlateColor);
    }

    private static SettingPanel BuildSettingPanel(Transform registry)
    {
        var screen = PanelBuilder.Screen(registry, SettingPanel.Id, SettingPanelOrder, out var visibility);
        var card = PanelBuilder.Card(screen, new float2(800, 1120));
        card.SceneObject.AddComponent<SettingToggle>();
        PanelBuilder.Icon(card, "GearIcon", "Gear", new float2(-230, 440), 90);
        // The label receives a finished string, so the title keeps the language in force when the
        // panel is built.
        PanelBuilder.Label(card, "Title", LexoHelper.TranslateTerm(LexoTerm.Settings_Settings), new float2(40, 440), new float2(460, 140), 86, TextColor);
        BuildSettingSwitches(card);
        var retry = PanelBuilder.IconButton(card, "RetryButton", "Retry", "Retry", new float2(0, -200), ButtonSize, PanelBuilder.SecondaryColor);
        var resume = PanelBuilder.IconButton(card, "ResumeButton", "Play", "Resume", new float2(0, -400), ButtonSize, CloseColor);
        // Scales the card only; the backdrop is its sibling and keeps covering the full screen.
        var scale = BoxScaleAnim(card);
        var panel = screen.SceneObject.AddComponent<SettingPanel>();
        panel.visibility = visibility;
        panel.panelScaleAnim = scale;
        // SettingPanel subscribes to both buttons in Awake, so they have to be assigned before it
        // runs.
        panel.retryBtn = retry;
        panel.resumeBtn = resume;
        return panel;
    }

    /// <summary>The box grows from half size with a little overshoot, on real time since panels open while paused.</summary>
    /// <summary>One switch for each stored switch the sound and haptics managers follow: all sound, music, haptics.</summary>
    private static void BuildSettingSwitches(RectTransform card)
    {
        var rows = new (string Name, string Caption, string Path)[]
        {
            ("SoundsSwitch", LexoHelper.TranslateTerm(LexoTerm.Settings_Sounds), ServiceTemplates.SoundSwitchPath),
            ("MusicSwitch", "Music", ServiceTemplates.MusicSwitchPath),
            ("HapticsSwitch", LexoHelper.TranslateTerm(LexoTerm.Settings_Haptics), ServiceTemplates.HapticsSwitchPath),
        };
        for (var i = 0; i < rows.Length; i++)
        {
            var setting = Resources.Load<PPrefBoolVariable>(rows[i].Path);
            // The height comes from the index: rows sit at 250, 110 and -30, and a setting that
            // fails to load leaves a gap instead of moving the others up. A fourth row would land
            // at -170, over the Retry button, whose top edge is at -125.
            if (setting != null) SettingsToggleBuilder.Row(card, rows[i].Name, rows[i].Caption, setting, new float2(0, 250 - 140 * i));
        }
    }

    private static EZAnimVector3 BoxScaleAnim(RectTransform box)
    {
        var anim = box.SceneObject.AddComponent<EZAnimVector3>();
        (anim.from, anim.to, anim.duration) = (new float3(0.5f, 0.5f, 1f), float3.One, SettingScaleSeconds);
        // SettingPanel enables its buttons in the callback it passes to Play, so an animation
        // stalled at time scale 0 would leave them disabled after an earlier Hide.
        anim.isIgnoreTimeScale = true;
        // The peak of 1.06 at 0.7 of the time means a scale of 0.5 + 0.5 * 1.06 = 1.03 after 0.21
        // seconds, before it settles at 1.
        anim.animationCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(0.7f, 1.06f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        anim.EngineAnimationCallBack = new SerializableEvent<float3>();
        // This listener is what applies the animated value to the box; it needs the event created
        // just above.
        anim.EngineAnimationCallBack.AddListener(v => box.LocalScale = v);
        return anim;
    }

    /// <summary>The simulated advertisement and its banner strip, plugged into the publisher SDK as its ad screen.</summary>
    public static SimulatedAdPanel BuildSimulatedAdPanel(Transform registry)
    {
        var screen = PanelBuilder.Screen(registry, SimulatedAdPanel.Id, AdPanelOrder, out var visibility);
        var card = PanelBuilder.Card(screen, new float2(900, 1160));
        PanelBuilder.Label(card, "Title", "Advertisement", new float2(0, 470), new float2(800, 120), 60, MutedText);
        // A dark video frame with its play mark, as an ad player shows before it starts.
        PanelBuilder.Panel(card, "VideoFrame", new float2(0, 200), new float2(760, 400), VideoColor, 32f);
        // Later siblings draw over earlier ones, so frame, disc and play mark are created in that
        // order. A radius of half the side makes the disc round.
        PanelBuilder.Panel(card, "PlayDisc", new float2(0, 200), new float2(200, 200), PanelBuilder.PrimaryColor, 100f);
        PanelBuilder.Icon(card, "Video", "Play", new float2(8, 200), 110);
        var placement = PanelBuilder.Label(card, "Placement", "", new float2(0, 40), new float2(760, 60), 34, MutedText);
        var status = PanelBuilder.Label(card, "Status", "", new float2(0, -70), new float2(800, 120), 50, TextColor);
        var rewarded = ButtonGroup(card, "RewardedButtons");
        var watch = PanelBuilder.IconButton(rewarded, "WatchButton", "Play", "Watch", new float2(0, -240), ButtonSize, PanelBuilder.PrimaryColor);
        var skip = PanelBuilder.IconButton(rewarded, "SkipButton", "Cross", "Skip", new float2(0, -430), ButtonSize, CloseColor);
        var interstitial = ButtonGroup(card, "InterstitialButtons");
        // Close spans -405 to -255 and so overlaps both Watch and Skip; the separate groups let
        // one set be shown without the other.
        var close = PanelBuilder.IconButton(interstitial, "CloseButton", "Cross", "Close", new float2(0, -330), ButtonSize, CloseColor);
        var panel = screen.SceneObject.AddComponent<SimulatedAdPanel>();
        panel.visibility = visibility;
        panel.watchButton = watch;
        panel.skipButton = skip;
        panel.closeButton = close;
        panel.statusText = status;
        panel.placementText = placement;
        panel.rewardedButtons = rewarded.SceneObject;
        panel.interstitialButtons = interstitial.SceneObject;
        // Parented to the registry, not to the ad screen, so the banner can show while the ad
        // panel is hidden.
        panel.bannerStrip = BuildBannerStrip(registry).SceneObject;
        // Comes after the fields are filled, so the SDK receives a fully wired panel.
        screen.SceneObject.Runtime.GetSystem<KestrixSdk>().AdScreen = panel;
        return panel;
    }

    /// <summary>A strip along the bottom edge, above the play but below the panels, hidden until a banner shows.</summary>
    private static RectTransform BuildBannerStrip(Transform registry)
    {
        var rect = RectTransform.Create("BannerAd", registry);
        PanelBuilder.Stretch(rect);
        var canvas = rect.SceneObject.AddComponent<Canvas>();
        rect.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        canvas.SortingOrder = BannerOrder;
        var strip = RectTransform.Create("Strip", rect);
        strip.AnchorMin = new float2(0f, 0f);
        strip.AnchorMax = new float2(1f, 0f);
        strip.Pivot = new float2(0.5f, 0f);
        // The anchors span the full width, so 0 means as wide as the screen; the bottom pivot
        // makes the height grow upward from the edge.
        strip.SizeDelta = new float2(0f, BannerHeight);
        var plate = strip.SceneObject.AddComponent<Image>();
        plate.Color = VideoColor;
        // Taps on the strip stop here instead of reaching the play beneath it.
        plate.RaycastTarget = true;
        PanelBuilder.Label(strip, "Label", "Advertisement", float2.Zero, new float2(900, BannerHeight), 44, MutedText);
        // Switches off the whole canvas, not just the strip; the returned rect is that same
        // object, so activating it shows the banner.
        rect.SceneObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// Stretched over the card, the group shares its centre, so button positions read as if they
    /// were placed on the card directly.
    /// </summary>
    private static RectTransform ButtonGroup(RectTransform card, string name)
    {
        var group = RectTransform.Create(name, card);
        PanelBuilder.Stretch(group);
        return group;
    }
}
