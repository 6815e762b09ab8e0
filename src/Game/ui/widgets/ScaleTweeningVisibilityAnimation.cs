/*
 * Switches an object between two scales, either animated or at once. Each operation first asks
 * TryEnter for its target state and does nothing when that is refused. It then calls
 * CompleteRunningTweens before writing the scale, and the animated pair hand their new tween to
 * PlayVisibilityTween.
 */
using Engine.Tweens;

/// <summary>Shows by scaling its object from the original scale up to the destination scale, and hides by scaling it back.</summary>
public sealed class ScaleTweeningVisibilityAnimation : AbstractTweeningVisibilityAnimation
{
    public float3 m_OriginalLocalScale = float3.Zero;
    public float3 m_DestinationLocalScale = float3.One;

    public override void Show()
    {
        if (!TryEnter(VisibilityState.Visible)) return;
        CompleteRunningTweens();
        // Written after the running tweens are dealt with, so growth starts from the original
        // scale wherever the object stood.
        Transform.LocalScale = m_OriginalLocalScale;
        PlayVisibilityTween(Transform.TweenScale(m_DestinationLocalScale, DurationFor(true)), show: true);
    }

    public override void Hide()
    {
        if (!TryEnter(VisibilityState.Hidden)) return;
        CompleteRunningTweens();
        Transform.LocalScale = m_DestinationLocalScale;
        PlayVisibilityTween(Transform.TweenScale(m_OriginalLocalScale, DurationFor(false)), show: false);
    }

    public override void ShowImmediately()
    {
        if (!TryEnter(VisibilityState.Visible)) return;
        CompleteRunningTweens();
        Transform.LocalScale = m_DestinationLocalScale;
    }

    public override void HideImmediately()
    {
        if (!TryEnter(VisibilityState.Hidden)) return;
        CompleteRunningTweens();
        Transform.LocalScale = m_OriginalLocalScale;
    }
}
