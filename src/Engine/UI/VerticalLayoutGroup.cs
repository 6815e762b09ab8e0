using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks its active children from the top, in sibling order, inside its padding. Controlled sizes
/// come from the children's layout elements: the stack gets the minimum sizes, then grows towards the
/// preferred ones, then shares what is left by flexibility. Uncontrolled sizes stay as the child has them.
/// Children are anchored to the group's upper-left corner. The UI system lays every group out before
/// hit testing and before drawing; <see cref="LayoutRebuilder"/> does it at once.
/// </summary>
public sealed class VerticalLayoutGroup : Component, ILayoutElement
{
    private float2 _totalMin;
    private float2 _totalPreferred;
    private float2 _totalFlexible;

    public RectOffset Padding { get; set; } = new();

    public float Spacing { get; set; }

    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    public bool ChildForceExpandWidth { get; set; } = true;

    public bool ChildForceExpandHeight { get; set; } = true;

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal() => CalculateAlongAxis(0);

    public void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public void SetLayoutVertical() => SetChildrenAlongAxis(1);

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable() => SceneObject.Runtime.GetSystem<UiSystem>().Register(this);

    protected override void OnDisable()
    {
        if (SceneObject.Runtime.TryGetSystem<UiSystem>(out var ui)) ui.Unregister(this);
    }

    private bool IsStackAxis(int axis) => axis == 1;

    private float PaddingOf(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    private bool ControlSize(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool ForceExpand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    private float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    private void CalculateAlongAxis(int axis)
    {
        var padding = PaddingOf(axis);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var stack = IsStackAxis(axis);
        var count = 0;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (!IsLaidOut(t.GetChild(i), out var child)) continue;
            count++;
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            if (stack)
            {
                totalMin += min + Spacing;
                totalPreferred += preferred + Spacing;
                totalFlexible += flexible;
            }
            else
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
        }
        if (stack && count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        if (axis == 0)
        {
            _totalMin.X = totalMin;
            _totalPreferred.X = totalPreferred;
            _totalFlexible.X = totalFlexible;
        }
        else
        {
            _totalMin.Y = totalMin;
            _totalPreferred.Y = totalPreferred;
            _totalFlexible.Y = totalFlexible;
        }
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var control = ControlSize(axis);
        var t = Transform;
        if (!IsStackAxis(axis))
        {
            var inner = size - PaddingOf(axis);
            for (var i = 0; i < t.ChildCount; i++)
            {
                if (!IsLaidOut(t.GetChild(i), out var child)) continue;
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                var required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                var start = StartOffset(axis, required);
                if (control) SetChild(child, axis, start, required);
                else SetChild(child, axis, start + (required - SizeOf(child, axis)) * AlignmentOnAxis(axis), SizeOf(child, axis));
            }
            return;
        }
        var pos = (float)Padding.Top;
        var totalMin = axis == 0 ? _totalMin.X : _totalMin.Y;
        var totalPreferred = axis == 0 ? _totalPreferred.X : _totalPreferred.Y;
        var totalFlexible = axis == 0 ? _totalFlexible.X : _totalFlexible.Y;
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f) pos = StartOffset(axis, totalPreferred - PaddingOf(axis));
            else flexibleMultiplier = surplus / totalFlexible;
        }
        var minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (!IsLaidOut(t.GetChild(i), out var child)) continue;
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (!control) childSize = SizeOf(child, axis);
            SetChild(child, axis, pos, childSize);
            pos += childSize + Spacing;
        }
    }

    private float StartOffset(int axis, float requiredWithoutPadding)
    {
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = available - (requiredWithoutPadding + PaddingOf(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    private void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        if (ControlSize(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = SizeOf(child, axis);
            flexible = 0f;
        }
        if (ForceExpand(axis)) flexible = MathF.Max(flexible, 1f);
    }

    /// <summary>An uncontrolled child keeps its size delta, which is its size once anchored to a corner.</summary>
    private static float SizeOf(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;

    /// <summary>Anchors the child to the upper-left corner and places it <paramref name="pos"/> in from that edge.</summary>
    private static void SetChild(RectTransform child, int axis, float pos, float size)
    {
        var anchor = new float2(0f, 1f);
        if (child.AnchorMin != anchor) child.AnchorMin = anchor;
        if (child.AnchorMax != anchor) child.AnchorMax = anchor;
        var sizeDelta = child.SizeDelta;
        var anchored = child.AnchoredPosition;
        var pivot = child.Pivot;
        if (axis == 0)
        {
            sizeDelta.X = size;
            anchored.X = pos + size * pivot.X;
        }
        else
        {
            sizeDelta.Y = size;
            anchored.Y = -pos - size * (1f - pivot.Y);
        }
        if (child.SizeDelta != sizeDelta) child.SizeDelta = sizeDelta;
        if (child.AnchoredPosition != anchored) child.AnchoredPosition = anchored;
    }

    private static bool IsLaidOut(Transform t, out RectTransform rect)
    {
        rect = (t as RectTransform)!;
        return rect != null && t.SceneObject.ActiveSelf && !LayoutUtility.IgnoresLayout(t.SceneObject);
    }
}
