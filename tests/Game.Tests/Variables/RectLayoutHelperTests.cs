/*
 * Checks that a rect's layout can be carried to another rect, either directly through
 * TransformHelper.CloneRectTransform or by way of a RectTransformData record and
 * ApplyRectTransformData. Source builds one rect with unusual values, and AssertSameLayout
 * compares the layout properties after the transfer. Anchors are fractions of the parent, so the
 * resulting Rect is compared only where both parents have the same size.
 */
using Engine.Testing;
using Engine.UI;
using Zentrel.Helpers;

namespace Game.Tests.Variables;

public class RectLayoutHelperTests
{
    private static RectTransform Parent(string name, float2 size)
    {
        var parent = RectTransform.Create(name);
        parent.SizeDelta = size;
        return parent;
    }

    /// <summary>A stretched rect with every layout value away from its default.</summary>
    private static RectTransform Source()
    {
        var rect = RectTransform.Create("source", Parent("from", new float2(400, 300)));
        rect.AnchorMin = new float2(0.2f, 0.1f);
        rect.AnchorMax = new float2(0.8f, 0.9f);
        rect.Pivot = new float2(0f, 1f);
        // Size is the anchor span plus this delta: under the 400 by 300 parent, 0.6 × 400 − 20 =
        // 220 wide and 0.8 × 300 − 10 = 230 high.
        rect.SizeDelta = new float2(-20, -10);
        rect.AnchoredPosition3D = new float3(5, 6, 7);
        return rect;
    }

    private static void AssertSameLayout(RectTransform expected, RectTransform actual)
    {
        Assert.Equal(expected.AnchorMin, actual.AnchorMin);
        Assert.Equal(expected.AnchorMax, actual.AnchorMax);
        Assert.Equal(expected.Pivot, actual.Pivot);
        Assert.Equal(expected.SizeDelta, actual.SizeDelta);
        Assert.Equal(expected.OffsetMin, actual.OffsetMin);
        Assert.Equal(expected.OffsetMax, actual.OffsetMax);
        Assert.Equal(expected.AnchoredPosition3D, actual.AnchoredPosition3D);
    }

    [Theory]
    [InlineData(400f, 300f)]
    [InlineData(1000f, 50f)]
    public void CloneRectTransform_copies_anchors_pivot_size_offsets_and_position(float parentWidth, float parentHeight)
    {
        using var h = new HeadlessRuntime();
        var source = Source();
        var copy = RectTransform.Create("copy", Parent("to", new float2(parentWidth, parentHeight)));
        // Starting values that differ from the source, so a property the clone failed to write
        // would show up.
        copy.SizeDelta = new float2(33, 44);
        copy.AnchoredPosition = new float2(-70, 12);

        TransformHelper.CloneRectTransform(copy, source);

        AssertSameLayout(source, copy);
        // Under the 1000 by 50 parent the same anchors give 600 − 20 = 580 by 40 − 10 = 30, so
        // equal layout values do not mean an equal Rect there.
        if (parentWidth == 400f) Assert.Equal(source.Rect, copy.Rect);
    }

    [Fact]
    public void A_layout_record_read_from_one_rect_writes_the_same_layout_into_another()
    {
        using var h = new HeadlessRuntime();
        var source = Source();
        var data = new RectTransformData(source);
        var target = RectTransform.Create("target", Parent("to", new float2(400, 300)));

        target.ApplyRectTransformData(data);

        AssertSameLayout(source, target);
        Assert.Equal(source.Rect, target.Rect);
    }

    [Fact]
    public void The_offsets_written_last_decide_the_size_and_position()
    {
        using var h = new HeadlessRuntime();
        var target = RectTransform.Create("target", Parent("to", new float2(400, 300)));
        // The size delta of 500 contradicts the offsets on purpose, which makes the order of
        // writes visible.
        var data = new RectTransformData(target)
        {
            anchorMin = float2.Zero,
            anchorMax = float2.One,
            sizeDelta = new float2(500, 500),
            offsetMin = new float2(10, 20),
            offsetMax = new float2(-30, -40),
        };

        target.ApplyRectTransformData(data);

        // With anchors stretched over the parent, the offsets leave 400 − 10 − 30 = 360 and 300 −
        // 20 − 40 = 240; had the size delta won, the size would exceed the parent.
        Assert.Equal(new float2(360, 240), target.Rect.Size);
        Assert.Equal(new float2(10, 20), target.OffsetMin);
        Assert.Equal(new float2(-30, -40), target.OffsetMax);
    }

    [Fact]
    public void Writing_the_2D_anchored_position_of_a_record_clears_its_depth()
    {
        var data = new RectTransformData { anchoredPosition3D = new float3(1, 2, 3) };
        Assert.Equal(new float2(1, 2), data.anchoredPosition);

        // The 2D setter replaces the whole 3D position, so the depth of 3 becomes 0 instead of
        // being kept.
        data.anchoredPosition = new float2(4, 5);

        Assert.Equal(new float3(4, 5, 0), data.anchoredPosition3D);
    }
}
