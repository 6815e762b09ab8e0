/*
 * Plays the win title's entrance by tweening each letter image's scale, position and alpha. The
 * title sits at scale 0 from Awake until PlayAnimation, which puts each letter in its start state
 * and gives its three tweens the same delay, so they run together.
 */
using Engine.Animation;
using Engine.Core;
using Engine.Tweens;
using Engine.UI;

/// <summary>The win title's entrance: each letter grows from double size, slides in and fades in, one after another.</summary>
public sealed class WinTextAnimation : Component
{
    public List<Image> letterImages = new();

    public AnimationCurve scaleCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public AnimationCurve moveCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public AnimationCurve fadeCurve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

    public float3 startOffset;

    public float duration = 0.5f;

    public float delayBetweenLetters = 0.1f;

    protected override void Awake() => Transform.LocalScale = float3.Zero;

    public void PlayAnimation()
    {
        Transform.LocalScale = float3.One;
        for (var i = 0; i < letterImages.Count; i++)
        {
            var letter = letterImages[i];
            var t = letter.Transform;
            // Read before the shift, since the move tween must end at this position.
            var p = t.LocalPosition;
            t.LocalScale = new float3(2f, 2f, 2f);
            t.LocalPosition = p - startOffset;
            letter.Color = letter.Color.WithAlpha(0f);
            // With the defaults, the letter at index 3 starts at 0.3 s and ends at 0.8 s.
            var delay = delayBetweenLetters * i;
            t.TweenScale(1f, duration).SetEase(scaleCurve).SetDelay(delay);
            t.TweenLocalPosition(p, duration).SetEase(moveCurve).SetDelay(delay);
            letter.TweenAlpha(1f, duration).SetEase(fadeCurve).SetDelay(delay);
        }
    }
}
