using Engine.Core;
using Engine.Events;
using Engine.Routines;

/// <summary>Collects a reward whenever it becomes available, tested once per frame, and raises <see cref="OnGetReward"/>.</summary>
public class UpdateTimeBasedRewardSO : Component
{
    public readonly SerializableEvent OnGetReward = new();
    public TimeBasedRewardSO? timeBasedRewardSO;
    private Routine? _routine;

    protected override void OnEnable()
    {
        StopRoutine(_routine);
        _routine = StartRoutine(CR_Collect());
    }

    private IEnumerator<Wait> CR_Collect()
    {
        while (true)
        {
            yield return Wait.Until(() => timeBasedRewardSO != null && timeBasedRewardSO.canGetReward);
            timeBasedRewardSO!.GetReward();
            OnGetReward.Invoke();
            // One test per frame: a reward due again at once is collected next frame, never in a loop.
            yield return Wait.NextFrame;
        }
    }
}
