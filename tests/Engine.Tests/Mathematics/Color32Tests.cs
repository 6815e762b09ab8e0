/*
 * Checks conversion between float colours and byte colours in both directions.
 */
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public class Color32Tests
{
    /// <summary>
    /// Half gives 0.5 * 255 = 127.5, which becomes 128; values outside 0 to 1 stop at 0 or 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 255)]
    [InlineData(0.5f, 128)]
    [InlineData(-1f, 0)]
    [InlineData(2f, 255)]
    public void Channels_round_to_the_nearest_byte_and_clamp(float channel, byte expected)
    {
        Color32 c = new Color(channel, channel, channel, channel);
        Assert.Equal(new Color32(expected, expected, expected, expected), c);
    }

    [Fact]
    public void A_byte_colour_widens_exactly()
    {
        // A byte is divided by 255, so 51 gives 0.2 and 102 gives 0.4.
        Color c = new Color32(255, 0, 51, 102);
        Assert.Equal(new Color(1f, 0f, 0.2f, 0.4f), c);
    }
}
