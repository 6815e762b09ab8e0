/*
 * Assembles the buy popup: a card on its own screen, filled with texts, an icon and two buttons,
 * each then handed to the popup component on the screen object. The name and description start
 * empty. ScaleAnim adds the opening movement to the card, and the last step fills the popup's
 * table of booster entries from a data asset.
 */
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Events;
using Engine.Mathematics;
using Engine.UI;
using QuorvGames;
using QuorvGames.Monetization;

/// <summary>Builds the level's booster buy popup, hidden: the booster's icon, name and description, Watch and a close cross.</summary>
public static class BoosterBuyPopupBuilder
{
    public const string DataPath = "Board/Boosters/BoosterBuyPopupData";

    /// <summary>Seconds the popup's box takes to scale in.</summary>
    public const float ScaleSeconds = 0.3f;

    private static readonly Color MutedText = new(0.8f, 0.84f, 1f, 1f);
    private static readonly Color CloseColor = new(0.3f, 0.36f, 0.6f, 1f);

    public static BoosterBuyPopup Build(Transform level)
    {
        var screen = PanelBuilder.Screen(level, "BoosterBuyPopup", UiSorting.BoosterBuyPopup, out var visibility);
        var card = PanelBuilder.Card(screen, new float2(820, 860));
        var name = PanelBuilder.Label(card, "BoosterName", "", new float2(-20, 300), new float2(600, 120), 72, PanelBuilder.WinTitleColor);
        var icon = PanelBuilder.Icon(card, "Icon", "Snowflake", new float2(0, 120), 220);
        var description = PanelBuilder.Label(card, "Description", "", new float2(0, -90), new float2(700, 160), 44, MutedText);
        var watch = PanelBuilder.IconButton(card, "WatchButton", "Play", "Watch", new float2(0, -290), new float2(520, 150), PanelBuilder.PrimaryColor);
        // Centred at (340, 360) with a half size of 55, the cross reaches 395 and 415, which is 15
        // units inside the card's edges at 410 and 430.
        var closeRect = PanelBuilder.Centred("CloseButton", card, new float2(340, 360), new float2(110, 110));
        var close = PanelBuilder.RoundIconButton(closeRect, "Cross", CloseColor);
        // Both buttons wait for the box to open.
        watch.Interactable = false;
        close.Interactable = false;
        // The popup gets this behaviour as its buy button, not the plain button, so the button has
        // to be assigned to it here.
        var rv = watch.SceneObject.AddComponent<RVButtonBehavior>();
        rv.button = watch;
        var popup = screen.SceneObject.AddComponent<BoosterBuyPopup>();
        popup.visibility = visibility;
        popup.panelScaleAnim = ScaleAnim(card);
        popup.buyBtn = rv;
        popup.closeBtn = close;
        popup.icon = icon;
        popup.boosterNameTxt = name;
        popup.descriptionTxt = description;
        // A missing asset fails while the level is being built, not later when a player opens the
        // popup.
        var data = Resources.Load<BoosterBuyPopupDataSO>(DataPath) ?? throw new InvalidOperationException($"No booster popup data at '{DataPath}'.");
        foreach (var (type, entry) in data.datas) popup.boosterBuyPopupDatas[type] = entry;
        return popup;
    }

    /// <summary>The box grows from half size with a little overshoot, forward to open and backward to close.</summary>
    private static EZAnimVector3 ScaleAnim(RectTransform box)
    {
        var anim = box.SceneObject.AddComponent<EZAnimVector3>();
        (anim.from, anim.to, anim.duration) = (new float3(0.5f, 0.5f, 1f), float3.One, ScaleSeconds);
        anim.isIgnoreTimeScale = true;
        // The curve peaks at 1.06 after 70% of the run, about 0.21 s. Between 0.5 and 1 that gives
        // a scale of 0.5 + 0.5 * 1.06 = 1.03 before it settles at 1.
        anim.animationCurve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2.6f), new Keyframe(0.7f, 1.06f, 0f, 0f), new Keyframe(1f, 1f, 0f, 0f));
        anim.EngineAnimationCallBack = new SerializableEvent<float3>();
        // The animation only reports values; this listener is what applies them to the box.
        anim.EngineAnimationCallBack.AddListener(v => box.LocalScale = v);
        return anim;
    }
}
