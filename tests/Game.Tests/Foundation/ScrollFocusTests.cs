/*
 * Checks the scroll helpers that bring a point or an item of the content to the middle of the
 * viewport. View builds a small viewport, content and ScrollRect hierarchy; the tests then either
 * compare the calculated normalized position or apply the focus and compare where things end up.
 * Points are measured from the content's lower-left corner.
 */
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Foundation;

public class ScrollFocusTests
{
    /// <summary>A 200×100 viewport holding a 1000×400 content, centred at first (normalized 0.5, 0.5).</summary>
    public sealed class View
    {
        public View(float2 contentSize, float2 contentPivot, float contentScale = 1f)
        {
            Viewport = RectTransform.Create("viewport");
            // Away from the parent's origin, so that mixing up local and world coordinates would
            // show in the results.
            Viewport.SizeDelta = new float2(200, 100);
            Viewport.LocalPosition = new float3(40, -30, 0);
            Content = RectTransform.Create("content", Viewport);
            Content.Pivot = contentPivot;
            Content.SizeDelta = contentSize;
            Content.LocalScale = new float3(contentScale, contentScale, 1);
            // Moves the scaled centre of the content onto the viewport's local origin for any
            // pivot: with pivot (0, 0) and size 1000×400 the centre is (500, 200) and the position
            // (-500, -200). Pivot and size must be set before, because Rect depends on them.
            Content.LocalPosition = new float3(Content.Rect.Center * -contentScale, 0);
            Scroll = Viewport.SceneObject.AddComponent<ScrollRect>();
            Scroll.Content = Content;
        }

        public RectTransform Viewport { get; }
        public RectTransform Content { get; }
        public ScrollRect Scroll { get; }
    }

    /// <summary>
    /// The expected position is the point less half the viewport, divided by the hidden length:
    /// (600 - 100) / (1000 - 200) = 0.625. At scale 2 the point and content double but the viewport
    /// does not, giving (1200 - 100) / (2000 - 200). Content narrower than the viewport has no
    /// hidden length to divide by.
    /// </summary>
    public static TheoryData<string, Action<View>?, float, float, float, float> Cases => new()
    {
        { "middle of both axes", null, 600, 200, 0.625f, 0.5f },
        { "near the lower-left is clamped", null, 50, 10, 0f, 0f },
        { "near the upper-right is clamped", null, 990, 390, 1f, 1f },
        { "an axis that does not scroll keeps its value", v => v.Scroll.Vertical = false, 600, 10, 0.625f, 0.5f },
        { "content narrower than the viewport keeps its value", v => v.Content.SizeDelta = new float2(150, 400), 50, 200, 0f, 0.5f },
        { "scaled content", v => v.Content.LocalScale = new float3(2, 2, 1), 600, 200, 1100f / 1800f, 350f / 700f },
    };

    [Theory, MemberData(nameof(Cases))]
    public void The_focused_position_centres_the_point(string name, Action<View>? arrange, float x, float y, float px, float py)
    {
        using var h = new HeadlessRuntime();
        var view = new View(new float2(1000, 400), new float2(0.5f, 0.5f));
        // Runs after the view is built and centred, so each case changes one thing in a known
        // layout.
        arrange?.Invoke(view);

        var p = view.Scroll.CalculateFocusedScrollPosition(new float2(x, y));

        Assert.True(MathF.Abs(p.X - px) < 1e-4f && MathF.Abs(p.Y - py) < 1e-4f, $"{name}: {p}");
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Focusing_on_an_item_brings_its_centre_to_the_viewport_centre(float pivotX, float pivotY)
    {
        using var h = new HeadlessRuntime();
        var view = new View(new float2(1000, 400), new float2(pivotX, pivotY));
        var item = RectTransform.Create("item", view.Content);
        // Both anchors sit at the content's lower-left corner, so the anchored position means the
        // same place for each content pivot in the rows.
        item.AnchorMin = item.AnchorMax = float2.Zero;
        item.SizeDelta = new float2(50, 50);
        item.AnchoredPosition = new float2(600, 200);

        view.Scroll.FocusOnItem(item);

        // The item and the viewport have different parents, so their centres are compared only
        // after both are turned into world space.
        var itemCentre = item.TransformPoint(new float3(item.Rect.Center, 0));
        var viewCentre = view.Viewport.TransformPoint(new float3(view.Viewport.Rect.Center, 0));
        Assert.Equal(viewCentre.X, itemCentre.X, 2);
        Assert.Equal(viewCentre.Y, itemCentre.Y, 2);
    }

    [Fact]
    public void Focusing_at_a_point_moves_the_content_there()
    {
        using var h = new HeadlessRuntime();
        var view = new View(new float2(1000, 400), new float2(0.5f, 0.5f));

        view.Scroll.FocusAtPoint(new float2(300, 150));

        // Rect.Min turns the corner-based point into content coordinates and LocalPosition turns
        // those into viewport coordinates, where the centre is 0. The scale is 1 and needs no
        // factor. The point is more than half a viewport from each edge, so clamping does not
        // interfere.
        var point = view.Content.LocalPosition + new float3(view.Content.Rect.Min + new float2(300, 150), 0);
        Assert.Equal(0f, point.X, 2);
        Assert.Equal(0f, point.Y, 2);
    }
}
