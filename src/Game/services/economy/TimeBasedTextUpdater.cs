/*
 * Each enable restarts one routine that joins preContent with the reward's remaining time, writes
 * the result to the label, then waits.
 */
using Engine.Core;
using Engine.Routines;
using Engine.UI;

/// <summary>Shows a reward's remaining time in a label, refreshed every second of scaled time while active.</summary>
public class TimeBasedTextUpdater : Component
{
    public const float RefreshSeconds = 1f;

    public string preContent = string.Empty;
    public Text? timerText;
    public TimeBasedRewardSO? timeBasedRewardSO;
    public bool getTimeInMinute;
    private Routine? _routine;

    protected override void OnEnable()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(CR_UpdateText());
    }

    private IEnumerator<Wait> CR_UpdateText()
    {
        while (true)
        {
            // Both references are tested again on each pass, so either may be assigned later;
            // while one is null the label keeps its last text.
            if (timerText != null && timeBasedRewardSO != null)
                timerText.Value = preContent + (getTimeInMinute ? timeBasedRewardSO.remainingTimeInMinute : timeBasedRewardSO.remainingTime);
            yield return Yielders.Get(RefreshSeconds);
        }
    }
}
