/*
 * Checks how health is turned into an obstacle's colour and material, using the fixture's default
 * stops at 1, 5 and 10 unless a test passes its own. Colours blend between neighbouring stops and
 * clamp at both ends, while materials are picked from a single stop and can be missing. The last
 * test follows both through a placed obstacle, from its starting material to the blended colour
 * after a hit.
 */
using Engine.Mathematics;

namespace Game.Tests.Obstacles;

public class ColorMapperTests
{
    /// <summary>
    /// Health 7 lies between stops 5 and 10, so the lower share is (10 - 7) / (10 - 5) = 0.6.
    /// Health 0 clamps to the lowest stop and 12 to the highest.
    /// </summary>
    [Theory]
    // health, lower stop, upper stop, share of the lower stop
    [InlineData(0, 1, 1, 1f)]
    [InlineData(1, 1, 1, 1f)]
    [InlineData(5, 5, 5, 1f)]
    [InlineData(7, 5, 10, 0.6f)]
    [InlineData(10, 10, 10, 1f)]
    [InlineData(12, 10, 10, 1f)]
    public void Colour_interpolates_between_the_stops_around_the_health(int health, int lower, int upper, float lowerShare)
    {
        using var f = new ObstacleFixture();
        var (baseColor, emission) = f.Mapper.GetColor(health);
        AssertColor(Mix(lower, upper, lowerShare, ObstacleFixture.StopColor), baseColor);
        AssertColor(Mix(lower, upper, lowerShare, ObstacleFixture.StopEmission), emission);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(99)]
    public void A_single_stop_colours_every_health(int health)
    {
        using var f = new ObstacleFixture(stops: 4);
        AssertColor(ObstacleFixture.StopColor(4), f.Mapper.GetColor(health).baseColor);
    }

    /// <summary>
    /// Unlike the colour, the material does not clamp at the top: health 11 exceeds the last stop
    /// and yields null, marked here by -1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 5)]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(11, -1)]
    public void Material_is_the_first_stop_at_least_as_high_as_the_health(int health, int stop)
    {
        using var f = new ObstacleFixture();
        var material = f.Mapper.GetMaterial(health);
        if (stop < 0) Assert.Null(material);
        else Assert.Equal(ObstacleFixture.StopColor(stop), material!.Color);
    }

    [Fact]
    public void An_obstacle_takes_the_stop_material_of_its_health_and_the_map_colour_as_it_is_hit()
    {
        using var f = new ObstacleFixture();
        var obstacle = f.Place(0, 0, health: 8);
        // Health 8 has no stop of its own, so the next higher one, 10, supplies the material.
        Assert.Equal(ObstacleFixture.StopColor(10), obstacle._cubeRenderer.SharedMaterial!.Color);

        // The label drops from 8 to 7 and the colour follows it, although the planned health was
        // never touched.
        obstacle.UpdateUI(1);
        AssertColor(Mix(5, 10, 0.6f, ObstacleFixture.StopColor), obstacle._cubeRenderer.Material.Color);
    }

    private static Color Mix(int lower, int upper, float lowerShare, Func<int, Color> color)
    {
        Color a = color(lower), b = color(upper);
        // For health 7 the red channel is 1 + (0.5 - 1) * 0.6 = 0.7.
        return new Color(b.r + (a.r - b.r) * lowerShare, b.g + (a.g - b.g) * lowerShare, b.b + (a.b - b.b) * lowerShare, 1f);
    }

    private static void AssertColor(Color expected, Color actual)
    {
        // Compared to four decimals, without alpha.
        Assert.Equal(expected.r, actual.r, 4);
        Assert.Equal(expected.g, actual.g, 4);
        Assert.Equal(expected.b, actual.b, 4);
    }
}
