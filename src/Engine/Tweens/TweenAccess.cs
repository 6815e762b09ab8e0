/*
 * Bridges typed tween values and one float4 layout, so that code holding a tween needs no version
 * of itself per value type. Values come in through a Read overload and go back through the
 * matching Write, either by delegates picked by TweenValueKind or straight on a Transform picked
 * by TransformChannel. Both sides must agree on the layout: scalars sit in X, vectors fill from X
 * onwards, and unused components are zero. No state is kept here.
 */
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweens;

/// <summary>Reads and writes a tween's value, held as four floats, through delegates or a transform channel.</summary>
internal static class TweenAccess
{
    /// <summary>
    /// The kind must match the delegate's real type, because the casts throw InvalidCastException
    /// otherwise; TweenEngine pairs them in its typed To overloads. An unlisted kind reads as all
    /// zeros.
    /// </summary>
    public static float4 Read(TweenValueKind kind, Delegate getter) => kind switch
    {
        TweenValueKind.Float => new float4(((Func<float>)getter)(), 0f, 0f, 0f),
        TweenValueKind.Float2 => new float4(((Func<float2>)getter)(), 0f, 0f),
        TweenValueKind.Float3 => new float4(((Func<float3>)getter)(), 0f),
        TweenValueKind.Float4 => ((Func<float4>)getter)(),
        TweenValueKind.Quaternion => FromQuaternion(((Func<quaternion>)getter)()),
        TweenValueKind.Color => ((Func<Color>)getter)().ToVector(),
        TweenValueKind.Alpha => new float4(((Func<Color>)getter)().a, 0f, 0f, 0f),
        _ => default,
    };

    /// <summary>
    /// The getter is used only for Alpha; the other kinds write from v alone. An unlisted kind
    /// writes nothing.
    /// </summary>
    public static void Write(TweenValueKind kind, Delegate getter, Delegate setter, float4 v)
    {
        switch (kind)
        {
            case TweenValueKind.Float: ((Action<float>)setter)(v.X); break;
            case TweenValueKind.Float2: ((Action<float2>)setter)(new float2(v.X, v.Y)); break;
            case TweenValueKind.Float3: ((Action<float3>)setter)(new float3(v.X, v.Y, v.Z)); break;
            case TweenValueKind.Float4: ((Action<float4>)setter)(v); break;
            case TweenValueKind.Quaternion: ((Action<quaternion>)setter)(ToQuaternion(v)); break;
            case TweenValueKind.Color: ((Action<Color>)setter)(new Color(v.X, v.Y, v.Z, v.W)); break;
            // Reads the colour again on each write and replaces only its alpha, so RGB changes
            // made while the tween runs survive.
            case TweenValueKind.Alpha: ((Action<Color>)setter)(((Func<Color>)getter)() with { a = v.X }); break;
        }
    }

    /// <summary>
    /// Single-axis channels put their axis in X, whichever axis it is, to match the end value built
    /// by TransformTweens.Axis. None gives zeros.
    /// </summary>
    public static float4 Read(Transform t, TransformChannel channel) => channel switch
    {
        TransformChannel.Position => new float4(t.Position, 0f),
        TransformChannel.LocalPosition => new float4(t.LocalPosition, 0f),
        TransformChannel.PositionX => new float4(t.Position.X, 0f, 0f, 0f),
        TransformChannel.PositionY => new float4(t.Position.Y, 0f, 0f, 0f),
        TransformChannel.PositionZ => new float4(t.Position.Z, 0f, 0f, 0f),
        TransformChannel.LocalPositionX => new float4(t.LocalPosition.X, 0f, 0f, 0f),
        TransformChannel.LocalPositionY => new float4(t.LocalPosition.Y, 0f, 0f, 0f),
        TransformChannel.LocalPositionZ => new float4(t.LocalPosition.Z, 0f, 0f, 0f),
        TransformChannel.LocalScale => new float4(t.LocalScale, 0f),
        TransformChannel.Rotation => FromQuaternion(t.Rotation),
        TransformChannel.LocalRotation => FromQuaternion(t.LocalRotation),
        TransformChannel.EulerAngles => new float4(t.EulerAngles, 0f),
        TransformChannel.LocalEulerAngles => new float4(t.LocalEulerAngles, 0f),
        _ => default,
    };

    public static void Write(Transform t, TransformChannel channel, float4 v)
    {
        var xyz = new float3(v.X, v.Y, v.Z);
        switch (channel)
        {
            case TransformChannel.Position: t.Position = xyz; break;
            case TransformChannel.LocalPosition: t.LocalPosition = xyz; break;
            // Takes the other two axes from the current position, so separate X and Y tweens can
            // run together. For PositionY with v = (5, 0, 0, 0), v.X = 5 goes into Y.
            case TransformChannel.PositionX: t.Position = t.Position with { X = v.X }; break;
            case TransformChannel.PositionY: t.Position = t.Position with { Y = v.X }; break;
            case TransformChannel.PositionZ: t.Position = t.Position with { Z = v.X }; break;
            case TransformChannel.LocalPositionX: t.LocalPosition = t.LocalPosition with { X = v.X }; break;
            case TransformChannel.LocalPositionY: t.LocalPosition = t.LocalPosition with { Y = v.X }; break;
            case TransformChannel.LocalPositionZ: t.LocalPosition = t.LocalPosition with { Z = v.X }; break;
            case TransformChannel.LocalScale: t.LocalScale = xyz; break;
            case TransformChannel.Rotation: t.Rotation = ToQuaternion(v); break;
            case TransformChannel.LocalRotation: t.LocalRotation = ToQuaternion(v); break;
            // Angles are turned into a rotation on the way out, so a running value such as 720
            // lives in the tween and not in the transform.
            case TransformChannel.EulerAngles: t.Rotation = Mathf.Euler(xyz); break;
            case TransformChannel.LocalEulerAngles: t.LocalRotation = Mathf.Euler(xyz); break;
        }
    }

    /// <summary>
    /// Component order must mirror ToQuaternion, or a rotation would change on its way through the
    /// float4.
    /// </summary>
    public static float4 FromQuaternion(quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static quaternion ToQuaternion(float4 v) => new(v.X, v.Y, v.Z, v.W);
}
