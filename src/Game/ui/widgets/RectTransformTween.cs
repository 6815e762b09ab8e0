using Engine.Core;
using Engine.Routines;
using Engine.UI;

namespace QuorvGames;

/// <summary>
/// Slides a container between its shown place, anchored at (0,0), and <see cref="hidePosition"/>, linearly
/// over <see cref="transitionDuration"/> of scaled time.
/// </summary>
public sealed class RectTransformTween : Component, IUIVisibilityController
{
    public readonly SubscriptionEvent onStartShow = new();
    public readonly SubscriptionEvent onEndShow = new();
    public readonly SubscriptionEvent onStartHide = new();
    public readonly SubscriptionEvent onEndHide = new();

    public float transitionDuration = 0.3f;
    public float2 hidePosition;
    public bool showByDefault;
    public RectTransform? container;

    private Routine? _transition;

    /// <summary>0 when shown, 1 when hidden.</summary>
    public float normalizedTime;

    public float targetNormalizedTime;

    public SubscriptionEvent GetOnStartShowEvent() => onStartShow;

    public SubscriptionEvent GetOnEndShowEvent() => onEndShow;

    public SubscriptionEvent GetOnStartHideEvent() => onStartHide;

    public SubscriptionEvent GetOnEndHideEvent() => onEndHide;

    protected override void Awake()
    {
        if (showByDefault) ShowImmediately();
        else HideImmediately();
    }

    public void ShowImmediately() => Snap(0f);

    public void HideImmediately() => Snap(1f);

    public void Show() => Transit(0f);

    public void Hide() => Transit(1f);

    private void Snap(float time)
    {
        StopTransition();
        normalizedTime = time;
        Place();
    }

    private void Transit(float target)
    {
        StopTransition();
        targetNormalizedTime = target;
        _transition = StartRoutine(CR_Transition());
    }

    private void StopTransition()
    {
        StopRoutine(_transition);
        _transition = null;
    }

    private IEnumerator<Wait> CR_Transition()
    {
        // Both look at where the container starts, not where it is going: a show from the shown place
        // announces a hide start, then ends as a show one frame later.
        if (normalizedTime == 1f) onStartShow.Invoke();
        if (normalizedTime == 0f) onStartHide.Invoke();
        var direction = Sign(targetNormalizedTime - normalizedTime);
        while (Sign(targetNormalizedTime - normalizedTime) == direction)
        {
            yield return Wait.NextFrame;
            // A zero duration arrives on the first frame rather than dividing by zero.
            var step = transitionDuration > 0f ? Time.DeltaTime / transitionDuration : 1f;
            normalizedTime += step * direction;
            Place();
        }
        normalizedTime = targetNormalizedTime;
        Place();
        if (normalizedTime == 1f) onEndHide.Invoke();
        if (normalizedTime == 0f) onEndShow.Invoke();
    }

    private static int Sign(float value) => value >= 0f ? 1 : -1;

    private void Place()
    {
        if (container != null) container.AnchoredPosition = hidePosition * Math.Clamp(normalizedTime, 0f, 1f);
    }
}
