/*
 * Measures and places a row or column of children, with one shared routine for both axes.
 * CalculateAlongAxis adds up the children's sizes on the stacking axis, takes the largest on the
 * other, and stores the totals through SetLayoutInputForAxis. SetChildrenAlongAxis then reads the
 * totals back to divide the group's actual size, so an axis must be calculated before it is set.
 * Both get each child's figures from ChildSizes, which keeps measuring and placing in agreement.
 * Axis 0 is horizontal and axis 1 vertical throughout.
 */
namespace Engine.UI;

/// <summary>
/// Stacks its active children along one axis, in sibling order, inside its padding. Controlled sizes
/// come from the children's layout elements: the stack gets the minimum sizes, then grows towards the
/// preferred ones, then shares what is left by flexibility. Uncontrolled sizes stay as the child has them.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            UiSystem.TreeChanged();
        }
    }

    private float _spacing;

    /// <summary>
    /// When false, a child's current width serves as both its minimum and its preferred width, and
    /// the layout only moves it.
    /// </summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set
        {
            _childControlWidth = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _childControlWidth = true;

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set
        {
            _childControlHeight = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _childControlHeight = true;

    /// <summary>
    /// Gives each child a flexible width of at least 1, so children without a flexibility of their
    /// own also count when spare room is shared.
    /// </summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set
        {
            _childForceExpandWidth = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _childForceExpandWidth = true;

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set
        {
            _childForceExpandHeight = value;
            UiSystem.TreeChanged();
        }
    }

    private bool _childForceExpandHeight = true;

    /// <summary>True when the children are stacked from the top, false when from the left.</summary>
    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal() => CalculateAlongAxis(0);

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    private bool IsStackAxis(int axis) => axis == (IsVertical ? 1 : 0);

    private bool ControlSize(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;

    private bool ForceExpand(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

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
        // Each child added one spacing, but gaps lie only between children, so one is removed. An
        // empty group added none and keeps just its padding.
        if (stack && count > 0)
        {
            totalMin -= Spacing;
            totalPreferred -= Spacing;
        }
        // A child may prefer less than its minimum; this keeps the range from minimum to preferred
        // from running backwards.
        totalPreferred = MathF.Max(totalMin, totalPreferred);
        SetLayoutInputForAxis(totalMin, totalPreferred, totalFlexible, axis);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        var size = SizeOfGroup(axis);
        var control = ControlSize(axis);
        var t = Transform;
        if (!IsStackAxis(axis))
        {
            var inner = size - PaddingOf(axis);
            for (var i = 0; i < t.ChildCount; i++)
            {
                if (!IsLaidOut(t.GetChild(i), out var child)) continue;
                ChildSizes(child, axis, out var min, out var preferred, out var flexible);
                // A flexible child fills the inner size, others stop at their preferred size:
                // inner 80, minimum 20 and preferred 50 give 50, or 80 when flexible. The inner
                // MathF.Max keeps the upper bound from falling below min, where Math.Clamp would
                // throw.
                var required = Math.Clamp(inner, min, MathF.Max(min, flexible > 0f ? size : preferred));
                var start = StartOffset(axis, required);
                if (control) SetChild(child, axis, start, required);
                else SetChild(child, axis, start + (required - SizeOf(child, axis)) * AlignmentOnAxis(axis), SizeOf(child, axis));
            }
            return;
        }
        var pos = (float)(axis == 0 ? Padding.Left : Padding.Top);
        var totalMin = GetTotalMinSize(axis);
        var totalPreferred = GetTotalPreferredSize(axis);
        var totalFlexible = GetTotalFlexibleSize(axis);
        var flexibleMultiplier = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            // Nobody takes the surplus, so the stack keeps its preferred length and is aligned as
            // a whole. The total includes padding, which StartOffset expects to be left out.
            if (totalFlexible == 0f) pos = StartOffset(axis, totalPreferred - PaddingOf(axis));
            else flexibleMultiplier = surplus / totalFlexible;
        }
        // Share of the way from minimum to preferred: size 150 between 100 and 200 gives 0.5, so a
        // child with 20 and 60 gets 40. Below the total minimum it stays 0 and the children run
        // past the group's end. Equal totals are handled apart, as they would divide by zero.
        var minMaxLerp = totalMin != totalPreferred ? Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (!IsLaidOut(t.GetChild(i), out var child)) continue;
            ChildSizes(child, axis, out var min, out var preferred, out var flexible);
            var childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            // Replaces the computed size before pos advances, so the next child starts right after
            // the real edge plus spacing.
            if (!control) childSize = SizeOf(child, axis);
            SetChild(child, axis, pos, childSize);
            pos += childSize + Spacing;
        }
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
        // Applies to uncontrolled children too, and only raises: a flexibility of 3 stays 3, while
        // 0 or a negative value becomes 1.
        if (ForceExpand(axis)) flexible = MathF.Max(flexible, 1f);
    }
}
