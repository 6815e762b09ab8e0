/*
 * Checks how the dock fills its three holders from a level's patterns, refills or refreshes them,
 * and hands placed shapes over. Each dock test builds a level with ShapeFixture, makes a dock from
 * it and, except for the holder test, calls SpawnNewTurn before placing or respawning. The dock's
 * notices are static events and Rng's source is static too, so the tests that touch them put them
 * back in a finally block.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Board;

public class DockTests
{
    /// <summary>Three patterns told apart by their shapes' widths: 1, 2 and 3 columns.</summary>
    internal static LevelSO ThreePatternLevel()
    {
        // The three entries share one shape and differ in colour only, so the width of any shape
        // on the dock tells which pattern it came from.
        PatternData Pattern(string rows) => ShapeFixture.Pattern(
            ShapeFixture.Entry(ShapeFixture.Shape(rows), 'R'),
            ShapeFixture.Entry(ShapeFixture.Shape(rows), 'G'),
            ShapeFixture.Entry(ShapeFixture.Shape(rows), 'B'));
        return ShapeFixture.Level(Pattern("1"), Pattern("11"), Pattern("111"));
    }

    /// <summary>
    /// Width 1 means pattern 0 and width 3 means pattern 2. Single throws if the shapes have
    /// different widths, so a dock filled from two patterns at once fails here.
    /// </summary>
    private static int PatternOnDock(BubblesSpawner dock) => dock.BubblesLs.Select(b => b.Size.x).Distinct().Single() - 1;

    /// <summary>
    /// The positions compared are world positions. With the dock at x = 3 the holders still stand
    /// at -5.5, 0 and 5.5, although they are its children.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void Holders_stand_at_minus_spacing_zero_and_spacing_whatever_the_dock_x(float dockX)
    {
        using var headless = new HeadlessRuntime();
        var dock = ShapeFixture.MakeDock(ThreePatternLevel(), dockX);

        Assert.Equal(new[] { -5.5f, 0f, 5.5f }, dock.BubblesHolders.Select(h => h.Position.X));
        Assert.All(dock.BubblesHolders, h => Assert.Same(dock.Transform, h.Parent));
        Assert.All(dock.BubblesHolders, h => Assert.Equal(-9f, h.Position.Z));
    }

    [Fact]
    public void Refills_rotate_through_the_patterns_and_a_refresh_advances_too()
    {
        using var headless = new HeadlessRuntime();
        var dock = ShapeFixture.MakeDock(ThreePatternLevel());
        var used = new List<int>();

        dock.SpawnNewTurn();
        used.Add(PatternOnDock(dock));
        dock.RespawnBubbles();
        used.Add(PatternOnDock(dock));
        // OnPlace takes the shape off the dock's list, and the third call refills it, so the loop
        // has to run over a copy.
        foreach (var bubbles in dock.BubblesLs.ToList()) dock.OnPlace(bubbles);
        used.Add(PatternOnDock(dock));
        dock.RespawnBubbles();
        used.Add(PatternOnDock(dock));

        // The spawn uses pattern 0, the refresh 1, the refill after the last placement 2, and the
        // next refresh wraps round to 0. currentPatternIndex names the pattern to use next, which
        // is why it ends at 1.
        Assert.Equal(new[] { 0, 1, 2, 0 }, used);
        Assert.Equal(1, dock.currentPatternIndex);
    }

    [Fact]
    public void A_refresh_darkens_the_new_shapes_that_fit_no_empty_area_of_the_board()
    {
        using var headless = new HeadlessRuntime();
        // One empty area of two cells: a one-piece and a two-piece shape fit, a three-piece one does not.
        var board = BoardFixture.FromLayout("rrrr/rr..");
        var dock = ShapeFixture.MakeDock(ShapeFixture.Level(ShapeFixture.Pattern(
            ShapeFixture.Entry(ShapeFixture.Shape("1"), 'R'),
            ShapeFixture.Entry(ShapeFixture.Shape("11"), 'G'),
            ShapeFixture.Entry(ShapeFixture.Shape("111"), 'B'))));
        dock.board = board;
        // Ties the board to the dock, whose shapes are then measured against the board's empty
        // areas on a refresh. The first spawn below leaves all three movable, even the three-piece
        // one; only RespawnBubbles darkens what does not fit.
        board.SetupMatching(null, null, dock);
        dock.SpawnNewTurn();
        Assert.All(dock.BubblesLs, b => Assert.True(b.isMovable));

        dock.RespawnBubbles();

        Assert.Equal(3, dock.BubblesLs.Count);
        Assert.All(dock.BubblesLs, b => Assert.Equal(b.PieceLs.Count <= 2, b.isMovable));
    }

    [Fact]
    public void Dropping_the_last_shape_refills_at_once_and_the_count_notice_follows_half_a_second_later()
    {
        using var headless = new HeadlessRuntime();
        var dock = ShapeFixture.MakeDock(ThreePatternLevel());
        dock.SpawnNewTurn();
        var notices = 0;
        var removals = 0;
        void Count() => notices++;
        void Removed() => removals++;
        BubblesSpawner.OnUpdateBubblesCount += Count;
        BubblesSpawner.OnRemoveBubble += Removed;
        try
        {
            // Lets the spawn's own delayed notice arrive first, so the counts below start from 1.
            headless.StepSeconds(0.6f);
            Assert.Equal(1, notices);

            var placed = dock.BubblesLs.ToList();
            foreach (var bubbles in placed) dock.OnPlace(bubbles);

            // Each of the three placements gives a notice at once, 1 + 3 = 4. The refill happens
            // within the third call, but its notice is still to come: it is missing after 0.45
            // seconds and there after 0.55.
            Assert.Equal(4, notices);
            Assert.Equal(3, removals);
            Assert.Equal(3, dock.BubblesLs.Count);
            Assert.DoesNotContain(dock.BubblesLs, placed.Contains);
            Assert.All(placed, b => Assert.Same(dock.placedShapesParent, b.Transform.Parent));
            Assert.All(placed, b => Assert.False(b.BoxCollider!.Enabled));

            headless.StepSeconds(0.45f);
            Assert.Equal(4, notices);
            headless.StepSeconds(0.1f);
            Assert.Equal(5, notices);
        }
        finally
        {
            // The events are static, so handlers left on them would go on counting for docks made
            // by later tests.
            BubblesSpawner.OnUpdateBubblesCount -= Count;
            BubblesSpawner.OnRemoveBubble -= Removed;
        }
    }

    [Fact]
    public void Placed_shapes_keep_their_world_position()
    {
        using var headless = new HeadlessRuntime();
        var dock = ShapeFixture.MakeDock(ThreePatternLevel());
        // Moves the new parent away from the origin, so a shape that kept its local position on
        // changing parents would visibly jump. The small tolerance allows for rounding in the
        // conversion.
        dock.placedShapesParent!.Position = new float3(0f, 0f, 9.7f);
        dock.SpawnNewTurn();
        var bubbles = dock.BubblesLs[2];
        var before = bubbles.Transform.Position;

        dock.OnPlace(bubbles);

        Assert.True(float3.Distance(before, bubbles.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Entries_choose_the_shape_kind_colours_and_layers_and_other_kinds_leave_their_place_empty()
    {
        using var headless = new HeadlessRuntime();
        var level = ShapeFixture.Level(ShapeFixture.Pattern(
            ShapeFixture.Entry(ShapeFixture.Shape("11", layerAmount: 2), 'R', 'G'),
            ShapeFixture.Entry(ShapeFixture.Shape("11/11", colorOfShape: 2), 'B', 'Y'),
            ShapeFixture.Entry(ShapeFixture.Shape("1", colorOfShape: 3), 'R')));
        var dock = ShapeFixture.MakeDock(level);
        // Fixed draws keep the colours in a known order; otherwise the first and second layer
        // could not be named below.
        Rng.Source = new FixedOrder();
        try
        {
            dock.SpawnNewTurn();
        }
        finally
        {
            Rng.InitState(1);
        }

        // Three entries give two shapes, as the one asking for 3 colours makes none. Layer amount
        // 2 gives a plain shape with R in front and G behind, and 2 colours give a
        // MultiColorBubbles without a second layer.
        Assert.Equal(2, dock.BubblesLs.Count);
        var twoLayer = dock.BubblesLs.Single(b => b is not MultiColorBubbles);
        Assert.True(twoLayer.isTwoLayer);
        Assert.Equal("G", twoLayer.secondColorSO!.Name);
        Assert.All(twoLayer.PieceLs, p => Assert.Equal('R', BoardFixture.KeyOf(p)));
        Assert.All(twoLayer.PieceLs, p => Assert.True(p.secondRenderer!.Enabled));
        var multi = (MultiColorBubbles)dock.BubblesLs.Single(b => b is MultiColorBubbles);
        Assert.False(multi.isTwoLayer);
        Assert.Equal(new[] { "Y", "B" }, multi.GetColors().Select(c => c.Name));
    }

    [Fact]
    public void SetMovable_darkens_every_piece_and_restores_it()
    {
        using var headless = new HeadlessRuntime();
        var bubbles = ShapeFixture.SpawnShape(ShapeFixture.Shape("11"));
        var color = BoardFixture.ColorOf('R');
        // Both materials are set before SetColor hands the colour to the pieces. Their red values,
        // 1 and 0.3, show which one a piece is using.
        color.ColorMaterial = new MaterialData { baseColor = new Color(1f, 0f, 0f, 1f) };
        color.DarkMaterial = new MaterialData { baseColor = new Color(0.3f, 0f, 0f, 1f) };
        bubbles.SetColor(color, null);

        bubbles.SetMovable(false);
        Assert.False(bubbles.isMovable);
        Assert.All(bubbles.PieceLs, p => Assert.Equal(0.3f, p.firstRenderer!.SharedMaterial!.Color.r));

        bubbles.SetMovable(true);
        Assert.All(bubbles.PieceLs, p => Assert.Equal(1f, p.firstRenderer!.SharedMaterial!.Color.r));
    }

    /// <summary>Draws that leave every shuffled list in its order.</summary>
    private sealed class FixedOrder : IRandomSource
    {
        /// <summary>
        /// Range(0, 3) gives 2, the last index. A shuffle that swaps the last remaining item with
        /// the drawn one therefore swaps it with itself.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => maxExclusive - 1;

        public float Range(float minInclusive, float maxInclusive) => minInclusive;
    }
}
