/*
 * Builds the booster buttons in code and wires them to the level. AddButtons finds each socket by
 * its path under the panel, lets Build make the parts the buttons share, adds what a single
 * booster needs and files the results in the panel by booster type. Build stacks an Unlocked and a
 * Locked group over the same area and hands both to the booster, without choosing between them.
 * The bar with its sockets must exist before AddButtons runs.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// Puts the three booster buttons on the sockets of the level's booster bar: an icon, the stock in a
/// badge (a plus sign at 0), a lock with "Lv n" below the unlock level, and a ring while the booster acts.
/// </summary>
public static class BoosterButtonBuilder
{
    public const int FreezeUnlockLevel = 3;
    public const int X2UnlockLevel = 5;
    public const int RefreshUnlockLevel = 7;

    public const string FreezeStockPath = "Variables/BoosterFreezeStock";
    public const string X2StockPath = "Variables/BoosterDoubleDamageStock";
    public const string RefreshStockPath = "Variables/BoosterRefreshStock";

    private const float ButtonSize = 82f;
    private const float BadgeSize = 34f;
    /// <summary>
    /// Offset from the button's centre. Half the badge, 17, on top of 30 reaches 47, so the badge
    /// overhangs the button's edge at 41 by 6 units.
    /// </summary>
    private static readonly float2 BadgePosition = new(30f, 30f);

    public static readonly Color FreezeColor = new(0.55f, 0.85f, 1f, 1f);
    public static readonly Color X2Color = new(1f, 0.45f, 0.3f, 1f);
    public static readonly Color RefreshColor = new(0.55f, 1f, 0.6f, 1f);
    public static readonly Color BadgeColor = new(1f, 0.3f, 0.35f, 1f);
    public static readonly Color LockedColor = new(0.1f, 0.12f, 0.24f, 0.92f);
    public static readonly Color RingColor = new(1f, 0.9f, 0.4f, 1f);

    /// <summary>Builds the buttons on the panel's sockets and hands each the level parts its booster acts on.</summary>
    public static void AddButtons(BoosterPanel panel, LevelController level, ObstacleSpawner spawner, CounterController counter,
        ScreenFXController screenFX)
    {
        var freeze = Build<BoosterButton_Freeze>(Socket(panel, 1), "Snowflake", FreezeColor, FreezeStockPath, FreezeUnlockLevel, level);
        freeze._spawner = spawner;
        // Taken at build time, so the counter must already have its freeze display when the
        // buttons are added.
        freeze._freezeCounter = counter.freezeCounterUI;
        freeze._screenFX = screenFX;
        freeze.outline = Ring(freeze);
        var x2 = Build<BoosterButton_MultiplyDamage>(Socket(panel, 2), "Bolt", X2Color, X2StockPath, X2UnlockLevel, level);
        x2.outline = Ring(x2);
        var refresh = Build<BoosterButton_RespawnBubbles>(Socket(panel, 3), "Refresh", RefreshColor, RefreshStockPath, RefreshUnlockLevel, level);
        panel.boosterButtons[BoosterType.Freeze] = freeze;
        panel.boosterButtons[BoosterType.X2] = x2;
        panel.boosterButtons[BoosterType.Refresh] = refresh;
    }

    /// <summary>
    /// Numbers start at 1, matching the names BoosterSocket1 to BoosterSocket3 that the bar gives
    /// its sockets. A socket that is missing, or is not a RectTransform, stops the build with an
    /// exception that names it.
    /// </summary>
    private static RectTransform Socket(BoosterPanel panel, int number) =>
        panel.Transform.Find("BoosterGroup/BoosterSocket" + number) as RectTransform
        ?? throw new InvalidOperationException($"The booster bar has no socket {number}.");

    private static T Build<T>(RectTransform socket, string iconName, Color color, string stockPath, int unlockLevel, LevelController level)
        where T : BoosterButton, new()
    {
        var rect = PanelBuilder.Centred(typeof(T).Name, socket, float2.Zero, new float2(ButtonSize, ButtonSize));
        // The button's face takes the pointer; everything drawn on it does not.
        var face = rect.SceneObject.AddComponent<Image>();
        // A radius of half the side, 41 of 82, makes the face a circle.
        face.Sprite = new Sprite(HudLayout.RoundedRect) { CornerRadius = ButtonSize / 2f };
        // Nearly transparent, so the socket plate shows through while the image is still there to
        // take presses. HudLayout.Plate would not do here, as it turns RaycastTarget off.
        face.Color = Color.white.WithAlpha(0.01f);
        rect.SceneObject.AddComponent<Button>();
        rect.SceneObject.AddComponent<ButtonClickSound>();
        var booster = rect.SceneObject.AddComponent<T>();
        booster.unlockLevel = unlockLevel;
        booster.amountPPref = Resources.Load<PPrefIntVariable>(stockPath);
        booster._level = level;

        var unlocked = PanelBuilder.Stretch(RectTransform.Create("Unlocked", rect));
        booster.icon = HudLayout.Icon(unlocked, "Icon", iconName, float2.Zero, ButtonSize * 0.7f, color).RectTransform;
        var badge = PanelBuilder.Centred("Badge", unlocked, BadgePosition, new float2(BadgeSize, BadgeSize));
        HudLayout.Plate(badge, BadgeColor, BadgeSize / 2f);
        // Amount and plus sign sit on the same spot, and the booster receives both so that it can
        // show one or the other.
        booster.amountTxt = HudLayout.Label(badge, "Amount", "1", float2.Zero, new float2(BadgeSize, BadgeSize), 24, Color.white);
        booster.plusSign = HudLayout.Label(badge, "Plus", "+", float2.Zero, new float2(BadgeSize, BadgeSize), 28, Color.white).SceneObject;
        booster.unlockBox = unlocked.SceneObject;

        var locked = PanelBuilder.Stretch(RectTransform.Create("Locked", rect));
        HudLayout.Plate(locked, LockedColor, ButtonSize / 2f);
        // At 0.42 of 82 the lock is about 34 high; raised by 10, it ends some 7 units below the
        // centre. The caption, 26 high and centred at -24, starts at -11, so the two do not
        // overlap.
        HudLayout.Icon(locked, "Lock", "Lock", new float2(0f, 10f), ButtonSize * 0.42f, Color.white);
        booster.unlockTxt = HudLayout.Label(locked, "Level", "", new float2(0f, -24f), new float2(ButtonSize, 26f), 20, Color.white);
        booster.lockBox = locked.SceneObject;
        return booster;
    }

    /// <summary>A ring round the button, off until its booster acts.</summary>
    private static SceneObject Ring(BoosterButton button)
    {
        // 14 units wider than the button, which leaves 7 showing on each side. The cast holds
        // because Build puts the booster on a RectTransform.
        var ring = HudLayout.Icon((RectTransform)button.Transform, "Outline", "Ring", float2.Zero, ButtonSize + 14f, RingColor).SceneObject;
        ring.SetActive(false);
        return ring;
    }
}
