using Engine.Constraints;
using Engine.Core;

namespace QuorvGames.Utils;

/// <summary>Resetting, copying, collapsing and clearing transform hierarchies.</summary>
public static class TransformExt
{
    public static void ResetTransform(this Transform transform)
    {
        transform.LocalPosition = float3.Zero;
        transform.LocalRotation = quaternion.Identity;
        transform.LocalScale = float3.One;
    }

    /// <summary>Takes <paramref name="other"/>'s world position, rotation and world scale (expressed under this transform's parent).</summary>
    public static void CopyTransfrom(this Transform transform, Transform other)
    {
        transform.SetPositionAndRotation(other.Position, other.Rotation);
        var parent = transform.Parent;
        transform.LocalScale = parent == null ? other.LossyScale : float3.TransformNormal(other.LossyScale, parent.WorldToLocalMatrix);
    }

    /// <summary>Copies child i of <paramref name="other"/> onto child i of this one, as deep as both go; children before their parent.</summary>
    public static void CopyTransfromRecursive(this Transform transform, Transform other)
    {
        var count = Math.Min(transform.ChildCount, other.ChildCount);
        for (var i = 0; i < count; i++) transform.GetChild(i).CopyTransfromRecursive(other.GetChild(i));
        transform.CopyTransfrom(other);
    }

    /// <summary>
    /// Moves this transform and all its descendants directly under <paramref name="container"/>,
    /// each keeping its world pose. With <paramref name="addParentConstraint"/> every moved node that
    /// had a parent follows that former parent through a parent constraint, so the group still moves
    /// as it did. A node moves before its children.
    /// </summary>
    public static void CollapseHierarchy(this Transform transform, bool addParentConstraint, Transform container)
    {
        var formerParent = transform.Parent;
        var children = transform.GetChildren();
        transform.SetParent(container, true);
        if (addParentConstraint && formerParent != null)
        {
            var constraint = transform.SceneObject.AddComponent<ParentConstraint>();
            constraint.SetSource(formerParent, 1f);
            constraint.Activate();
        }
        foreach (var child in children) child.CollapseHierarchy(addParentConstraint, container);
    }

    /// <summary>Destroys every child's object, last child first, at the end of the frame.</summary>
    public static void DestroyChildren(this Transform transform)
    {
        for (var i = transform.ChildCount - 1; i >= 0; i--) SceneObject.Destroy(transform.GetChild(i).SceneObject);
    }

    /// <summary>The direct children in sibling order, in a new list.</summary>
    public static List<Transform> GetChildren(this Transform transform) => new(transform.Children);
}
