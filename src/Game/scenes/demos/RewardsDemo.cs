/*
 * Builds the rewards screen and wires it to three assets loaded from Resources: a chest reward, a
 * daily reward and the saved counts. RewardsDemoPanel holds all three and decides what is visible;
 * Build only creates the widgets and hands them over. The chest is opened through the button,
 * which calls OpenChest, while the daily gift comes from UpdateTimeBasedRewardSO, whose
 * OnGetReward event calls OnDailyGift. Both handlers raise a count in the same saved asset that is
 * registered with SavedDataManager.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Scenes.Demos;

/// <summary>
/// A chest that can be opened every 20 s with its countdown, a daily gift collected by itself once
/// per calendar day, and both counts kept in an encrypted save file (saved at the pause moment and
/// at quit). The rewards keep their own stored keys, so the demo never touches the player's.
/// </summary>
public static class RewardsDemo
{
    public const string Name = "Demo.Rewards";
    public const string ChestPath = "Demos/Rewards/ChestReward";
    public const string DailyPath = "Demos/Rewards/DailyReward";
    public const string SavePath = "Demos/Rewards/RewardsSave";

    private static readonly Color Background = new(0.11f, 0.13f, 0.22f, 1f);
    private static readonly Color ChestColor = new(0.2f, 0.25f, 0.48f, 1f);
    private static readonly Color TextColor = new(0.85f, 0.9f, 1f, 1f);
    private static readonly float2 ButtonSize = new(560, 130);

    public static void Build()
    {
        var screen = RectTransform.Create("Rewards Demo");
        PanelBuilder.Stretch(screen);
        var canvas = screen.SceneObject.AddComponent<Canvas>();
        screen.SceneObject.AddComponent<GraphicRaycaster>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.ReferenceResolution = Canvas.DefaultReferenceResolution;
        screen.SceneObject.AddComponent<Image>().Color = Background;
        PanelBuilder.Label(screen, "Title", "Rewards", new float2(0, 640), new float2(1000, 120), 80, PanelBuilder.WinTitleColor);

        // The ! only quiets the compiler, so a null asset would surface later, where it is first
        // used, and not here.
        var chest = Resources.Load<TimeBasedRewardSO>(ChestPath)!;
        var daily = Resources.Load<DayBasedRewardSO>(DailyPath)!;
        var saved = Resources.Load<RewardsDemoSavedDataSO>(SavePath)!;
        var manager = new SceneObject("SavedDataManager");
        // Kept inactive while the component is added and given its asset, so the object goes
        // active with saved already in the list.
        manager.SetActive(false);
        manager.AddComponent<SavedDataManager>().m_SavedDataSOs.Add(saved);
        manager.SetActive(true);

        var box = PanelBuilder.Panel(screen, "Chest", new float2(0, 280), new float2(320, 320), ChestColor, 80).RectTransform;
        PanelBuilder.Icon(box, "Star", "Star", float2.Zero, 200).Color = PanelBuilder.StarColor;
        var countdown = PanelBuilder.Label(screen, "Countdown", "", new float2(0, 50), new float2(900, 90), 56, TextColor);
        // The updater looks after the countdown's text; the panel only switches the label's object
        // on and off.
        var updater = countdown.SceneObject.AddComponent<TimeBasedTextUpdater>();
        updater.preContent = "Next chest in ";
        updater.timerText = countdown;
        updater.timeBasedRewardSO = chest;
        updater.getTimeInMinute = true;
        // Sits at the same spot as the countdown, (0, 50), so the two would overlap if both
        // showed; RewardsDemoPanel.Refresh turns one on as it turns the other off.
        var ready = PanelBuilder.Label(screen, "Ready", "The chest is ready!", new float2(0, 50), new float2(900, 90), 56, PanelBuilder.WinTitleColor);
        var open = PanelBuilder.IconButton(screen, "OpenButton", "Star", "Open", new float2(0, -130), ButtonSize, PanelBuilder.PrimaryColor);
        var count = PanelBuilder.Label(screen, "Count", "", new float2(0, -310), new float2(900, 70), 44, TextColor);
        var dailyLabel = PanelBuilder.Label(screen, "Daily", "", new float2(0, -400), new float2(1000, 70), 40, TextColor);
        PanelBuilder.Label(screen, "Hint", "Counts are kept in an encrypted save file", new float2(0, -560), new float2(900, 60), 34, TextColor);

        // Refresh uses these fields without null checks, so each has to be set before the panel's
        // first refresh.
        var panel = screen.SceneObject.AddComponent<RewardsDemoPanel>();
        panel.chest = chest;
        panel.daily = daily;
        panel.saved = saved;
        panel.countdown = countdown.SceneObject;
        panel.readyLabel = ready;
        panel.countLabel = count;
        panel.dailyLabel = dailyLabel;
        panel.collectButton = open;
        open.OnClick.AddListener(panel.OpenChest);

        var collector = screen.SceneObject.AddComponent<UpdateTimeBasedRewardSO>();
        collector.timeBasedRewardSO = daily;
        collector.OnGetReward.AddListener(panel.OnDailyGift);
    }
}
