using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweens;

/// <summary>
/// Static entry to the current runtime's <see cref="TweenEngine"/>. A tween reads its start value
/// when it starts (after its delay) and moves to the end value over the duration. A zero-duration
/// tween without a delay writes its end value and completes inside the call that makes it.
/// </summary>
public static class Tween
{
    public static TweenEngine Engine =>
        (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).GetSystem<TweenEngine>();

    public static TweenHandle To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Engine.To(null, getter, setter, end, duration);

    public static TweenHandle To(Func<float2> getter, Action<float2> setter, float2 end, float duration) =>
        Engine.To(null, getter, setter, end, duration);

    public static TweenHandle To(Func<float3> getter, Action<float3> setter, float3 end, float duration) =>
        Engine.To(null, getter, setter, end, duration);

    public static TweenHandle To(Func<float4> getter, Action<float4> setter, float4 end, float duration) =>
        Engine.To(null, getter, setter, end, duration);

    public static TweenHandle To(Func<quaternion> getter, Action<quaternion> setter, quaternion end, float duration) =>
        Engine.To(null, getter, setter, end, duration);

    public static TweenHandle To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Engine.To(null, getter, setter, end, duration);

    public static TweenHandle ToAlpha(Func<Color> getter, Action<Color> setter, float end, float duration) =>
        Engine.ToAlpha(null, getter, setter, end, duration);

    /// <summary>A tween made for <paramref name="target"/>: found by <see cref="Kill"/>, and ended silently once it is destroyed.</summary>
    public static TweenHandle To(object target, Func<float> getter, Action<float> setter, float end, float duration) =>
        Engine.To(target, getter, setter, end, duration);

    public static TweenHandle To(object target, Func<float2> getter, Action<float2> setter, float2 end, float duration) =>
        Engine.To(target, getter, setter, end, duration);

    public static TweenHandle To(object target, Func<float3> getter, Action<float3> setter, float3 end, float duration) =>
        Engine.To(target, getter, setter, end, duration);

    public static TweenHandle To(object target, Func<float4> getter, Action<float4> setter, float4 end, float duration) =>
        Engine.To(target, getter, setter, end, duration);

    public static TweenHandle To(object target, Func<quaternion> getter, Action<quaternion> setter, quaternion end, float duration) =>
        Engine.To(target, getter, setter, end, duration);

    public static TweenHandle To(object target, Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Engine.To(target, getter, setter, end, duration);

    public static TweenHandle ToAlpha(object target, Func<Color> getter, Action<Color> setter, float end, float duration) =>
        Engine.ToAlpha(target, getter, setter, end, duration);

    public static Sequence Sequence() => Engine.Sequence();

    /// <summary>Stops the tweens made for this target or id; without <paramref name="complete"/> no completion runs.</summary>
    public static int Kill(object targetOrId, bool complete = false) => Engine.Kill(targetOrId, complete);

    public static void KillAll(bool complete = false) => Engine.KillAll(complete);

    public static bool IsTweening(object targetOrId) => Engine.IsTweening(targetOrId);

    /// <summary>Pre-fills the pools; it is a hint, never a limit.</summary>
    public static void SetCapacity(int tweens, int sequences) => Engine.SetCapacity(tweens, sequences);
}
