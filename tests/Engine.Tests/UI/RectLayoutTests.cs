/*
 * Checks the arithmetic of RectTransform and Canvas: how anchors, pivot, offsets and scale factor
 * become a rect and its corners on the screen. Expected values are worked out by hand in canvas
 * units and multiplied by the scale where screen pixels are compared. Near compares points within
 * a tolerance, and Corner reads one corner of a rect after layout.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

public class RectLayoutTests
{
    private const float Tolerance = 1e-3f;

    private static void Near(float2 expected, float2 actual, string what)
    {
        Assert.True(float2.Distance(expected, actual) < Tolerance, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Index 0 is the lower left corner and 2 the upper right; the world coordinates are compared
    /// directly with screen pixels.
    /// </summary>
    private static float2 Corner(RectTransform rect, int index)
    {
        Span<float3> corners = stackalloc float3[4];
        rect.GetWorldCorners(corners);
        return new float2(corners[index].X, corners[index].Y);
    }

    // Match-height scaling: scale = height / 1920 whatever the width.
    [Theory]
    [InlineData(540, 960, 1080, 1920)]
    [InlineData(540, 960, 800, 960)]
    [InlineData(1080, 1920, 720, 1000)]
    public void Anchors_pivot_and_offsets_resolve_against_the_screen_at_both_sizes(int w1, int h1, int w2, int h2)
    {
        using var h = new HeadlessRuntime(width: w1, height: h1);
        var canvas = UiBuild.Canvas();
        var inset = UiBuild.Stretch("inset", canvas.Transform);
        inset.OffsetMin = new float2(10, 20);
        // A negative maximum offset pulls the upper right corner inwards, so the inset is 10 + 30
        // = 40 narrower and 20 + 40 = 60 lower than the canvas.
        inset.OffsetMax = new float2(-30, -40);
        var corner = RectTransform.Create("corner", canvas.Transform);
        // With anchors and pivot all at the upper right, the position is the gap between the two
        // upper right corners. The lower left corner is a further 200 and 100 away, at 250 and
        // 160.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = float2.One;
        corner.SizeDelta = new float2(200, 100);
        corner.AnchoredPosition = new float2(-50, -60);
        var bar = RectTransform.Create("bar", inset); // bottom strip of the inset, 80 high, pivot at its left
        bar.AnchorMin = new float2(0, 0);
        bar.AnchorMax = new float2(1, 0);
        bar.Pivot = new float2(0, 0.5f);
        // A zero width adds nothing to the stretch between the anchors, so the bar is as wide as
        // the inset. Its pivot is halfway up, so raising it by 40 puts its lower edge on the
        // inset's: 20 to 100 canvas units above the screen's bottom.
        bar.SizeDelta = new float2(0, 80);
        bar.AnchoredPosition = new float2(0, 40);

        // The same tree goes through both sizes, so the second round shows that a resize followed
        // by one frame replaces the earlier layout.
        foreach (var (w, hh) in new[] { (w1, h1), (w2, h2) })
        {
            h.Runtime.Screen.Resize(w, hh);
            h.Step();
            // At 800×960 the scale is 0.5 and the canvas 1600×1920 units: extra width widens the
            // canvas and leaves the scale alone.
            var s = hh / 1920f;
            var label = $"{w}x{hh}";
            Assert.Equal(s, canvas.ScaleFactor, 4);
            Near(new float2(w / s, hh / s), canvas.RectTransform.Rect.Size, label + " canvas size");
            Near(new float2(w / s - 40, hh / s - 60), inset.Rect.Size, label + " inset size");
            Near(new float2(10 * s, 20 * s), Corner(inset, 0), label + " inset lower-left");
            Near(new float2(w - 30 * s, hh - 40 * s), Corner(inset, 2), label + " inset upper-right");
            Near(new float2(w - 50 * s, hh - 60 * s), Corner(corner, 2), label + " corner upper-right");
            Near(new float2(w - 250 * s, hh - 160 * s), Corner(corner, 0), label + " corner lower-left");
            Near(new float2(10 * s, 20 * s), Corner(bar, 0), label + " bar lower-left");
            Near(new float2(w - 30 * s, 100 * s), Corner(bar, 2), label + " bar upper-right");
        }
    }

    /// <summary>
    /// For 1080×960 the width ratio is 1 and the height ratio 0.5. The halfway blend is √(1 × 0.5)
    /// ≈ 0.7071, where a plain average would give 0.75.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(1080, 960, 0.5f, 0.70710677f)]
    public void Scale_factor_matches_width_height_or_their_geometric_blend(int w, int h, float match, float expected)
    {
        Assert.Equal(expected, Canvas.ComputeScaleFactor(w, h, Canvas.DefaultReferenceResolution, match), 5);
    }

    [Fact]
    public void Offsets_size_and_anchored_position_describe_the_same_rect()
    {
        using var h = new HeadlessRuntime();
        var parent = UiBuild.Canvas().Transform;
        var rect = RectTransform.Create("r", parent);
        rect.Pivot = new float2(0.25f, 0.75f);
        rect.OffsetMin = new float2(-100, -50);
        rect.OffsetMax = new float2(300, 150);

        // Both offsets are measured from one anchor point, so the size is their difference: 300 +
        // 100 by 150 + 50.
        Near(new float2(400, 200), rect.SizeDelta, "size");
        // The anchored position is the pivot's place: −100 + 0.25 × 400 = 0 and −50 + 0.75 × 200 =
        // 100.
        Near(new float2(0, 100), rect.AnchoredPosition, "anchored");
        // Rect has the pivot as its origin, so its minimum is the negated pivot times the size.
        Near(new float2(-100, -150), rect.Rect.Min, "rect min around the pivot");
    }

    [Fact]
    public void Moving_the_plain_transform_moves_the_anchored_position_and_reparenting_keeps_it()
    {
        using var h = new HeadlessRuntime();
        var canvas = UiBuild.Canvas();
        var left = RectTransform.Create("left", canvas.Transform);
        left.AnchorMin = new float2(0, 0);
        left.AnchorMax = new float2(0, 1);
        // The pivot is in the middle of the left edge, so the strip's upper right corner is at
        // local (200, 960).
        left.Pivot = new float2(0, 0.5f);
        left.SizeDelta = new float2(200, 0);
        var child = RectTransform.Create("child", canvas.Transform);
        child.AnchorMin = child.AnchorMax = float2.One;

        child.LocalPosition = new float3(500, 900, 0); // canvas pivot is its centre: 40 in from the right, 60 down from the top
        Near(new float2(-40, -60), child.AnchoredPosition, "from local position");

        // Passing false keeps the anchored position and lets the place on screen change, so the
        // child moves to the same gap from the new parent's corner.
        child.SetParent(left, false);
        Near(new float2(-40, -60), child.AnchoredPosition, "kept on re-parent");
        Near(new float2(200 - 40, 960 - 60), new float2(child.LocalPosition.X, child.LocalPosition.Y), "placed in the new parent");
    }
}
