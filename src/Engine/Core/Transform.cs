/*
 * Holds an object's pose relative to its parent and works out world poses on demand by walking up
 * the parent chain. Only local values are stored, so a world setter first converts its value
 * through the parent and then uses the local setter. Parent link and child list mirror each other,
 * and a transform without a parent is listed among its scene's roots instead. Pose and hierarchy
 * edits end in Changed, which raises Version down the whole subtree so that caches can detect a
 * stale pose.
 */
using Engine.Mathematics;

namespace Engine.Core;

/// <summary>Position, rotation and scale of an object relative to its parent; children keep sibling order.</summary>
public class Transform : Component
{
    // Made with the first child: most objects are leaves, and an empty array enumerates without allocating.
    private List<Transform>? _children;
    private float3 _localPosition;
    private quaternion _localRotation = quaternion.Identity;
    private float3 _localScale = float3.One;
    private Transform? _parent;

    public Transform? Parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform Root => _parent == null ? this : _parent.Root;

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>Room for <paramref name="count"/> children, so that a pooled object re-parenting into this one allocates nothing.</summary>
    public void ReserveChildren(int count) => (_children ??= new List<Transform>(count)).EnsureCapacity(count);

    /// <summary>
    /// The live list, not a copy: re-parenting a child while enumerating it makes the enumeration
    /// throw.
    /// </summary>
    public IReadOnlyList<Transform> Children => (IReadOnlyList<Transform>?)_children ?? Array.Empty<Transform>();

    public Transform GetChild(int index) =>
        _children != null ? _children[index] : throw new ArgumentOutOfRangeException(nameof(index));

    // Setting the value a transform already has changes nothing: its subtree is not told, caches keep.
    public float3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            Changed();
        }
    }

    public quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            // Normalized before the comparison, so a rescaled copy of the current rotation counts
            // as no change.
            var rotation = quaternion.Normalize(value);
            if (rotation == _localRotation) return;
            _localRotation = rotation;
            Changed();
        }
    }

    public float3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            Changed();
        }
    }

    public float3 LocalEulerAngles
    {
        get => Mathf.ToEuler(_localRotation);
        set => LocalRotation = Mathf.Euler(value);
    }

    public float3 EulerAngles
    {
        get => Mathf.ToEuler(Rotation);
        set => Rotation = Mathf.Euler(value);
    }

    /// <summary>Bumped whenever this transform or an ancestor changes; caches compare against it.</summary>
    public int Version { get; private set; }

    public float3 Position
    {
        get => _parent == null ? _localPosition : _parent.TransformPoint(_localPosition);
        // Undoes the parent's whole chain. On an axis where an ancestor's scale is zero, the local
        // result comes from a division replaced by 0, so the requested position may not be
        // reached.
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// The parent's rotation is the left, outer factor, so the setter cancels it by multiplying
    /// with its inverse on the left.
    /// </summary>
    public quaternion Rotation
    {
        get => _parent == null ? _localRotation : quaternion.Normalize(_parent.Rotation * _localRotation);
        set => LocalRotation = _parent == null ? value : quaternion.Inverse(_parent.Rotation) * value;
    }

    /// <summary>
    /// A per-axis product that ignores rotation, so the skew from a rotated child under an unevenly
    /// scaled parent is not represented.
    /// </summary>
    public float3 LossyScale => _parent == null ? _localScale : _parent.LossyScale * _localScale;

    public float3 Forward => float3.Transform(float3.UnitZ, Rotation);
    public float3 Right => float3.Transform(float3.UnitX, Rotation);
    public float3 Up => float3.Transform(float3.UnitY, Rotation);

    /// <summary>
    /// With row vectors the leftmost matrix acts first: scale, rotate, translate, the same order as
    /// TransformPoint.
    /// </summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);

    /// <summary>Local-to-world matrix in row-vector form (point * matrix).</summary>
    public Matrix4x4 LocalToWorldMatrix => _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorldMatrix;

    /// <summary>
    /// Falls back to identity when the matrix has no inverse, for example when a scale axis is
    /// zero.
    /// </summary>
    public Matrix4x4 WorldToLocalMatrix => Matrix4x4.Invert(LocalToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    /// <summary>
    /// Applies scale, rotation and position at each level up to the root. With scale 2, no rotation
    /// and position x = 5, local x = 1 gives 1 * 2 + 5 = 7.
    /// </summary>
    public float3 TransformPoint(float3 local)
    {
        var p = float3.Transform(local * _localScale, _localRotation) + _localPosition;
        return _parent == null ? p : _parent.TransformPoint(p);
    }

    /// <summary>
    /// Runs TransformPoint backwards, outermost ancestor first: world x = 7 with position 5 and
    /// scale 2 gives (7 - 5) / 2 = 1.
    /// </summary>
    public float3 InverseTransformPoint(float3 world)
    {
        var p = _parent == null ? world : _parent.InverseTransformPoint(world);
        p = float3.Transform(p - _localPosition, quaternion.Inverse(_localRotation));
        return SafeDivide(p, _localScale);
    }

    /// <summary>
    /// Rotation only, so length is kept and neither scale nor position matters; TransformVector
    /// also applies scale.
    /// </summary>
    public float3 TransformDirection(float3 direction) => float3.Transform(direction, Rotation);

    public float3 InverseTransformDirection(float3 direction) => float3.Transform(direction, quaternion.Inverse(Rotation));

    public float3 TransformVector(float3 vector)
    {
        var v = float3.Transform(vector * _localScale, _localRotation);
        return _parent == null ? v : _parent.TransformVector(v);
    }

    /// <summary>
    /// Each setter notifies the subtree by itself, so Version may rise twice.
    /// </summary>
    public void SetPositionAndRotation(float3 position, quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(float3 delta) => Position += delta;

    /// <summary>
    /// The new turn is the right, inner factor, so it is about the transform's own axes.
    /// </summary>
    public void Rotate(float3 eulerDegrees) => LocalRotation = _localRotation * Mathf.Euler(eulerDegrees);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world pose is kept.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (ReferenceEquals(parent, _parent)) return;
        // Starts at the new parent itself, so self-parenting is refused too, and throws before
        // anything has been modified.
        for (var p = parent; p != null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("A transform cannot be parented to its own descendant.");

        // World pose and active state must be read while the old parent is still linked;
        // afterwards they would reflect the new one.
        var position = Position;
        var rotation = Rotation;
        var scale = LossyScale;

        var wasActive = SceneObject.ActiveInHierarchy;
        _parent?._children!.Remove(this);
        // Must precede MoveToScene, while SceneObject.Scene is still the scene that lists this
        // root.
        if (_parent == null) SceneObject.Scene?.RemoveRoot(SceneObject);
        _parent = parent;
        if (parent != null)
        {
            (parent._children ??= new List<Transform>()).Add(this);
            SceneObject.MoveToScene(parent.SceneObject.Scene);
        }
        else
        {
            SceneObject.Scene?.AddRoot(SceneObject);
        }

        if (worldPositionStays)
        {
            // Writes the fields directly so the subtree is notified once, by the Changed call
            // below. That call is needed even when the local pose is kept, since the world pose
            // may differ under the new parent.
            _localPosition = parent == null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent == null ? rotation : quaternion.Normalize(quaternion.Inverse(parent.Rotation) * rotation);
            _localScale = parent == null ? scale : SafeDivide(scale, parent.LossyScale);
        }
        Changed();
        SceneObject.Runtime.OnHierarchyActiveMayHaveChanged(SceneObject, wasActive);
    }

    public int GetSiblingIndex()
    {
        if (_parent != null) return _parent._children!.IndexOf(this);
        return SceneObject.Scene?.RootIndexOf(SceneObject) ?? 0;
    }

    public void SetSiblingIndex(int index)
    {
        if (_parent == null)
        {
            SceneObject.Scene?.SetRootIndex(SceneObject, index);
            return;
        }
        var siblings = _parent._children!;
        siblings.Remove(this);
        // Clamped after the removal, so the index counts the other siblings: among 4 children,
        // int.MaxValue becomes 3, the last place.
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Changed();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a slash-separated path of names.</summary>
    public Transform? Find(string path)
    {
        var current = this;
        foreach (var name in path.Split('/'))
        {
            Transform? next = null;
            if (current._children == null) return null;
            foreach (var child in current._children)
                if (child.SceneObject.Name == name) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>
    /// Also true when other is this transform itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var p = this; p != null; p = p._parent)
            if (ReferenceEquals(p, other)) return true;
        return false;
    }

    /// <summary>
    /// Removes only the list entry; the child's own parent link and pose stay as they are.
    /// </summary>
    internal void DetachChild(Transform child) => _children?.Remove(child);

    /// <summary>
    /// Takes over the old transform's pose, children and exact sibling slot. The child list is
    /// copied and each child repointed, without calling Changed.
    /// </summary>
    internal void AdoptFrom(Transform old)
    {
        _parent = old._parent;
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        if (old._children is { Count: > 0 })
        {
            _children = new List<Transform>(old._children);
            foreach (var c in _children) c._parent = this;
        }
        if (_parent?._children != null)
        {
            var i = _parent._children.IndexOf(old);
            if (i >= 0) _parent._children[i] = this;
        }
    }

    /// <summary>
    /// Runs after Version has risen and before the children are told. An override must not alter
    /// the child list of an ancestor that is being enumerated by Changed.
    /// </summary>
    protected virtual void OnTransformChanged() { }

    private void Changed()
    {
        Version++;
        OnTransformChanged();
        if (_children == null) return;
        foreach (var c in _children) c.Changed();
    }

    /// <summary>
    /// Yields 0 on an axis whose divisor is 0, keeping infinities and NaN out of stored poses.
    /// </summary>
    private static float3 SafeDivide(float3 a, float3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);
}
