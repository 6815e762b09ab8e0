using Desktop.Rendering;

namespace Desktop.Tests;

public class RoundedRectsTests
{
    /// <summary>The corner coordinate at a point of the top-right quarter, as the quad interpolates it.</summary>
    private static float2 At(float w, float h, float radius, float px, float py)
    {
        var inner = RoundedRects.CornerCoordinate(w, h, radius, out var outer);
        var f = new float2(px / (w * 0.5f), py / (h * 0.5f)); // 0 at the centre, 1 at the corner
        return inner + (outer - inner) * f;
    }

    [Theory]
    [InlineData(100f, 60f, 10f, 10f)]
    [InlineData(40f, 40f, 8f, 8f)]
    [InlineData(30f, 80f, 50f, 15f)]  // radius clamped to half the shorter side, as the shapes do
    public void The_arc_ends_where_the_straight_edges_stop_and_is_one_radius_round(float w, float h, float radius, float r)
    {
        float hw = w * 0.5f, hh = h * 0.5f;
        AssertNear(new float2(1f, 0f), At(w, h, radius, hw, hh - r));  // right edge meets the arc
        AssertNear(new float2(0f, 1f), At(w, h, radius, hw - r, hh));  // top edge meets the arc
        AssertNear(new float2(1f, 1f), At(w, h, radius, hw, hh));      // the square corner is cut off
        var diagonal = At(w, h, radius, hw - r + r * MathF.Sqrt(0.5f), hh - r + r * MathF.Sqrt(0.5f));
        Assert.Equal(1f, diagonal.Length(), 4);
    }

    [Theory]
    [InlineData(100f, 60f, 0f)]
    [InlineData(100f, 60f, 0.04f)] // below the shapes' threshold: square corners
    public void A_tiny_radius_gives_a_plain_rectangle_with_every_point_on_a_straight_part(float w, float h, float radius)
    {
        var corner = At(w, h, radius, w * 0.5f, h * 0.5f);
        Assert.True(corner.X <= 0f && corner.Y <= 0f);
    }

    private static void AssertNear(float2 expected, float2 actual)
    {
        Assert.Equal(expected.X, actual.X, 4);
        Assert.Equal(expected.Y, actual.Y, 4);
    }
}
