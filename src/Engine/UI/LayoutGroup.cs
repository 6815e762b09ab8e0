using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lays out the active children of its rectangle inside its padding and reports the size it needs as a
/// layout element. Children are anchored to the group's upper-left corner. The UI system lays every
/// outermost group out before hit testing and before drawing; <see cref="LayoutRebuilder"/> does it at once.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    private float2 _totalMin;
    private float2 _totalPreferred;
    private float2 _totalFlexible;

    public RectOffset Padding
    {
        get => _padding;
        set
        {
            _padding = value;
            UiSystem.TreeChanged();
        }
    }

    private RectOffset _padding = new();

    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set
        {
            _childAlignment = value;
            UiSystem.TreeChanged();
        }
    }

    private TextAnchor _childAlignment = TextAnchor.UpperLeft;

    public RectTransform RectTransform => Transform as RectTransform ?? SceneObject.AddComponent<RectTransform>();

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public int LayoutPriority => 0;

    public abstract void CalculateLayoutInputHorizontal();

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected override void Awake() => _ = RectTransform;

    protected override void OnEnable()
    {
        SceneObject.Runtime.GetSystem<UiSystem>().Register(this);
        UiSystem.TreeChanged();
    }

    protected override void OnDisable()
    {
        if (SceneObject.Runtime.TryGetSystem<UiSystem>(out var ui)) ui.Unregister(this);
        UiSystem.TreeChanged();
    }

    /// <summary>What the group asks of its own parent along one axis (0 width, 1 height).</summary>
    protected void SetLayoutInputForAxis(float totalMin, float totalPreferred, float totalFlexible, int axis)
    {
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

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    protected float PaddingOf(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    protected float SizeOfGroup(int axis) => axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;

    /// <summary>0 at the left or top, 0.5 in the middle, 1 at the right or bottom.</summary>
    protected float AlignmentOnAxis(int axis) =>
        axis == 0 ? (int)ChildAlignment % 3 * 0.5f : (int)ChildAlignment / 3 * 0.5f;

    /// <summary>Where content of <paramref name="requiredWithoutPadding"/> starts, in from the left or top edge, as aligned.</summary>
    protected float StartOffset(int axis, float requiredWithoutPadding)
    {
        var surplus = SizeOfGroup(axis) - (requiredWithoutPadding + PaddingOf(axis));
        return (axis == 0 ? Padding.Left : Padding.Top) + surplus * AlignmentOnAxis(axis);
    }

    /// <summary>Number of children the group lays out.</summary>
    protected int LaidOutChildCount()
    {
        var count = 0;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            if (IsLaidOut(t.GetChild(i), out _)) count++;
        return count;
    }

    /// <summary>An uncontrolled child keeps its size delta, which is its size once anchored to a corner.</summary>
    protected static float SizeOf(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;

    /// <summary>Anchors the child to the upper-left corner and places it <paramref name="pos"/> in from that edge.</summary>
    protected static void SetChild(RectTransform child, int axis, float pos, float size)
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

    /// <summary>A child with a rectangle, active itself and not asking to be left out.</summary>
    protected static bool IsLaidOut(Transform t, out RectTransform rect)
    {
        rect = (t as RectTransform)!;
        return rect != null && t.SceneObject.ActiveSelf && !LayoutUtility.IgnoresLayout(t.SceneObject);
    }
}
