namespace Engine.Tweens;

/// <summary>
/// Ease functions. Each family is written once as its "in" curve; "out" and "in-out" are derived by
/// mirroring, so all three always agree.
/// </summary>
public static class Easing
{
    public const float BackOvershoot = 1.70158f;

    /// <summary>The in-out back curve uses a larger overshoot so each half swings as far as the in curve.</summary>
    private const float InOutBackOvershoot = BackOvershoot * 1.525f;

    public static float Evaluate(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.InSine => InSine(t),
        Ease.OutSine => 1f - InSine(1f - t),
        Ease.InOutSine => t < 0.5f ? InSine(2f * t) / 2f : 1f - InSine(2f - 2f * t) / 2f,
        Ease.InQuad => Power(t, 2),
        Ease.OutQuad => 1f - Power(1f - t, 2),
        Ease.InOutQuad => InOutPower(t, 2),
        Ease.InCubic => Power(t, 3),
        Ease.OutCubic => 1f - Power(1f - t, 3),
        Ease.InOutCubic => InOutPower(t, 3),
        Ease.InQuart => Power(t, 4),
        Ease.OutQuart => 1f - Power(1f - t, 4),
        Ease.InOutQuart => InOutPower(t, 4),
        Ease.InQuint => Power(t, 5),
        Ease.OutQuint => 1f - Power(1f - t, 5),
        Ease.InOutQuint => InOutPower(t, 5),
        Ease.InExpo => InExpo(t),
        Ease.OutExpo => 1f - InExpo(1f - t),
        Ease.InOutExpo => t < 0.5f ? InExpo(2f * t) / 2f : 1f - InExpo(2f - 2f * t) / 2f,
        Ease.InBack => InBack(t, BackOvershoot),
        Ease.OutBack => 1f - InBack(1f - t, BackOvershoot),
        Ease.InOutBack => t < 0.5f ? InBack(2f * t, InOutBackOvershoot) / 2f : 1f - InBack(2f - 2f * t, InOutBackOvershoot) / 2f,
        _ => t,
    };

    private static float InSine(float t) => 1f - MathF.Cos(t * MathF.PI / 2f);

    private static float Power(float t, int n)
    {
        var r = t;
        for (var i = 1; i < n; i++) r *= t;
        return r;
    }

    private static float InOutPower(float t, int n) =>
        t < 0.5f ? Power(2f * t, n) / 2f : 1f - Power(2f - 2f * t, n) / 2f;

    // Exactly 0 at the start; the exponential alone would leave 2^-10 there.
    private static float InExpo(float t) => t <= 0f ? 0f : MathF.Pow(2f, 10f * t - 10f);

    private static float InBack(float t, float s) => (s + 1f) * t * t * t - s * t * t;
}
