using Engine.Core;
using Engine.Tweens;

/// <summary>
/// Base of the visibility animations: a two-state machine, <see cref="VisibilityState.Visible"/> and
/// <see cref="VisibilityState.Hidden"/>, starting in the state set on it (the object's starting pose must
/// match it, since nothing applies it on creation), with start and end events around each animated change.
/// </summary>
public abstract partial class AbstractTweeningVisibilityAnimation : Component, IVisibilityAnimation
{
    public virtual event Action? onStartShowAnimation;

    public virtual event Action? onStartHideAnimation;

    public virtual event Action? onEndShowAnimation;

    public virtual event Action? onEndHideAnimation;

    public VisibilityState m_DefaultVisibilityState;
    public AnimationConfigPair m_ConfigPair;
    public AnimationConfigSO? m_ShowAnimationConfigSO;
    public AnimationConfigSO? m_HideAnimationConfigSO;
    public AnimationConfigSO? m_GeneralAnimationConfigSO;

    private static readonly AnimationConfig DefaultConfig = new();

    public virtual AnimationConfigSO? showAnimationConfigSO =>
        m_ConfigPair == AnimationConfigPair.GeneralConfig ? m_GeneralAnimationConfigSO : m_ShowAnimationConfigSO;

    public virtual AnimationConfigSO? hideAnimationConfigSO =>
        m_ConfigPair == AnimationConfigPair.GeneralConfig ? m_GeneralAnimationConfigSO : m_HideAnimationConfigSO;

    public virtual void RaiseStartShowAnimationEvent() => onStartShowAnimation?.Invoke();

    public virtual void RaiseStartHideAnimationEvent() => onStartHideAnimation?.Invoke();

    public virtual void RaiseEndShowAnimationEvent() => onEndShowAnimation?.Invoke();

    public virtual void RaiseEndHideAnimationEvent() => onEndHideAnimation?.Invoke();

    public abstract void Show();

    public abstract void ShowImmediately();

    public abstract void Hide();

    public abstract void HideImmediately();

    /// <summary>
    /// The state guard of every operation: false when already in <paramref name="state"/>; otherwise the
    /// state changes first, before anything moves.
    /// </summary>
    protected bool TryEnter(VisibilityState state)
    {
        if (m_DefaultVisibilityState == state) return false;
        m_DefaultVisibilityState = state;
        return true;
    }

    /// <summary>Ends whatever still moves this transform at its end pose, so the next move starts clean.</summary>
    protected void CompleteRunningTweens() => Transform.KillTweens(complete: true);

    /// <summary>Plays <paramref name="tween"/> as a one-tween sequence whose start and completion raise the events of a show or hide.</summary>
    protected void PlayVisibilityTween(TweenHandle tween, bool show)
    {
        var config = (show ? showAnimationConfigSO : hideAnimationConfigSO)?.m_AnimationConfig ?? DefaultConfig;
        if (config.isUseCustomEasing && config.curve != null) tween.SetEase(config.curve);
        else tween.SetEase(config.ease);
        Tween.Sequence()
            .SetTarget(Transform)
            .Append(tween)
            .OnStart(show ? RaiseStartShowAnimationEvent : RaiseStartHideAnimationEvent)
            .OnComplete(show ? RaiseEndShowAnimationEvent : RaiseEndHideAnimationEvent);
    }

    /// <summary>The tween's length: the config's duration, half a second without a config.</summary>
    protected float DurationFor(bool show) =>
        (show ? showAnimationConfigSO : hideAnimationConfigSO)?.duration ?? DefaultConfig.duration;
}
