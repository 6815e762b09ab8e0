using Engine.Animation;
using Engine.Core;
using Engine.Routines;
using Step = Engine.Routines.Wait;

namespace QuorvGames;

/// <summary>Ready-made timed routines (delays, per-frame factors, interval ticks) and shared waits.</summary>
public static class CommonCoroutine
{
    public static Wait EndOfFrame => Yielders.EndOfFrame;

    public static Wait NextPhysicsStep => Yielders.NextPhysicsStep;

    /// <summary>The scaled-time wait of that length, from the one cache of waits.</summary>
    public static Wait GetWaitForSeconds(float seconds) => Yielders.Get(seconds);

    /// <summary>
    /// Calls back with 0 at once, then each frame with the elapsed scaled time over the duration (the
    /// last one at or above 1), and finally with exactly 1. A duration of 0 or less gives 0 then 1 at once.
    /// </summary>
    public static IEnumerator<Wait> LerpFactor(float duration, Action<float> callback)
    {
        var t = 0f;
        callback(Factor(t, duration));
        while (t < duration)
        {
            yield return Step.NextFrame;
            t += Time.DeltaTime;
            callback(Factor(t, duration));
        }
        callback(1f);
    }

    /// <summary><see cref="LerpFactor"/> with each factor passed through the curve.</summary>
    public static IEnumerator<Wait> LerpAnimation(float duration, AnimationCurve timeCurve, Action<float> callback) =>
        LerpFactor(duration, factor => callback(timeCurve.Evaluate(factor)));

    public static IEnumerator<Wait> Delay(float time, bool waitInRealtime, Action callback)
    {
        yield return waitInRealtime ? Step.ForRealSeconds(time) : Step.ForSeconds(time);
        callback();
    }

    /// <summary>Calls back with 0 at once, then with 1, 2 … one interval apart, until the stop condition holds after a call.</summary>
    public static IEnumerator<Wait> Interval(float interval, bool waitInRealtime, Func<bool> stopCondition, Action<int> callback)
    {
        var count = 0;
        callback(count);
        while (!stopCondition())
        {
            count++;
            var tick = count;
            yield return Step.For(Delay(interval, waitInRealtime, () => callback(tick)));
        }
    }

    /// <summary>Runs the routine to its end (an absent one waits one frame), then calls back.</summary>
    public static IEnumerator<Wait> Wait(IEnumerator<Wait>? enumerator, Action callback)
    {
        yield return enumerator != null ? Step.For(enumerator) : Step.NextFrame;
        callback();
    }

    public static IEnumerator<Wait> WaitUntil(Func<bool> predicate, Action? callback)
    {
        yield return Step.Until(predicate);
        callback?.Invoke();
    }

    // 0/0 would hand NaN to the first call of a zero-length lerp.
    private static float Factor(float t, float duration) => duration > 0f ? t / duration : 0f;
}
