/*
 * Redraws the labels and the button from the two reward assets and the saved counts, both every
 * RefreshSeconds through CR_Refresh and at once after a count changes. Nothing is cached between
 * calls, so Refresh can be called at any time once the fields are set.
 */
using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace Game.Scenes.Demos;

/// <summary>Shows the chest's state and both saved counts, and opens the chest when it is ready.</summary>
public sealed class RewardsDemoPanel : Component
{
    public const float RefreshSeconds = 0.25f;

    public TimeBasedRewardSO chest = null!;
    public DayBasedRewardSO daily = null!;
    public RewardsDemoSavedDataSO saved = null!;
    public SceneObject countdown = null!;
    public Text readyLabel = null!;
    public Text countLabel = null!;
    public Text dailyLabel = null!;
    public Button collectButton = null!;
    public readonly TimeSpanFormat format = new();

    public void OpenChest()
    {
        // The button's state can be as old as the last refresh, so readiness is checked again
        // before anything is counted.
        if (!chest.canGetReward) return;
        chest.GetReward();
        saved.data.chestsOpened++;
        Refresh();
    }

    public void OnDailyGift()
    {
        saved.data.dailyGifts++;
        Refresh();
    }

    public void Refresh()
    {
        var ready = chest.canGetReward;
        countdown.SetActive(!ready);
        readyLabel.SceneObject.SetActive(ready);
        collectButton.Interactable = ready;
        countLabel.Value = $"Chests opened: {saved.data.chestsOpened}";
        // Last gift plus cooldown in seconds, less the present time: a gift at 10:00 with a
        // cooldown of 3600 leaves 15 minutes at 10:45.
        var left = daily.LastRewardTime.AddSeconds(daily.CoolDownInterval) - daily.Now;
        dailyLabel.Value = $"Daily gifts: {saved.data.dailyGifts}, next in {format.Convert(left)}";
    }

    protected override void OnEnable() => StartRoutine(CR_Refresh());

    private IEnumerator<Wait> CR_Refresh()
    {
        while (true)
        {
            Refresh();
            yield return Wait.ForRealSeconds(RefreshSeconds);
        }
    }
}
