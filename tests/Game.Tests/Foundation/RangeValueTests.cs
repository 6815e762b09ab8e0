/*
 * Checks ranges over floats, whole numbers and 3D points, and the range variables that are read
 * from JSON or loaded as content. The value tests feed bounds and a point into interpolation, its
 * inverse and the out-of-range check, with empty and reversed ranges among the rows. The variable
 * tests follow bounds from authored data to run time and to stored preferences, where reading a
 * bound has a side effect that later assertions depend on. The last test swaps the global random
 * source for a recorder and restores it afterwards.
 */
using Engine.Mathematics;
using Engine.Settings;
using Engine.Testing;
using Game.Tests.Variables;
using Zentrel.Helpers;

namespace Game.Tests.Foundation;

public class RangeValueTests
{
    /// <summary>
    /// Equal bounds give 0 instead of dividing by a zero width. A reversed range still works: for
    /// 10 to 0, the value 2.5 gives (2.5 - 10) / (0 - 10) = 0.75.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 5f, 0.5f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(0f, 10f, 12f, 1f)]
    [InlineData(4f, 4f, 4f, 0f)]
    [InlineData(4f, 4f, 9f, 0f)]
    [InlineData(10f, 0f, 2.5f, 0.75f)]
    public void Float_inverse_interpolation_is_clamped_and_zero_for_an_empty_range(float min, float max, float value, float expected) =>
        Assert.Equal(expected, new RangeFloatValue(min, max).CalcInverseLerpValue(value));

    /// <summary>
    /// The weight is limited to 0 to 1 first, so 1.5 gives the maximum 10 and -1 gives the minimum
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 1.5f, 10f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(4f, 4f, 0.7f, 4f)]
    public void Float_interpolation_clamps_the_weight(float min, float max, float weight, float expected) =>
        Assert.Equal(expected, new RangeFloatValue(min, max).CalcInterpolatedValue(weight));

    /// <summary>
    /// Both bounds count as inside. The rows fit a plain test of below minimum or above maximum
    /// without sorting the bounds, so in the range 10 to 0 the value 5 is outside for being below
    /// 10, and 10 for being above 0.
    /// </summary>
    [Theory]
    [InlineData(4f, 4f, 4f, false)]
    [InlineData(4f, 4f, 4.1f, true)]
    [InlineData(0f, 10f, 10f, false)]
    [InlineData(10f, 0f, 5f, true)]
    [InlineData(10f, 0f, 10f, true)]
    public void Float_out_of_range_holds_no_order(float min, float max, float value, bool outside) =>
        Assert.Equal(outside, new RangeFloatValue(min, max).IsOutOfRange(value));

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2, 1.5 gives 2, 3.5 gives 4, 7.5 gives 8 and -2.5
    /// gives -2. Rounding halves up would break the first row.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0.5f, 2)]
    [InlineData(0, 3, 0.5f, 2)]
    [InlineData(0, 10, 0.25f, 2)]
    [InlineData(0, 10, 0.75f, 8)]
    [InlineData(-5, 0, 0.5f, -2)]
    [InlineData(0, 7, 0.5f, 4)]
    public void Int_interpolation_rounds_a_half_to_the_even_neighbour(int min, int max, float weight, int expected) =>
        Assert.Equal(expected, new RangeIntValue(min, max).CalcInterpolatedValue(weight));

    /// <summary>
    /// Whole-number division would turn 1 / 4 into 0, so the row expecting 0.25 guards the
    /// conversion to float.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f)]
    [InlineData(5, 1f)]
    [InlineData(-1, 0f)]
    public void Int_inverse_interpolation_works_in_floats(int value, float expected)
    {
        var range = new RangeIntValue(0, 4);
        Assert.Equal(expected, range.CalcInverseLerpValue(value));
        Assert.Equal(value is < 0 or > 4, range.IsOutOfRange(value));
    }

    /// <summary>
    /// The range is the segment from the origin to (2, 0, 0), ends included. A point past the end,
    /// such as (3, 0), gives 0 and not 1, unlike the clamped number ranges; a point beside the
    /// line, such as (1, 1), gives 0 too.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.5f, false)]
    [InlineData(1f, 0f, 0.5f, false)]
    [InlineData(2f, 0f, 1f, false)]
    [InlineData(3f, 0f, 0f, true)]
    [InlineData(1f, 1f, 0f, true)]
    [InlineData(-1f, 0f, 0f, true)]
    public void A_vector_range_holds_the_segment_and_gives_zero_beyond_its_maximum(float x, float y, float fraction, bool outside)
    {
        var range = new RangeVector3Value(float3.Zero, new float3(2, 0, 0));
        var point = new float3(x, y, 0);

        Assert.Equal(outside, range.IsOutOfRange(point));
        // At the origin the expected fraction is 0, whatever the row carries.
        Assert.Equal(x == 0f && y == 0f ? 0f : fraction, range.CalcInverseLerpValue(point));
    }

    [Fact]
    public void A_vector_range_of_one_point_holds_that_point_only()
    {
        // Both ends are the same point, so the segment has no length to divide by and the fraction
        // has to come out as 0.
        var p = new float3(1, 2, 3);
        var range = new RangeVector3Value(p, p);

        Assert.False(range.IsOutOfRange(p));
        Assert.Equal(0f, range.CalcInverseLerpValue(p));
        // A step of 0.001 already counts as outside, which limits how much tolerance the check may
        // have.
        Assert.True(range.IsOutOfRange(p + new float3(0.001f, 0, 0)));
        Assert.Equal(p, range.CalcInterpolatedValue(0.5f));
    }

    [Fact]
    public void A_range_names_its_type_and_runtime_bounds()
    {
        var range = new RangeIntValue(0, 5);
        Assert.Equal("RangeIntValue [0, 5]", range.ToString());
        // The second text must show 7, so it has to be built from the current bounds at each call.
        range.maxValue = 7;
        Assert.Equal("RangeIntValue [0, 7]", range.ToString());
    }

    [Fact]
    public void Loading_a_range_variable_copies_the_authored_bounds_and_run_time_changes_stay_out_of_the_file()
    {
        var range = AssetJson.Read<RangeFloatVariable>("""{ "m_RangeValue": { "m_MinValue": 2, "m_MaxValue": 6 } }""");
        Assert.Equal((2f, 6f), (range.minValue, range.maxValue));
        Assert.Equal(0.5f, range.CalcInverseLerpValue(4f));

        // Changes the run-time bound only. Writing the variable out and reading it again must
        // still give the authored 6.
        range.maxValue = 10f;
        var reread = AssetJson.Read<RangeFloatVariable>(AssetJson.Write(range));

        Assert.Equal(6f, reread.maxValue);
        // The calculations use the run-time bounds: 11 is above 10, and halfway from 2 to 10 is 6,
        // which only happens to equal the authored maximum.
        Assert.True(range.IsOutOfRange(11f));
        Assert.Equal(6f, range.CalcInterpolatedValue(0.5f));
    }

    [Fact]
    public void A_stored_range_refreshes_a_bound_from_its_stored_variable_only_when_the_bound_is_read()
    {
        using var rt = new HeadlessRuntime();
        using var content = new ContentFolder()
            .With("Min", """{ "$asset": "PPrefFloatVariable", "m_Key": "Range.Min", "m_InitialValue": 0 }""")
            .With("Max", """{ "$asset": "PPrefFloatVariable", "m_Key": "Range.Max", "m_InitialValue": 10 }""")
            .With("Range", """
                { "$asset": "RangePPrefFloatVariable", "m_PPrefMinVariable": "Min", "m_PPrefMaxVariable": "Max",
                  "m_RangeValue": { "m_MinValue": 0, "m_MaxValue": 10 } }
                """);
        var range = content.Load<RangePPrefFloatVariable>("Range");

        // Setting the bound writes through to the stored preference and also leaves 3 as the bound
        // the range calculates with.
        range.minValue = 3f;
        Assert.Equal(3f, Prefs.GetFloat("Range.Min", 0f));
        // Changes the preference behind the range, which keeps calculating with 3 until the bound
        // is read.
        Prefs.SetFloat("Range.Min", 7f);

        // Still uses the minimum 3: (6.5 - 3) / (10 - 3) = 0.5.
        Assert.Equal(0.5f, range.CalcInverseLerpValue(6.5f));
        // This read is what fetches 7 from the stored variable, so it must stay between the two
        // calculations; afterwards 6.5 lies below the minimum and gives 0.
        Assert.Equal(7f, range.minValue);
        Assert.Equal(0f, range.CalcInverseLerpValue(6.5f));
        Assert.Equal(10f, range.maxValue);
    }

    /// <summary>
    /// Answers whole-number draws with the minimum and real draws with the maximum, so results are
    /// predictable, and notes the bounds of each draw so that attempts can be counted.
    /// </summary>
    private sealed class RecordingSource : IRandomSource
    {
        public readonly List<(float Min, float Max)> Draws = new();
        public int Range(int minInclusive, int maxExclusive) { Draws.Add((minInclusive, maxExclusive)); return minInclusive; }
        public float Range(float minInclusive, float maxInclusive) { Draws.Add((minInclusive, maxInclusive)); return maxInclusive; }
    }

    [Fact]
    public void A_draw_from_a_range_variable_uses_its_bounds_and_the_same_attempt_bound()
    {
        // The random source is shared by the whole process, so the previous one is kept and put
        // back in the finally block even if an assertion fails.
        var previous = Rng.Source;
        var source = new RecordingSource();
        Rng.Source = source;
        try
        {
            var floats = AssetJson.Read<RangeFloatVariable>("""{ "m_RangeValue": { "m_MinValue": 1, "m_MaxValue": 4 } }""");
            var ints = AssetJson.Read<RangeIntVariable>("""{ "m_RangeValue": { "m_MinValue": 2, "m_MaxValue": 9 } }""");

            // The condition rejects each draw, so the helper runs to its attempt limit of 102
            // draws and then returns a drawn value anyway, here the recorder's 4.
            Assert.Equal(4f, RandomHelper.RandomRange(floats, _ => false));
            Assert.Equal(102, source.Draws.Count);
            Assert.All(source.Draws, d => Assert.Equal((1f, 4f), d));

            // The recorder keeps adding to one list, so it is emptied before each new count.
            source.Draws.Clear();
            Assert.Equal(2, RandomHelper.RandomRange(ints, _ => false));
            Assert.Equal(102, source.Draws.Count);
            Assert.All(source.Draws, d => Assert.Equal((2f, 9f), d));

            source.Draws.Clear();
            // Without a condition nothing can be rejected and one draw is enough.
            RandomHelper.RandomRange(ints);
            Assert.Single(source.Draws);
        }
        finally { Rng.Source = previous; }
    }
}
