using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace ZRB.IAP;

/// <summary>Turns the pager to its next page every <see cref="timeToMoveNext"/> seconds of game time, never while it is dragged.</summary>
public class AutoMoveNextScrollSnap : Component
{
    public float timeToMoveNext = 5f;
    public HorizontalScrollSnap? pageScroller;

    private Routine? autoMoveNextRoutine;

    protected override void OnEnable()
    {
        StopRoutine(autoMoveNextRoutine);
        autoMoveNextRoutine = StartRoutine(CR_AutoMoveNext());
    }

    protected override void OnDisable()
    {
        StopRoutine(autoMoveNextRoutine);
        autoMoveNextRoutine = null;
    }

    private IEnumerator<Wait> CR_AutoMoveNext()
    {
        while (true)
        {
            yield return Wait.ForSeconds(timeToMoveNext);
            if (pageScroller != null && pageScroller.IsNotDragging) pageScroller.NextScreen();
        }
    }
}
