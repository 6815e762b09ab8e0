using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class GradientTests
{
    private static Gradient RedToBlue(GradientMode mode = GradientMode.Blend)
    {
        var g = new Gradient { mode = mode };
        // Given out of order: the keys are kept in time order.
        g.SetKeys([new(Color.blue, 0.75f), new(Color.red, 0.25f)], [new(0f, 1f), new(1f, 0f)]);
        return g;
    }

    [Theory]
    [InlineData(-1f, 1f, 0f, 0f, 1f)]     // before the first key (and clamped): the first colour
    [InlineData(0.25f, 1f, 0f, 0f, 0.75f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0.5f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]      // after the last: the last colour
    public void Blend_mixes_neighbouring_keys_and_holds_the_ends(float t, float r, float g, float b, float a)
    {
        Assert.Equal(new Color(r, g, b, a), RedToBlue().Evaluate(t));
    }

    [Theory]
    [InlineData(0.2f, 1f, 0f)]
    [InlineData(0.5f, 0f, 1f)]  // the next key's colour holds from just after the previous key
    [InlineData(0.75f, 0f, 1f)]
    public void Fixed_holds_each_keys_colour_up_to_its_time(float t, float r, float b)
    {
        var c = RedToBlue(GradientMode.Fixed).Evaluate(t);
        Assert.Equal((r, b), (c.r, c.b));
    }

    [Fact]
    public void A_setting_is_its_one_colour_or_its_gradient()
    {
        Assert.Equal(Color.green, new ColorGradient(Color.green).Evaluate(0.9f));
        Assert.Equal(RedToBlue().Evaluate(0.5f), new ColorGradient(RedToBlue()).Evaluate(0.5f));
        Assert.Equal(Color.white, new Gradient().Evaluate(0.3f));
        Assert.Throws<ArgumentException>(() => new Gradient().colorKeys = []);
    }
}
