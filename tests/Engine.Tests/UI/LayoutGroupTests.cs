/*
 * Checks how a VerticalLayoutGroup places its children in a 400×600 column. The constructor
 * prepares the column, Child adds rows, Rebuild lays them out at once, and Placed turns the result
 * into distances from the column's top left corner. The last test leaves Rebuild out and lets the
 * frame step do the layout. xUnit makes a new instance for each test case, so no runtime or column
 * is shared between cases.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so the runtime exists by the time the
    /// column is created.
    /// </summary>
    private readonly HeadlessRuntime _headless = new();
    private readonly RectTransform _parent;
    private readonly VerticalLayoutGroup _group;

    public LayoutGroupTests()
    {
        _parent = RectTransform.Create("column");
        _parent.SizeDelta = new float2(400, 600);
        _group = _parent.SceneObject.AddComponent<VerticalLayoutGroup>();
        // The order is left, right, top, bottom, which leaves an inner area 370 wide (400 − 10 −
        // 20) and 530 high (600 − 30 − 40).
        _group.Padding = new RectOffset(10, 20, 30, 40);
        _group.Spacing = 5;
    }

    public void Dispose() => _headless.Dispose();

    /// <summary>Distance of the child's top edge below the column's top, and of its left edge from the column's left.</summary>
    private (float Top, float Left, float Width, float Height) Placed(RectTransform child)
    {
        var r = child.Rect;
        // Y grows upwards and LocalPosition is the child's pivot, so the child's top edge is its
        // position plus its rect's YMax. With the column's top at 300 and the child's at 165, the
        // result is 135. Rounding lets the tests compare whole tuples exactly.
        var top = _parent.Rect.YMax - (child.LocalPosition.Y + r.YMax);
        var left = child.LocalPosition.X + r.XMin - _parent.Rect.XMin;
        return (MathF.Round(top, 3), MathF.Round(left, 3), MathF.Round(r.Width, 3), MathF.Round(r.Height, 3));
    }

    private RectTransform Child(string name, float preferredHeight = -1, float minHeight = -1, float flexibleHeight = -1)
    {
        var rect = RectTransform.Create(name, _parent);
        rect.SizeDelta = new float2(50, 70);
        // A negative value means not set. With none set the child gets no LayoutElement, so a
        // group that controls heights sees no preferred height in it, whatever its SizeDelta.
        if (preferredHeight >= 0 || minHeight >= 0 || flexibleHeight >= 0)
        {
            var e = rect.SceneObject.AddComponent<LayoutElement>();
            e.PreferredHeight = preferredHeight;
            e.MinHeight = minHeight;
            e.FlexibleHeight = flexibleHeight;
        }
        return rect;
    }

    private void Rebuild() => LayoutRebuilder.ForceRebuildLayoutImmediate(_parent);

    [Fact]
    public void Controlled_children_stack_from_the_top_inside_the_padding_at_their_preferred_heights()
    {
        _group.ChildForceExpandHeight = false;
        var a = Child("a", preferredHeight: 100);
        var b = Child("b", minHeight: 50);
        var c = Child("c");

        Rebuild();

        // Each top is the previous top plus its height plus 5: 30, then 30 + 100 + 5 = 135, then
        // 135 + 50 + 5 = 190. The minimum of 50 serves as the height of b, and c, with no layout
        // source, gets 0 but still takes its spacing.
        Assert.Equal((30f, 10f, 370f, 100f), Placed(a));
        Assert.Equal((135f, 10f, 370f, 50f), Placed(b));
        Assert.Equal((190f, 10f, 370f, 0f), Placed(c));
        Assert.Equal(30 + 100 + 5 + 50 + 5 + 0 + 40, _group.PreferredHeight);
    }

    [Fact]
    public void Surplus_height_is_shared_by_flexibility()
    {
        _group.ChildForceExpandHeight = false;
        var a = Child("a", preferredHeight: 100, flexibleHeight: 1);
        var b = Child("b", preferredHeight: 100, flexibleHeight: 3);

        Rebuild();

        // 600 − 70 padding − 5 spacing − 200 preferred = 325 to share 1 : 3
        Assert.Equal(100 + 81.25f, Placed(a).Height);
        // One share is 325 / 4 = 81.25, so three shares add 243.75.
        Assert.Equal(100 + 243.75f, Placed(b).Height);
    }

    [Fact]
    public void Too_little_room_squeezes_from_preferred_towards_minimum()
    {
        // Padding and spacing are added on top, so exactly 150 is left for two children that
        // prefer 400 together and need at least 100. Being equal, each gets 75, between its
        // minimum of 50 and its preferred 200.
        _parent.SizeDelta = new float2(400, 70 + 5 + 150);
        _group.ChildForceExpandHeight = false;
        var a = Child("a", preferredHeight: 200, minHeight: 50);
        var b = Child("b", preferredHeight: 200, minHeight: 50);

        Rebuild();

        Assert.Equal(75f, Placed(a).Height);
        Assert.Equal((30f + 75f + 5f, 75f), (Placed(b).Top, Placed(b).Height));
    }

    /// <summary>
    /// The stack is 70 + 5 + 70 = 145 high, which leaves 385 free in height and 370 − 50 = 320 in
    /// width. Centring puts half of each before the stack (top 222.5, left 170), the lower right
    /// corner all of it (top 415, left 330).
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 30f, 10f)]
    [InlineData(TextAnchor.MiddleCenter, 30f + (600 - 70 - 145) / 2f, 10f + (370 - 50) / 2f)]
    [InlineData(TextAnchor.LowerRight, 30f + 600 - 70 - 145, 10f + 370 - 50)]
    public void Uncontrolled_children_keep_their_size_and_follow_the_alignment(TextAnchor alignment, float top, float left)
    {
        _group.ChildControlWidth = _group.ChildControlHeight = false;
        _group.ChildForceExpandWidth = _group.ChildForceExpandHeight = false;
        _group.ChildAlignment = alignment;
        var a = Child("a");
        var b = Child("b");

        Rebuild();

        Assert.Equal((top, left, 50f, 70f), Placed(a));
        Assert.Equal((top + 75f, left, 50f, 70f), Placed(b));
    }

    [Fact]
    public void Inactive_and_ignoring_children_are_left_where_they_are()
    {
        _group.ChildForceExpandHeight = false;
        var hidden = Child("hidden", preferredHeight: 80);
        hidden.SceneObject.SetActive(false);
        var free = Child("free", preferredHeight: 80);
        // The element is there because Child was given a preferred height.
        free.SceneObject.GetComponent<LayoutElement>()!.IgnoreLayout = true;
        free.AnchoredPosition = new float2(7, 9);
        var shown = Child("shown", preferredHeight: 80);

        Rebuild();

        // The top padding alone is above it: a skipped child takes neither height nor spacing,
        // otherwise this would be 115 or more.
        Assert.Equal(30f, Placed(shown).Top);
        Assert.Equal(new float2(7, 9), free.AnchoredPosition);
        // A controlled child would have been resized to 370×80.
        Assert.Equal(new float2(50, 70), hidden.SizeDelta);
    }

    [Fact]
    public void A_fitted_column_takes_the_height_of_its_stack_including_a_nested_column_and_wrapped_text()
    {
        _group.ChildForceExpandHeight = false;
        var fitter = _parent.SceneObject.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.Unconstrained;
        // The fitter replaces the 600 set in the constructor with the group's preferred height.
        fitter.VerticalFit = FitMode.PreferredSize;
        Child("a", preferredHeight: 100);
        var inner = RectTransform.Create("inner", _parent);
        // The nested group is a child to the outer one and a parent to the label: width must go
        // down to the label before its wrapped height can come back up through both groups.
        var nested = inner.SceneObject.AddComponent<VerticalLayoutGroup>();
        nested.ChildForceExpandHeight = false;
        var label = RectTransform.Create("label", inner).SceneObject.AddComponent<Text>();
        label.FontSize = 20;
        label.Value = new string('x', 60); // 11 units per character: 33 a line in 370 → 2 lines of 24

        Rebuild();

        Assert.Equal(48f, label.RectTransform.Rect.Height, 3);
        Assert.Equal(48f, inner.Rect.Height, 3);
        // The inner column has no padding of its own and adds just the label's 48, for a total of
        // 223.
        Assert.Equal(30 + 100 + 5 + 48 + 40, _parent.Rect.Height, 3);
    }

    [Fact]
    public void The_UI_system_lays_groups_out_within_the_frame_that_changed_them()
    {
        _group.ChildForceExpandHeight = false;
        Child("a", preferredHeight: 100);
        _headless.Step();

        // Added after a frame has already laid the column out, so the next step must notice the
        // new child by itself and put it at 30 + 100 + 5.
        var late = Child("late", preferredHeight: 20);
        _headless.Step();

        Assert.Equal(135f, Placed(late).Top);
    }
}
