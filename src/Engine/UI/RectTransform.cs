using Engine.Core;

namespace Engine.UI;

/// <summary>
/// A transform laid out as a rectangle inside its parent's rectangle. The local position is the
/// pivot's place in the parent's space (whose origin is the parent's pivot); it is derived from the
/// anchors and anchored position and kept in step when the parent's rectangle changes. Writing the
/// plain local position (or re-parenting with the world pose kept) moves the anchored position.
/// </summary>
public class RectTransform : Transform
{
    private float2 _anchorMin = new(0.5f, 0.5f);
    private float2 _anchorMax = new(0.5f, 0.5f);
    private float2 _pivot = new(0.5f, 0.5f);
    private float2 _anchoredPosition;
    private float2 _sizeDelta = new(100, 100);
    private Rect _rect;
    private float2 _appliedLocal;
    private Transform? _lastParent;
    private bool _synced;

    /// <summary>A new root object with a rect transform, optionally under <paramref name="parent"/> (local pose kept).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = new SceneObject(name).AddComponent<RectTransform>();
        rect.EnsureSynced(); // anchored at zero before the parent is known
        if (parent != null) rect.SetParent(parent, false);
        return rect;
    }

    public float2 AnchorMin
    {
        get { EnsureSynced(); return _anchorMin; }
        set { EnsureSynced(); _anchorMin = value; Relayout(); }
    }

    public float2 AnchorMax
    {
        get { EnsureSynced(); return _anchorMax; }
        set { EnsureSynced(); _anchorMax = value; Relayout(); }
    }

    public float2 Pivot
    {
        get { EnsureSynced(); return _pivot; }
        set { EnsureSynced(); _pivot = value; Relayout(); }
    }

    /// <summary>Pivot position relative to the anchor reference point.</summary>
    public float2 AnchoredPosition
    {
        get { EnsureSynced(); return _anchoredPosition; }
        set { EnsureSynced(); _anchoredPosition = value; Relayout(); }
    }

    public float3 AnchoredPosition3D
    {
        get { EnsureSynced(); return new float3(_anchoredPosition, LocalPosition.Z); }
        set
        {
            EnsureSynced();
            _anchoredPosition = new float2(value.X, value.Y);
            var lp = LocalPosition;
            if (lp.Z != value.Z) LocalPosition = new float3(lp.X, lp.Y, value.Z);
            Relayout();
        }
    }

    /// <summary>Size beyond the span between the anchors.</summary>
    public float2 SizeDelta
    {
        get { EnsureSynced(); return _sizeDelta; }
        set { EnsureSynced(); _sizeDelta = value; Relayout(); }
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public float2 OffsetMin
    {
        get { EnsureSynced(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            EnsureSynced();
            var delta = value - (_anchoredPosition - _sizeDelta * _pivot);
            _sizeDelta -= delta;
            _anchoredPosition += delta * (float2.One - _pivot);
            Relayout();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public float2 OffsetMax
    {
        get { EnsureSynced(); return _anchoredPosition + _sizeDelta * (float2.One - _pivot); }
        set
        {
            EnsureSynced();
            var delta = value - (_anchoredPosition + _sizeDelta * (float2.One - _pivot));
            _sizeDelta += delta;
            _anchoredPosition += delta * _pivot;
            Relayout();
        }
    }

    /// <summary>The rectangle in this transform's own space (origin at the pivot).</summary>
    public Rect Rect
    {
        get { EnsureSynced(); return _rect; }
    }

    /// <summary>Corners in this transform's own space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetLocalCorners(Span<float3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new float3(r.XMin, r.YMin, 0);
        corners[1] = new float3(r.XMin, r.YMax, 0);
        corners[2] = new float3(r.XMax, r.YMax, 0);
        corners[3] = new float3(r.XMax, r.YMin, 0);
    }

    /// <summary>Corners in world space (screen pixels for an overlay canvas), same order as the local corners.</summary>
    public void GetWorldCorners(Span<float3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorldMatrix;
        for (var i = 0; i < 4; i++) corners[i] = float3.Transform(corners[i], m);
    }

    /// <summary>Lays this rectangle out as a canvas's root: fixed size, centred on <paramref name="position"/>.</summary>
    internal void DriveAsRoot(float2 size, float3 position, float scale)
    {
        EnsureSynced();
        _anchorMin = _anchorMax = float2.Zero;
        _pivot = new float2(0.5f, 0.5f);
        _sizeDelta = size;
        _anchoredPosition = new float2(position.X, position.Y);
        if (LocalScale != new float3(scale, scale, 1)) LocalScale = new float3(scale, scale, 1);
        if (LocalRotation != quaternion.Identity) LocalRotation = quaternion.Identity;
        if (LocalPosition.Z != position.Z) LocalPosition = position;
        Relayout();
    }

    protected override void OnTransformChanged()
    {
        UiSystem.TreeChanged();
        if (!_synced) return;
        var local = new float2(LocalPosition.X, LocalPosition.Y);
        if (!ReferenceEquals(Parent, _lastParent))
        {
            // Re-parented: a kept local pose keeps the anchored position, a kept world pose moves it.
            if (local != _appliedLocal) _anchoredPosition = local - AnchorReference(ParentRect());
            Relayout();
        }
        else if (local != _appliedLocal)
        {
            _anchoredPosition = local - AnchorReference(ParentRect());
            _appliedLocal = local;
        }
    }

    private void EnsureSynced()
    {
        if (_synced) return;
        _synced = true;
        var local = new float2(LocalPosition.X, LocalPosition.Y);
        _anchoredPosition = local - AnchorReference(ParentRect());
        Relayout();
    }

    private Rect ParentRect() => Parent is RectTransform p ? p.Rect : default;

    private float2 AnchorReference(Rect parent) => parent.PointAt(float2.Lerp(_anchorMin, _anchorMax, _pivot));

    /// <summary>Resolves the rectangle and local position from the parent, then does the same for every rect below.</summary>
    private void Relayout()
    {
        var parent = ParentRect();
        var size = parent.Size * (_anchorMax - _anchorMin) + _sizeDelta;
        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        // Only a real change counts: a layout pass that sets what is there leaves the UI still.
        if (rect != _rect) UiSystem.TreeChanged();
        _rect = rect;
        var target = AnchorReference(parent) + _anchoredPosition;
        _lastParent = Parent;
        _appliedLocal = target;
        var lp = LocalPosition;
        if (lp.X != target.X || lp.Y != target.Y) LocalPosition = new float3(target, lp.Z);
        for (var i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child && child._synced) child.Relayout();
    }
}
