/*
 * Moves one canvas group's alpha to 0 or 1, at once or by a tween; both ways first kill the
 * group's running tween, so an older fade cannot go on changing the alpha.
 */
using Engine.Tweens;
using Engine.UI;

namespace Game.Scenes.Demos;

/// <summary>A small interface animation for the demo: fades a canvas group in (played forwards) or out (backwards).</summary>
public sealed class DemoFadeAnim : EZAnimBase
{
    public CanvasGroup? group;
    public float duration = 0.5f;

    public override void SetToStart()
    {
        if (group == null) return;
        Tween.Kill(group);
        group.Alpha = 0f;
    }

    public override void SetToEnd()
    {
        if (group == null) return;
        Tween.Kill(group);
        group.Alpha = 1f;
    }

    public override void Play(Action? onComplete) => FadeTo(1f, onComplete);

    public override void InversePlay(Action? onComplete) => FadeTo(0f, onComplete);

    private void FadeTo(float alpha, Action? onComplete)
    {
        // Without a group nothing plays and onComplete is not called.
        if (group == null) return;
        Tween.Kill(group);
        var fade = group.TweenAlpha(alpha, duration).SetEase(Ease.InOutSine).SetUnscaledTime(isIgnoreTimeScale);
        if (onComplete != null) fade.OnComplete(onComplete);
    }
}
