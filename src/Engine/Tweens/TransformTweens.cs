using Engine.Core;

namespace Engine.Tweens;

/// <summary>Tween shortcuts for a transform; the transform is the tween's target.</summary>
public static class TransformTweens
{
    public static TweenHandle TweenPosition(this Transform t, float3 end, float duration) =>
        Vector(t, TransformChannel.Position, end, duration);

    public static TweenHandle TweenLocalPosition(this Transform t, float3 end, float duration) =>
        Vector(t, TransformChannel.LocalPosition, end, duration);

    public static TweenHandle TweenPositionX(this Transform t, float end, float duration) => Axis(t, TransformChannel.PositionX, end, duration);

    public static TweenHandle TweenPositionY(this Transform t, float end, float duration) => Axis(t, TransformChannel.PositionY, end, duration);

    public static TweenHandle TweenPositionZ(this Transform t, float end, float duration) => Axis(t, TransformChannel.PositionZ, end, duration);

    public static TweenHandle TweenLocalPositionX(this Transform t, float end, float duration) => Axis(t, TransformChannel.LocalPositionX, end, duration);

    public static TweenHandle TweenLocalPositionY(this Transform t, float end, float duration) => Axis(t, TransformChannel.LocalPositionY, end, duration);

    public static TweenHandle TweenLocalPositionZ(this Transform t, float end, float duration) => Axis(t, TransformChannel.LocalPositionZ, end, duration);

    /// <summary>Tweens the local scale.</summary>
    public static TweenHandle TweenScale(this Transform t, float3 end, float duration) =>
        Vector(t, TransformChannel.LocalScale, end, duration);

    public static TweenHandle TweenScale(this Transform t, float end, float duration) =>
        Vector(t, TransformChannel.LocalScale, new float3(end), duration);

    public static TweenHandle TweenRotation(this Transform t, quaternion end, float duration) =>
        EngineOf(t).To(t, TransformChannel.Rotation, TweenValueKind.Quaternion, TweenAccess.FromQuaternion(end), duration);

    public static TweenHandle TweenLocalRotation(this Transform t, quaternion end, float duration) =>
        EngineOf(t).To(t, TransformChannel.LocalRotation, TweenValueKind.Quaternion, TweenAccess.FromQuaternion(end), duration);

    /// <summary>
    /// Rotates to Euler angles in degrees. <see cref="RotateMode.Euler"/> tweens the angles themselves
    /// from the current ones (0..360), so ends beyond 360 make full turns; with SetRelative a spin of
    /// 720 turns twice from wherever it starts.
    /// </summary>
    public static TweenHandle TweenRotation(this Transform t, float3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(t, TransformChannel.Rotation, TransformChannel.EulerAngles, eulerDegrees, duration, mode);

    public static TweenHandle TweenLocalRotation(this Transform t, float3 eulerDegrees, float duration, RotateMode mode = RotateMode.Shortest) =>
        Rotation(t, TransformChannel.LocalRotation, TransformChannel.LocalEulerAngles, eulerDegrees, duration, mode);

    /// <summary>
    /// Pushes the local scale towards scale + <paramref name="punch"/> and wobbles back, ending exactly at
    /// the scale it started from. Eases do not apply to a punch.
    /// </summary>
    /// <param name="vibrato">Full oscillations over the duration.</param>
    /// <param name="elasticity">0..1: how far each swing goes past the start scale, relative to the push.</param>
    public static TweenHandle PunchScale(this Transform t, float3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        EngineOf(t).Punch(t, TransformChannel.LocalScale, punch, duration, vibrato, elasticity);

    /// <summary>Stops every tween made for this transform.</summary>
    public static int KillTweens(this Transform t, bool complete = false) => EngineOf(t).Kill(t, complete);

    private static TweenHandle Rotation(Transform t, TransformChannel quaternionChannel, TransformChannel eulerChannel,
        float3 eulerDegrees, float duration, RotateMode mode)
    {
        if (mode == RotateMode.Euler)
            return EngineOf(t).To(t, eulerChannel, TweenValueKind.Float3, new float4(eulerDegrees, 0f), duration);
        var end = TweenAccess.FromQuaternion(Mathematics.Mathf.Euler(eulerDegrees));
        return EngineOf(t).To(t, quaternionChannel, TweenValueKind.Quaternion, end, duration);
    }

    private static TweenHandle Vector(Transform t, TransformChannel channel, float3 end, float duration) =>
        EngineOf(t).To(t, channel, TweenValueKind.Float3, new float4(end, 0f), duration);

    private static TweenHandle Axis(Transform t, TransformChannel channel, float end, float duration) =>
        EngineOf(t).To(t, channel, TweenValueKind.Float, new float4(end, 0f, 0f, 0f), duration);

    private static TweenEngine EngineOf(Transform t)
    {
        ArgumentNullException.ThrowIfNull(t);
        return t.SceneObject.Runtime.GetSystem<TweenEngine>();
    }
}
