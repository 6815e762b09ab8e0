/*
 * Checks the parts that dress a board and must fit its width: the number boxes over the obstacle
 * columns, and the board model, tunnel, finish line and warning highlight. DressingFixture
 * supplies a board of a given width and cell size, and Setup(width) then does the fitting that the
 * tests measure. The box tests also feed regions in to check the counts shown, and the last test
 * joins the visuals to a board with real obstacles to see the warning switch on and off.
 */
using Engine.Core;
using Engine.Mathematics;
using Game.Tests.Obstacles;

namespace Game.Tests.Dressing;

public class BoardDressingTests
{
    [Fact]
    public void A_board_12_wide_with_three_slot_obstacles_gets_four_boxes_centred_one_column_apart()
    {
        using var f = new DressingFixture(width: 12, cell: 3);
        var counts = f.Counts();
        counts.Setup(12);
        var b = counts.countNumberBoxPrefab.Transform.LocalPosition;
        // Offsets are taken from the box prefab's own position and divided by the spacing of 305.
        // Twelve columns of three-slot obstacles give 4 boxes, centred at i - 1.5.
        var xs = counts.boxLs.Select(box => (box.Transform.LocalPosition.X - b.X) / 305f).ToArray();
        Assert.Equal(new[] { -1.5f, -0.5f, 0.5f, 1.5f }, xs.Select(x => MathF.Round(x, 4)));
        Assert.All(counts.boxLs, box => Assert.Equal(float3.One, box.Transform.LocalScale));
        // Where obstacles are two slots wide, boxes close up and shrink to match.
        using var narrow = new DressingFixture(width: 8, cell: 2);
        var small = narrow.Counts();
        small.Setup(8);
        Assert.Equal(4, small.boxLs.Count);
        // Spacing and scale both shrink by cell / 3: two-slot obstacles give 305 * 2 / 3, about
        // 203.3 units, and a scale of 2 / 3.
        Assert.Equal(305f * 2f / 3f, small.boxLs[1].Transform.LocalPosition.X - small.boxLs[0].Transform.LocalPosition.X, 3);
        Assert.Equal(2f / 3f, small.boxLs[0].Transform.LocalScale.X, 4);
        // 305 canvas units are one three-slot column in the world.
        var world = counts.boxLs[1].Transform.Position.X - counts.boxLs[0].Transform.Position.X;
        Assert.Equal(3f, world, 3);
    }

    private static Region PieceRegion(IEnumerable<int2> cells)
    {
        // The Item is what makes the region count; a region without a piece is ignored however
        // many cells it has.
        var region = new Region { Item = new SceneObject("Piece").AddComponent<Piece>() };
        foreach (var cell in cells) region.NearIndices.Add(cell);
        return region;
    }

    /// <summary>A region with <paramref name="left"/> cells in board columns 0–2 and <paramref name="right"/> in 3–5.</summary>
    private static Region Split(int left, int right)
    {
        var cells = new List<int2>();
        // Fills rows of three from the left, so cell 4 lands at column 1, row 1. The loop for the
        // right half does the same from column 3, which puts its cells under the second box.
        for (var i = 0; i < left; i++) cells.Add(new int2(i % 3, i / 3));
        for (var i = 0; i < right; i++) cells.Add(new int2(3 + i % 3, i / 3));
        return PieceRegion(cells);
    }

    /// <summary>
    /// The limit applies to the whole region, not to a box: 30 + 20 = 50 cells count, 29 + 20 = 49
    /// do not. Doubling comes after that test, so 49 cells still show 0 under double damage.
    /// </summary>
    [Theory]
    [InlineData(30, 20, false, 30, 20)]
    [InlineData(30, 20, true, 60, 40)]
    [InlineData(29, 20, false, 0, 0)]
    [InlineData(29, 20, true, 0, 0)]
    public void Boxes_count_the_cells_of_regions_large_enough_to_match_in_their_column_doubled_under_double_damage(
        int left, int right, bool isDouble, int shownLeft, int shownRight)
    {
        using var f = new DressingFixture(width: 12, cell: 3);
        var counts = f.Counts();
        counts.Setup(12);
        BoosterButton_MultiplyDamage.IS_ACTIVE = isDouble;
        var empty = new Region();
        // Sixty cells spread over all 12 columns would pass the limit and raise every box, so the
        // zeros in the last two boxes prove that this region is skipped.
        for (var i = 0; i < 60; i++) empty.NearIndices.Add(new int2(i % 12, i / 12));
        counts.OnSetBubbleAmountText(new List<Region> { Split(left, right), empty });

        var boxes = counts.boxLs;
        Assert.Equal((shownLeft.ToString(), shownRight.ToString(), "0", "0"),
            (boxes[0].amountTxt!.Value, boxes[1].amountTxt!.Value, boxes[2].amountTxt!.Value, boxes[3].amountTxt!.Value));
        var lit = shownLeft > 0;
        Assert.Equal(lit, boxes[0].outline!.ActiveSelf);
        Assert.False(boxes[2].outline!.ActiveSelf);
        // The double colour needs both the booster and a count; a box showing 0 keeps the normal
        // colour even while the booster is on.
        Assert.Equal(lit && isDouble ? boxes[0].doubleColor : boxes[0].normalColor, boxes[0].amountTxt!.Color);
        Assert.Equal(boxes[2].normalColor, boxes[2].amountTxt!.Color);

        counts.OnMatch();
        Assert.All(boxes, box => Assert.Equal((0, "0", false), (box.count, box.amountTxt!.Value, box.outline!.ActiveSelf)));
    }

    /// <summary>
    /// After cell, width and model choice, a row gives three board weights, two tunnel weights, the
    /// finish line's width, the highlight's width and the board's x offset.
    /// </summary>
    [Theory]
    [InlineData(2, 14, true, 100f, 0f, 0f, 70f, 0f, 14.15f, 3.73f, -2f)]
    [InlineData(2, 12, true, 0f, 100f, 0f, 30f, 0f, 12.15f, 3.3f, -4f)]
    [InlineData(2, 10, true, 0f, 0f, 100f, 0f, 0f, 10.4f, 2.93f, -6f)]
    [InlineData(2, 16, true, 0f, 0f, 0f, 100f, 0f, 16.1f, 4.13f, 0f)]
    [InlineData(3, 18, false, 100f, 0f, 0f, 0f, 100f, 18.15f, 4.488f, -1.5f)]
    [InlineData(3, 12, false, 0f, 100f, 0f, 0f, 0f, 12.15f, 2.99f, 1.5f)]
    [InlineData(3, 15, false, 0f, 0f, 0f, 100f, 0f, 15.15f, 3.74f, 0f)]
    public void The_models_finish_line_and_highlight_are_fitted_to_each_width_the_models_were_made_for(
        int cell, int width, bool twoSlot, float b0, float b1, float b2, float t0, float t1, float finish, float highlight, float x)
    {
        using var f = new DressingFixture(width: width, cell: cell);
        var visual = f.Visual();
        // Read before Setup moves the board, since the three-slot model is checked as an offset
        // from this point.
        var original = visual.originalPos;
        visual.Setup(width);

        var board = twoSlot ? visual.board_2x2 : visual.boardSkinnedMeshRenderer;
        Assert.True(board.SceneObject.ActiveSelf);
        Assert.False((twoSlot ? visual.boardSkinnedMeshRenderer : visual.board_2x2).SceneObject.ActiveSelf);
        Assert.Equal((b0, b1), (board.GetBlendShapeWeight(0), board.GetBlendShapeWeight(1)));
        // The third weight is compared for the two-slot model only; the three-slot rows carry a 0
        // there that is not used.
        if (twoSlot) Assert.Equal(b2, board.GetBlendShapeWeight(2));
        Assert.Equal((t0, t1), (visual.tunnelSkinnedMeshRenderer.GetBlendShapeWeight(0), visual.tunnelSkinnedMeshRenderer.GetBlendShapeWeight(1)));
        Assert.Equal(finish, visual.finishLine.LocalScale.X, 4);
        Assert.Same(twoSlot ? visual.warningHighlight_2x2 : visual.warningHighlight, visual._warningHighlight);
        Assert.Equal(highlight, visual._warningHighlight!.Size.X, 4);
        // The two models are placed differently: the two-slot one gets x as its local position,
        // the three-slot one gets x added to its original world position.
        if (twoSlot) Assert.Equal(x, board.Transform.LocalPosition.X, 4);
        else Assert.Equal(original + new float3(x, 0f, 0f), board.Transform.Position);

        // The drawn board is as wide as the board, centred on it.
        var bounds = board.Bounds;
        // Checks the outcome independently of the table: whatever the weights and offset are, the
        // drawn mesh must span the board's width around its centre.
        Assert.Equal(width, bounds.Max.X - bounds.Min.X, 3);
        Assert.Equal(f.Board.Transform.Position.X, (bounds.Max.X + bounds.Min.X) * 0.5f, 3);
    }

    [Theory]
    [InlineData(2, 8)]
    [InlineData(3, 9)]
    public void A_width_no_model_was_made_for_gets_the_catch_all_models_stretched_to_it(int cell, int width)
    {
        using var f = new DressingFixture(width: width, cell: cell);
        var visual = f.Visual();
        visual.Setup(width);
        var board = cell == 2 ? visual.board_2x2 : visual.boardSkinnedMeshRenderer;
        var bounds = board.Bounds;
        Assert.Equal(width, bounds.Max.X - bounds.Min.X, 3);
        Assert.Equal(width + BoardFit.FinishOverhang, visual.finishLine.LocalScale.X, 4);
        var highlight = visual._warningHighlight!;
        // The highlight's parent is stretched here, so its own size must be multiplied by the
        // parent's scale to get the width seen.
        Assert.Equal(width + BoardFit.FinishOverhang, highlight.Size.X * highlight.Transform.Parent!.LocalScale.X, 3);
    }

    [Fact]
    public void Highlights_start_hidden_and_the_warning_lights_while_an_obstacle_stands_in_the_bottom_row()
    {
        using var f = new ObstacleFixture(width: 6, height: 7);
        // Two fixtures share one runtime: f holds the board with the obstacles, this one only
        // lends the visuals. Being declared second, it is disposed first, while the runtime it
        // borrowed still exists.
        using var visualLevel = new DressingFixture(width: 6, height: 7, cell: 1, headless: f.Headless);
        var visual = visualLevel.Visual();
        Assert.False(visual.warningHighlight.SceneObject.ActiveSelf);
        Assert.False(visual.warningHighlight_2x2.SceneObject.ActiveSelf);
        visual.Setup(6);
        var warning = DressingPrefabs.BuildWarning(visualLevel.Root, f.Board, visual);

        // Row 5 is one above the bottom row of a board 7 high, so a single move down brings both
        // obstacles into the warning row.
        var bottom = f.Place(2, 5, health: 1);
        var other = f.Place(4, 5, health: 2);
        f.Board.MoveObstaclesDown();
        Assert.True(warning.IsWarningActive);
        Assert.True(visual._warningHighlight!.SceneObject.ActiveSelf);
        Assert.True(bottom.IsPlayingFadeAnim && other.IsPlayingFadeAnim);

        // Both calls are needed to break an obstacle: OnTakeDamage lowers Health and UpdateUI
        // lowers the label. The warning stays on afterwards because the other obstacle is still in
        // the row.
        bottom.OnTakeDamage(1);
        bottom.UpdateUI(1);
        Assert.True(warning.IsWarningActive);
        other.OnTakeDamage(2);
        other.UpdateUI(2);
        // The last obstacle in the row is gone, so the warning, its highlight and the fade
        // animation must all end without a further step.
        Assert.False(warning.IsWarningActive);
        Assert.False(visual._warningHighlight.SceneObject.ActiveSelf);
        Assert.False(other.IsPlayingFadeAnim);
    }
}
