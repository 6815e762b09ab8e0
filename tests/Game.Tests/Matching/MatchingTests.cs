/*
 * Tests a matching turn from the call to MatchBubbles or MatchAfterDrop until dragging unlocks.
 * Each test lays out a small board as text in a MatchFixture, calls the board directly, and
 * compares results such as the recorded signals, the combo count, the regions left and the lock. A
 * plain turn reads as a start and a match for each region, then spawner and end; a chain adds
 * further matches before the end. The cases cover the size limit, several regions at once,
 * two-layer shapes, turns without a match, the length of the lock and held matches.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;

namespace Game.Tests.Matching;

public class MatchingTests
{
    /// <summary>
    /// Five rows of ten make exactly the fixture's default match size of 50. The second layout
    /// lacks only its last cell, so the pair brackets the limit.
    /// </summary>
    private const string FiftyCells = "rrrrrrrrrr/rrrrrrrrrr/rrrrrrrrrr/rrrrrrrrrr/rrrrrrrrrr";
    private const string FortyNineCells = "rrrrrrrrrr/rrrrrrrrrr/rrrrrrrrrr/rrrrrrrrrr/rrrrrrrrr.";

    [Theory]
    [InlineData(FortyNineCells, false)]
    [InlineData(FiftyCells, true)]
    public void A_region_is_matched_from_the_match_size_on(string layout, bool matched)
    {
        using var fixture = new MatchFixture(layout);
        var shape = fixture.Shapes['r'];

        fixture.Board.MatchBubbles(false);

        Assert.Equal(matched ? "start match" : "", string.Join(" ", fixture.Signals));
        Assert.Equal(matched ? 50 : 0, shape.ShootingPieceLs.Count);
        // Regions without an item are empty areas and are left out. A match turns its 50 cells
        // into such an area, so the sum is 0, while 49 unmatched cells keep their region.
        Assert.Equal(matched ? 0 : 49, fixture.Board.regionLs.Where(r => r.Item != null).Sum(r => r.Size));
        Assert.True(fixture.Drag.IsLocked);
    }

    [Fact]
    public void Two_regions_in_one_drop_are_both_shot_each_starting_the_match_and_the_combo_ends_at_0()
    {
        using var fixture = new MatchFixture("rr.bb/rr.bb", matchingCount: 4);
        // Starts from a leftover value, so the final 0 proves a reset and not just an untouched
        // field.
        fixture.Board.comboCount = 5;

        fixture.Board.MatchBubbles(false);

        Assert.Equal("start match start match", string.Join(" ", fixture.Signals));
        Assert.Equal(0, fixture.Board.comboCount);
        Assert.Equal(4, fixture.Shapes['r'].ShootingPieceLs.Count);
        Assert.Equal(4, fixture.Shapes['b'].ShootingPieceLs.Count);
        var region = Assert.Single(fixture.Board.regionLs);
        Assert.Null(region.Item);
        // The shot cells join the two empty ones of the 5x2 board: 4 + 4 + 2 = 10, one region
        // without an item.
        Assert.Equal(10, region.Size);

        fixture.StepUntilUnlocked();

        Assert.Equal("start match start match spawner end", string.Join(" ", fixture.Signals));
    }

    [Fact]
    public void Two_layer_shapes_come_back_in_their_second_colour_and_match_again_as_a_combo()
    {
        // r and b are two-layer: their pieces come back as g and y and match again.
        using var fixture = new MatchFixture("rr..bb/r....b", matchingCount: 3, twoLayer: new[] { "r:g", "b:y" });
        var combo = MakeComboUI(fixture);
        var red = fixture.Shapes['r'];
        var redPieces = red.PieceLs.ToList();

        fixture.Board.MatchBubbles(false);
        var frames = fixture.StepUntilUnlocked();

        // StepUntilUnlocked gives up at 600 frames, so a smaller number shows that the turn ended
        // by itself.
        Assert.True(frames < 600, "the chain ends");
        // The chained match raises no start and counts each region: 1, 2.
        Assert.Equal("start match start match spawner match match spawner end", string.Join(" ", fixture.Signals));
        Assert.Equal(new[] { 0, 0, 1, 2 }, fixture.CombosAtMatch);
        Assert.Same(combo.numberGOs[1], combo.numberImage!.Sprite);
        Assert.All(redPieces, p => Assert.Same(Game.Tests.Board.BoardFixture.ColorOf('g'), p.CurrentColorSO));
        Assert.False(red.isTwoLayer);
        Assert.All(fixture.Board.regionLs, r => Assert.Null(r.Item));
        Assert.False(fixture.Drag.IsLocked);
    }

    [Fact]
    public void A_two_layer_return_that_makes_no_region_ends_the_turn_with_the_pieces_back_on_their_cells()
    {
        using var fixture = new MatchFixture("rr../r...", matchingCount: 3, twoLayer: new[] { "r:g" });
        var cells = new[] { new int2(0, 1), new int2(1, 1), new int2(0, 0) };
        fixture.Board.levelSO!.matchingCount = 3;

        fixture.Board.MatchBubbles(false);
        // The match call itself empties the cells, before a frame is stepped. That leaves time to
        // raise the match size before the pieces return.
        Assert.All(cells, c => Assert.Null(fixture.Board.SlotGrid.Get(c.x, c.y).Item));
        // Back as g the three cells would match again; a larger match size keeps them.
        fixture.Board.levelSO.matchingCount = 4;
        fixture.StepUntilUnlocked();

        Assert.All(cells, c => Assert.Same(Game.Tests.Board.BoardFixture.ColorOf('g'), ((Piece)fixture.Board.SlotGrid.Get(c.x, c.y).Item!).CurrentColorSO));
        Assert.Equal("start match spawner spawner end", string.Join(" ", fixture.Signals));
        Assert.Contains(fixture.Board.regionLs, r => r.Item != null && r.Size == 3);
    }

    /// <summary>
    /// With isMoveDown off the spawner is not asked and the wait ends after one frame. With it on
    /// there is one question, and a yes from the spawner costs a second frame.
    /// </summary>
    [Theory]
    [InlineData(true, false, 1, 1)]
    [InlineData(true, true, 1, 2)]
    [InlineData(false, true, 0, 1)]
    public void A_drop_that_matches_nothing_still_waits_asks_the_spawner_and_unlocks(bool isMoveDown, bool pushed, int asks, int framesToUnlock)
    {
        using var fixture = new MatchFixture("rr../r...", matchingCount: 50, isMoveDown: isMoveDown);
        fixture.PushAnswer = pushed;

        fixture.Board.MatchAfterDrop();

        // Locked at once, asked only after the frame's updates.
        Assert.True(fixture.Drag.IsLocked);
        Assert.Equal(0, fixture.SpawnerAsks);
        Assert.Equal(framesToUnlock, fixture.StepUntilUnlocked());
        Assert.Equal(asks, fixture.SpawnerAsks);
        Assert.Equal(asks == 1 ? "spawner end" : "end", string.Join(" ", fixture.Signals));
    }

    [Fact]
    public void Dragging_stays_locked_until_the_frame_the_last_bullet_lands()
    {
        using var fixture = new MatchFixture("rrrr/rrrr", matchingCount: 8);
        var shape = fixture.Shapes['r'];

        fixture.Board.MatchBubbles(false);
        var lockedWhileShooting = true;
        var frames = 0;
        while (shape.isShooting && frames++ < 600)
        {
            fixture.Headless.Step();
            // isShooting is read again after the step, so the frame in which the last bullet lands
            // is left out: by then the lock is gone and "end" has been raised. The &= keeps a
            // single failure from being overwritten by later frames.
            if (shape.isShooting) lockedWhileShooting &= fixture.Drag.IsLocked && !fixture.Signals.Contains("end");
        }

        Assert.True(lockedWhileShooting);
        Assert.False(fixture.Drag.IsLocked);
        Assert.Equal("end", fixture.Signals[^1]);
        Assert.Empty(fixture.Pool.activeBullet);
    }

    [Fact]
    public void A_held_match_reports_its_region_shoots_nothing_and_is_shot_when_released()
    {
        using var fixture = new MatchFixture("rr.bb/rr.bb", matchingCount: 4);
        global::Board.stopMatchingFTUE = true;

        fixture.Board.MatchBubbles(false);

        // The start is raised, but only the r region is reported, although the b region is large
        // enough as well.
        Assert.Equal("start held", string.Join(" ", fixture.Signals));
        Assert.Same(fixture.Shapes['r'], ((Piece)Assert.Single(fixture.HeldRegions).Item!).Bubbles);
        Assert.Equal(0, fixture.Board.Volleys.RunningCount);
        Assert.False(fixture.Drag.IsLocked);
        Assert.False(fixture.Board.IsWaitingForAnimation);
        Assert.NotNull(fixture.Board.SlotGrid.Get(0, 0).Item);

        // The flag is static, so it holds matches until it is cleared here. The same board is then
        // matched afresh, which is why a second start follows "held" before both regions are shot.
        global::Board.stopMatchingFTUE = false;
        fixture.Board.MatchBubbles(false);
        fixture.StepUntilUnlocked();

        Assert.Equal("start held start match start match spawner end", string.Join(" ", fixture.Signals));
        Assert.All(fixture.Board.regionLs, r => Assert.Null(r.Item));
    }

    private static ComboUI MakeComboUI(MatchFixture fixture)
    {
        var combo = new Engine.Core.SceneObject("ComboUI").AddComponent<ComboUI>();
        combo.numberImage = new Engine.Core.SceneObject("Number").AddComponent<Image>();
        // Creates Combo1 to Combo5 in order, so the sprite for combo n sits at index n - 1; a
        // chain ending at 2 shows index 1.
        for (var i = 1; i <= 5; i++) combo.numberGOs.Add(new Sprite("Combo" + i));
        fixture.Board.comboUI = combo;
        return combo;
    }
}
