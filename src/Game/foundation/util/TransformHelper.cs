using Engine.Core;
using Engine.UI;

namespace Zentrel.Helpers;

public static class TransformHelper
{
    public static void ResetTransform(Transform transform)
    {
        transform.LocalPosition = float3.Zero;
        transform.LocalRotation = quaternion.Identity;
        transform.LocalScale = float3.One;
    }

    /// <summary>Copies position, rotation (local or world by <paramref name="space"/>) and local scale from <paramref name="target"/>, in that order.</summary>
    public static void CloneTransform(Transform transform, Transform target, TransformConstraint constraint, Space space)
    {
        var local = space == Space.Self;
        if ((constraint & TransformConstraint.Position) != 0)
        {
            if (local) transform.LocalPosition = target.LocalPosition;
            else transform.Position = target.Position;
        }
        if ((constraint & TransformConstraint.Rotation) != 0)
        {
            if (local) transform.LocalRotation = target.LocalRotation;
            else transform.Rotation = target.Rotation;
        }
        if ((constraint & TransformConstraint.Scale) != 0) transform.LocalScale = target.LocalScale;
    }

    /// <summary>Copies the layout from <paramref name="target"/>: pivot, size, anchors, offsets, then the anchored position.</summary>
    public static void CloneRectTransform(RectTransform transform, RectTransform target)
    {
        transform.Pivot = target.Pivot;
        transform.SizeDelta = target.SizeDelta;
        transform.AnchorMin = target.AnchorMin;
        transform.AnchorMax = target.AnchorMax;
        transform.OffsetMin = target.OffsetMin;
        transform.OffsetMax = target.OffsetMax;
        transform.AnchoredPosition3D = target.AnchoredPosition3D;
    }
}
