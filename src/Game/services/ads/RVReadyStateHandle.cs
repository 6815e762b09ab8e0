/*
 * Runs a routine from enable to disable that asks the ads manager for its state, raises the event
 * for that state, then waits for the opposite one before looping.
 */
using Engine.Core;
using Engine.Events;
using Engine.Routines;

namespace QuorvGames.Monetization;

/// <summary>Reports rewarded-video readiness at once when enabled and again at every change, so a button can look available or not.</summary>
public class RVReadyStateHandle : Component
{
    public SerializableEvent OnRVReady = new();

    public SerializableEvent OnRVNotReady = new();

    private Routine? _routine;

    protected override void OnEnable()
    {
        // Ends any routine left from an earlier enable, so two loops never raise the events side
        // by side.
        StopRoutine(_routine);
        // A fresh routine begins at the top of its loop, so enabling again repeats the current
        // state even if unchanged.
        _routine = StartRoutine(CR_Readiness());
    }

    protected override void OnDisable()
    {
        StopRoutine(_routine);
        _routine = null;
    }

    /// <summary>
    /// A missing ads manager counts as not ready.
    /// </summary>
    private static bool IsReady => AdsManager.Instance is { IsReadyRewarded: true };

    private IEnumerator<Wait> CR_Readiness()
    {
        while (true)
        {
            if (IsReady)
            {
                OnRVReady.Invoke();
                yield return Wait.Until(() => !IsReady);
            }
            else
            {
                OnRVNotReady.Invoke();
                yield return Wait.Until(() => IsReady);
            }
        }
    }
}
