using Engine.Core;

namespace Engine.Constraints;

/// <summary>
/// Makes its object follow a source transform as if it were the source's child, without being one.
/// Activating captures the object's pose relative to the source as the offsets; from then on the
/// pose is re-applied once per frame after the per-frame and late callbacks, before the host draws.
/// The weight blends between the object's own pose (0) and the followed pose (1). The source's
/// scale moves the offset but does not scale the object.
/// </summary>
public sealed class ParentConstraint : Component
{
    public Transform? Source { get; private set; }

    public float Weight { get; private set; } = 1f;

    public bool ConstraintActive { get; private set; }

    /// <summary>The object's position in the source's local space, captured by <see cref="Activate"/>.</summary>
    public float3 TranslationOffset { get; private set; }

    /// <summary>The object's rotation relative to the source's, captured by <see cref="Activate"/>.</summary>
    public quaternion RotationOffset { get; private set; } = quaternion.Identity;

    /// <summary>Replaces the single source; a weight outside 0..1 is clamped.</summary>
    public void SetSource(Transform source, float weight = 1f)
    {
        Source = source;
        Weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>Keeps the current pose relative to the source as the offsets and starts following.</summary>
    public void Activate()
    {
        if (Source == null) throw new InvalidOperationException($"{this}: a parent constraint needs a source before it is activated.");
        TranslationOffset = Source.InverseTransformPoint(Transform.Position);
        RotationOffset = quaternion.Normalize(quaternion.Inverse(Source.Rotation) * Transform.Rotation);
        ConstraintActive = true;
    }

    public void Deactivate() => ConstraintActive = false;

    internal void Apply()
    {
        if (!ConstraintActive || !SceneObject.Exists(Source) || Weight <= 0f) return;
        var position = Source!.TransformPoint(TranslationOffset);
        var rotation = quaternion.Normalize(Source.Rotation * RotationOffset);
        if (Weight < 1f)
        {
            position = float3.Lerp(Transform.Position, position, Weight);
            rotation = quaternion.Slerp(Transform.Rotation, rotation, Weight);
        }
        Transform.SetPositionAndRotation(position, rotation);
    }

    protected override void OnEnable() => SceneObject.Runtime.GetSystem<ConstraintWorld>().Constraints.Add(this);

    protected override void OnDisable() => SceneObject.Runtime.GetSystem<ConstraintWorld>().Constraints.Remove(this);
}
