/*
 * Checks how the board measures its free space and decides whether a dock shape still has a move.
 * The layouts fix the empty areas, AddDockShape puts straight shapes in the dock, and a
 * MatchBubbles call makes the board update isMovable and, when no move is left, call the loss
 * hook.
 */
namespace Game.Tests.Matching;

public class MoveCheckTests
{
    /// <summary>
    /// The second layout fills 8 + 8 + 4 = 20 of its 80 cells, which leaves 60 / 80 = 75 percent.
    /// </summary>
    [Theory]
    [InlineData("......../......../......../......../......../......../......../......../......../........", 100f)]
    [InlineData("rrrrrrrr/rrrrrrrr/rrrr..../......../......../......../......../......../......../........", 75f)]
    [InlineData("rrrr/bbbb", 0f)]
    public void The_empty_percent_counts_the_cells_of_the_empty_areas(string layout, float expected)
    {
        using var fixture = new MatchFixture(layout);

        Assert.Equal(expected, fixture.Board.GetEmptyPercent());
    }

    /// <summary>
    /// Six cells fit into none of the areas, while five or fewer fit into the top row. One movable
    /// shape is enough to avoid a loss, and an empty dock counts as having no move.
    /// </summary>
    public static TheoryData<string, int[], bool, string> Moves => new()
    {
        // layout (empty areas of 5 and 3 cells), dock shape sizes, has a move, movable per shape
        { "r...../rrrrrr/...r..", new[] { 6 }, false, "dark" },
        { "r...../rrrrrr/...r..", new[] { 6, 5 }, true, "dark movable" },
        { "r...../rrrrrr/...r..", new[] { 3, 6, 4 }, true, "movable dark movable" },
        { "r...../rrrrrr/...r..", new int[0], false, "" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_match_checks_the_dock_darkens_shapes_that_fit_nowhere_and_loses_without_a_move(string layout, int[] shapes, bool hasMove, string movable)
    {
        using var fixture = new MatchFixture(layout);
        var dock = shapes.Select(fixture.AddDockShape).ToList();

        fixture.Board.MatchBubbles(false);

        Assert.Equal(hasMove, fixture.Board.HasMove());
        Assert.Equal(hasMove ? 0 : 1, fixture.Losses);
        Assert.Equal(movable, string.Join(" ", dock.Select(b => b.isMovable ? "movable" : "dark")));
    }

    [Fact]
    public void A_dark_shape_becomes_movable_again_once_a_match_frees_enough_cells()
    {
        // Thirteen r cells stay below 14, so only five cells are free and the shape of six goes
        // dark. Lowering the match size to 13 lets them match and makes room.
        using var fixture = new MatchFixture("rrrrrr/rrrrrr/r.....", matchingCount: 14);
        var shape = fixture.AddDockShape(6);

        fixture.Board.MatchBubbles(false);
        Assert.False(shape.isMovable);

        fixture.Board.levelSO!.matchingCount = 13;
        fixture.StepUntilUnlocked();
        fixture.Board.MatchBubbles(false);

        Assert.True(shape.isMovable);
        Assert.Equal(1, fixture.Losses);
    }
}
