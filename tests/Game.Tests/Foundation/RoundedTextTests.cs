/*
 * Checks the shortened number texts for whole and real numbers, and the capped rounding to an
 * integer. The texts depend on the current culture, so the constructor sets the invariant culture
 * and Dispose restores the previous one around each test.
 */
using System.Globalization;

namespace Game.Tests.Foundation;

public sealed class RoundedTextTests : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public RoundedTextTests() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    public void Dispose() => CultureInfo.CurrentCulture = _previous;

    /// <summary>
    /// From 10000 up the rows fit a cut to four leading digits, then rounding to two decimals:
    /// 12345 becomes 12340 and 12.34K, while 9999999 becomes 9999000, or 9.999M, and so 10M.
    /// </summary>
    [Theory]
    [InlineData(-5, "0")]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(9999, "9,999")]
    [InlineData(10000, "10K")]
    [InlineData(12345, "12.34K")]
    [InlineData(999999, "999.9K")]
    [InlineData(1000000, "1M")]
    [InlineData(1234567, "1.23M")]
    [InlineData(9999999, "10M")]
    [InlineData(2147483647, "2.15B")]
    public void Whole_numbers_keep_four_leading_digits(int number, string expected) =>
        Assert.Equal(expected, number.ToRoundedText());

    /// <summary>
    /// Real numbers are not cut first, so 12345 gives 12.35K here. The unit is chosen before
    /// rounding: 999999 stays in thousands and reads 1000K.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, "0")]
    [InlineData(0.4f, "0")]
    [InlineData(0.5f, "1")]
    [InlineData(9999.5f, "10,000")]
    [InlineData(12345f, "12.35K")]
    [InlineData(999999f, "1000K")]
    [InlineData(1.5e9f, "1.5B")]
    [InlineData(2e12f, "2T")]
    [InlineData(3.25e15f, "3.25Q")]
    public void Real_numbers_round_as_formatted(float number, string expected) =>
        Assert.Equal(expected, number.ToRoundedText());

    [Fact]
    public void The_current_culture_gives_the_separators()
    {
        // The invariant culture is read-only, so its separators can be changed only on a clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberGroupSeparator = ".";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = culture;

        Assert.Equal("9.999", 9999.ToRoundedText());
        Assert.Equal("12,34K", 12345.ToRoundedText());
        Assert.Equal("12,35K", 12345f.ToRoundedText());
    }

    /// <summary>
    /// The cap applies after rounding: 5.5 becomes 6 and then 3. A value too large for an int, such
    /// as 3e9, must end at the cap and not wrap around.
    /// </summary>
    [Theory]
    [InlineData(5.5f, 3, 3)]
    [InlineData(2.5f, 10, 2)]
    [InlineData(3.5f, 10, 4)]
    [InlineData(-2.5f, 10, -2)]
    [InlineData(3e9f, int.MaxValue, int.MaxValue)]
    public void RoundToInt_rounds_half_to_even_and_caps(float value, int max, int expected) =>
        Assert.Equal(expected, value.RoundToInt(max));
}
