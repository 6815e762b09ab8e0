/*
 * Eases an object's position, rotation and scale through stored targets. In lazy mode a setter
 * only records the target, notes in a keepW flag whether it is a world or a local one, and raises
 * that channel's dirty flag. LateUpdate then advances the dirty channels, each independently of
 * the others, and lowers a flag once the transform reads back close enough to its target. The last
 * lazy setter called on a channel decides which space it follows.
 */
using Engine.Core;
using Engine.Mathematics;

namespace QuorvGames;

/// <summary>
/// Glides its transform towards targets set through it, once per frame after the ordinary per-frame work: each
/// channel (position, rotation, scale) covers dt / <see cref="delayTime"/> of what remains, with a small minimum
/// step. A channel aims at a world target (re-expressed through the parent every frame) or a local one. In
/// <see cref="UpdateMode.Immediately"/> the setters apply at once.
/// </summary>
public sealed partial class LazyTransform : Component
{
    /// <summary>
    /// Squared distance, so position and scale count as arrived within about 0.00001 units.
    /// </summary>
    private const float ArrivedSquared = 9.99999944e-11f;

    public float3 lPosition;
    public quaternion lRotation;
    public float3 lScale;
    public float3 wPosition;
    public quaternion wRotation;
    public float3 wScale;
    /// <summary>
    /// While true the glide heads for the stored world target, which stays put when the parent
    /// moves; while false it heads for the local one, which travels with the parent.
    /// </summary>
    public bool keepWPositionTarget = true;
    public bool keepWRotationTarget = true;
    public bool keepWScaleTarget = true;
    /// <summary>
    /// Gates the work in LateUpdate. Once it drops, the channel is no longer written, so an object
    /// that has reached a world target moves with its parent again.
    /// </summary>
    public bool positionDirty;
    public bool rotationDirty;
    public bool scaleDirty;
    /// <summary>
    /// Not the total travel time: the step is recomputed from the remaining distance each frame, so
    /// movement slows as it nears the target.
    /// </summary>
    public float delayTime = 0.5f;
    public UpdateMode updateMode = UpdateMode.Lazy;

    private Transform? ParentTransform => Transform.Parent;

    /// <summary>
    /// Reads return the stored target, which during a glide differs from where the transform is.
    /// </summary>
    public float3 LocalPosition
    {
        get => lPosition;
        set
        {
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalPosition = value;
                lPosition = value;
                return;
            }
            lPosition = value;
            // A snapshot through the parent's present pose; the glide itself follows lPosition,
            // because the flag below is cleared.
            wPosition = ParentTransform?.TransformPoint(value) ?? value;
            keepWPositionTarget = false;
            positionDirty = true;
        }
    }

    public float3 Position
    {
        get => wPosition;
        set
        {
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.Position = value;
                wPosition = value;
                keepWPositionTarget = false;
                // Cancels a pending glide, which would otherwise pull the object away from the
                // value just written.
                positionDirty = false;
                return;
            }
            wPosition = value;
            lPosition = ParentTransform?.InverseTransformPoint(value) ?? value;
            keepWPositionTarget = true;
            positionDirty = true;
        }
    }

    public quaternion LocalRotation
    {
        get => lRotation;
        set
        {
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalRotation = value;
                lRotation = value;
                return;
            }
            lRotation = value;
            // The rotation changes space as two directions, forward and up, from which
            // LookRotation rebuilds it.
            var (forward, up) = Axes(value);
            wRotation = ParentTransform is { } p
                ? Mathf.LookRotation(p.TransformDirection(forward), p.TransformDirection(up))
                : Mathf.LookRotation(forward, up);
            keepWRotationTarget = false;
            rotationDirty = true;
        }
    }

    public quaternion Rotation
    {
        get => wRotation;
        set
        {
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.Rotation = value;
                wRotation = value;
                keepWRotationTarget = false;
                rotationDirty = false;
                return;
            }
            wRotation = value;
            var (forward, up) = Axes(value);
            lRotation = ParentTransform is { } p
                ? Mathf.LookRotation(p.InverseTransformDirection(forward), p.InverseTransformDirection(up))
                : Mathf.LookRotation(forward, up);
            keepWRotationTarget = true;
            rotationDirty = true;
        }
    }

    public float3 LocalScale
    {
        get => lScale;
        set
        {
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalScale = value;
                lScale = value;
                return;
            }
            lScale = value;
            keepWScaleTarget = false;
            scaleDirty = true;
        }
    }

    public float3 Scale
    {
        get => wScale;
        set
        {
            if (updateMode == UpdateMode.Immediately)
            {
                Transform.LocalScale = World2LocalScale(value);
                wScale = value;
                return;
            }
            wScale = value;
            lScale = World2LocalScale(value);
            keepWScaleTarget = true;
            scaleDirty = true;
        }
    }

    /// <summary>The local scale that gives the world scale <paramref name="s"/> along this object's own axes; never negative.</summary>
    public float3 World2LocalScale(float3 s)
    {
        if (ParentTransform is not { } parent) return s;
        var toParent = parent.WorldToLocalMatrix;
        // Measures how long a world-space axis of the given length becomes in the parent's space.
        // Under an unrotated parent scaled by 2, a world scale of 3 gives 1.5.
        float Along(float3 axis, float length) => float3.TransformNormal(axis * length, toParent).Length();
        return new float3(Along(Transform.Right, s.X), Along(Transform.Up, s.Y), Along(Transform.Forward, s.Z));
    }

    /// <summary>Position and rotation stop where they are; a scale still on its way keeps moving.</summary>
    public void Stop()
    {
        // Immediate mode is borrowed so that writing the current pose back through the setters
        // also clears the position and rotation flags; the caller's mode is restored at the end.
        var mode = updateMode;
        updateMode = UpdateMode.Immediately;
        Position = Transform.Position;
        Rotation = Transform.Rotation;
        LocalScale = Transform.LocalScale;
        updateMode = mode;
    }

    protected override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        if (positionDirty) AdvancePosition(dt);
        if (rotationDirty) AdvanceRotation(dt);
        if (scaleDirty) AdvanceScale(dt);
    }

    private void AdvancePosition(float dt)
    {
        var world = keepWPositionTarget;
        var current = world ? Transform.Position : Transform.LocalPosition;
        var target = world ? wPosition : lPosition;
        var next = Approach(current, target, dt);
        if (world) Transform.Position = next;
        else Transform.LocalPosition = next;
        // Arrival is judged on what the transform now holds, since a world value passed through
        // the parent may come back slightly rounded.
        var readBack = world ? Transform.Position : Transform.LocalPosition;
        if ((readBack - target).LengthSquared() < ArrivedSquared) positionDirty = false;
    }

    private void AdvanceRotation(float dt)
    {
        var world = keepWRotationTarget;
        var current = world ? Transform.Rotation : Transform.LocalRotation;
        var target = world ? wRotation : lRotation;
        var angle = CharacterSteering.Angle(current, target);
        // In degrees, at least 0.01. With 90 degrees left, dt 0.02 and delay 0.5 the step is 3.6,
        // a Slerp fraction of 0.04.
        var maxStep = MathF.Max(dt * angle / delayTime, 0.01f);
        // Angle gives exactly 0 for nearly equal rotations; taking the target then avoids dividing
        // by zero.
        var next = angle == 0f ? target : quaternion.Slerp(current, target, MathF.Min(1f, maxStep / angle));
        if (world) Transform.Rotation = next;
        else Transform.LocalRotation = next;
        var readBack = world ? Transform.Rotation : Transform.LocalRotation;
        if (quaternion.Dot(readBack, target) > 0.999999f) rotationDirty = false;
    }

    private void AdvanceScale(float dt)
    {
        // A world scale is converted anew each frame because the result depends on the parent and
        // on this object's current axes.
        var target = keepWScaleTarget ? World2LocalScale(wScale) : lScale;
        Transform.LocalScale = Approach(Transform.LocalScale, target, dt);
        if ((Transform.LocalScale - target).LengthSquared() < ArrivedSquared) scaleDirty = false;
    }

    /// <summary>A step of dt / delay of the remaining distance, at least 0.001; the target once within a step.</summary>
    private float3 Approach(float3 current, float3 target, float dt)
    {
        var distance = float3.Distance(current, target);
        // With 10 units left, dt 0.02 and delay 0.5 the step is 0.4, then 0.384 from 9.6. Without
        // the minimum the shrinking steps would only creep closer to the target.
        var step = MathF.Max(dt * distance / delayTime, 0.001f);
        if (current == target || distance <= step) return target;
        // The distance exceeds 0.001 here, so the division yields a unit direction.
        return current + (target - current) / distance * step;
    }

    private static (float3 Forward, float3 Up) Axes(quaternion q) =>
        (float3.Transform(float3.UnitZ, q), float3.Transform(float3.UnitY, q));
}
