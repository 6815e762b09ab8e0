/*
 * Checks the list, random and curve helpers in Utils against exact results. Tests that involve
 * chance use a ScriptedRandom, which supplies the listed draws in order and records the bounds
 * asked for, so an outcome can be traced by hand. Several tests also compare the input afterwards,
 * because these helpers must leave their source lists unchanged.
 */
namespace Game.Tests.Foundation;

public class UtilsTests
{
    /// <summary>
    /// Each round takes one item from every list that still has one: 1, 10, 20, then 2, 21, then 3.
    /// Empty lists are skipped.
    /// </summary>
    public static TheoryData<int[][], int[]> InterleaveCases => new()
    {
        { new[] { new[] { 1, 2, 3 }, new[] { 10 }, new[] { 20, 21 } }, new[] { 1, 10, 20, 2, 21, 3 } },
        { new int[0][], new int[0] },
        { new[] { new int[0], new int[0] }, new int[0] },
        { new[] { new[] { 4, 5 } }, new[] { 4, 5 } },
        { new[] { new int[0], new[] { 7, 8 } }, new[] { 7, 8 } },
    };

    [Theory]
    [MemberData(nameof(InterleaveCases))]
    public void InterleaveLists_merges_round_robin_without_dropping_or_repeating(int[][] lists, int[] expected)
    {
        var inputs = lists.Select(l => l.ToList()).ToArray();
        var result = Utils.InterleaveLists<int>(inputs);

        Assert.Equal(expected, result);
        Assert.Equal(lists.Select(l => l.ToList()), inputs);
    }

    [Fact]
    public void Shuffle_draws_from_zero_to_i_for_each_i_down_from_the_end()
    {
        using var random = new ScriptedRandom(0, 2, 2, 0);
        var list = new List<string> { "a", "b", "c", "d", "e" };

        Utils.Shuffle(list);

        // Each pair is the requested range with an exclusive upper bound, so i=4 asks for (0, 5)
        // and may leave an element in place.
        Assert.Equal(new[] { (0, 5), (0, 4), (0, 3), (0, 2) }, random.Draws);
        // i=4 j=0: e b c d a; i=3 j=2: e b d c a; i=2 j=2: same; i=1 j=0: b e d c a
        Assert.Equal(new[] { "b", "e", "d", "c", "a" }, list);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Shuffle_of_fewer_than_two_draws_nothing(int count)
    {
        using var random = new ScriptedRandom();
        var list = Enumerable.Range(0, count).ToList();

        Utils.Shuffle(list);

        Assert.Empty(random.Draws);
    }

    /// <summary>
    /// Each scripted number indexes the elements still left: with 1, 1 the first takes b from a, b,
    /// c and the second takes c from a, c. A request above the count is capped, and zero or
    /// negative requests draw nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 3, new[] { 2, 0, 0 }, new[] { "c", "a", "b" })]
    [InlineData(1, 1, new[] { 0 }, new[] { "a" })]
    [InlineData(2, 3, new[] { 1, 1 }, new[] { "b", "c" })]
    [InlineData(0, 3, new int[0], new string[0])]
    [InlineData(-1, 3, new int[0], new string[0])]
    [InlineData(2, 0, new int[0], new string[0])]
    public void ChooseRandom_picks_distinct_positions_and_can_take_every_element(int required, int count, int[] script, string[] expected)
    {
        using var random = new ScriptedRandom(script);
        var origin = new[] { "a", "b", "c" }.Take(count).ToList();

        var chosen = Utils.ChooseRandom(required, origin);

        Assert.Equal(expected, chosen);
        Assert.Equal(new[] { "a", "b", "c" }.Take(count), origin);
    }

    [Fact]
    public void GetCombinations_lists_every_subset_depth_first()
    {
        var subsets = Utils.GetCombinations(new List<int> { 1, 2, 3 });

        Assert.Equal(
            new[] { "", "1", "1,2", "1,2,3", "1,3", "2", "2,3", "3" },
            subsets.Select(s => string.Join(",", s)));
        // An empty list still has one subset, the empty one.
        Assert.Single(Utils.GetCombinations(new List<int>()));
    }

    [Theory]
    [InlineData(0.5f, 5f, 4f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(2f, 10f, 1f)]
    public void CalculateParabola_rises_height_at_the_middle_and_clamps_t(float t, float x, float y)
    {
        // The ends lie at y 1 and the height is 3, so t 0.5 gives y 4; t of -1 and 2 land on the
        // start and end points.
        var p = Utils.CalculateParabola(new float3(0, 1, 0), new float3(10, 1, 0), 3f, t);
        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
    }
}
