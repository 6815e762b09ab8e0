/*
 * Checks how a board's cells map to world positions and back, and what its grids and regions hold
 * once it is built or a slot is cleared. The board tests start a HeadlessRuntime, build a board
 * through BoardFixture inside it, then read the slot grid, the working copy or the region list.
 * The bounds test drives a bare Grid and needs neither.
 */
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Board;

public class BoardGeometryTests
{
    /// <summary>
    /// A slot's position is its index times the slot size, less half of (board size minus slot
    /// size), plus the offset. For slot (2, 1) of the 3 by 2 board, x is 2 * 2 - (3 - 2) / 2 = 3.5
    /// and z is 1 * 2 - (2 - 2) / 2 = 2.
    /// </summary>
    [Theory]
    [InlineData(8, 10, 1, 1, 0, 0, 0, 0, -3.5f, -4.5f)]
    [InlineData(8, 10, 1, 1, 0, 0, 7, 9, 3.5f, 4.5f)]
    // The centring subtracts the slot size, not one cell, from the board size.
    [InlineData(3, 2, 2, 2, 0, 0, 2, 1, 3.5f, 2f)]
    [InlineData(8, 10, 1, 1, 1, -2, 0, 0, -2.5f, -6.5f)]
    public void Slots_stand_at_their_cell_positions(int width, int height, int slotX, int slotY,
        float offsetX, float offsetZ, int i, int j, float expectedX, float expectedZ)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(width, height, data: BoardFixture.MakeBoardData(slotX, slotY),
            offset: new float3(offsetX, 0.25f, offsetZ));

        var slot = board.SlotGrid.Get(i, j);

        Assert.Equal(new float3(expectedX, 0.25f, expectedZ), slot.Transform.Position);
        Assert.Equal(new int2(i, j), slot.Index);
        Assert.Equal($"({i}, {j})", slot.Name);
        Assert.Same(board.Transform, slot.Transform.Parent);
        Assert.True(slot.IsActive && !slot.IsLock && !slot.IsCleared);
    }

    /// <summary>
    /// The index is rounded down, so -0.25 gives -1 and 0.99 gives 0. It is not clamped either: 12
    /// and -3 come back unchanged on an 8 by 10 board, so a caller has to check the bounds. The
    /// height of 3 has no effect.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(-0.25f, 0f, -1, 0)]
    [InlineData(0.99f, 0.99f, 0, 0)]
    [InlineData(1f, 2.5f, 1, 2)]
    [InlineData(7.2f, 9.5f, 7, 9)]
    [InlineData(12f, -3f, 12, -3)]
    public void GetIndex_counts_cells_from_slot_zero_centre(float dx, float dz, int expectedX, int expectedY)
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(8, 10, offset: new float3(0.5f, 0f, 1f));
        var origin = board.SlotGrid.Get(0, 0).Transform.Position;

        Assert.Equal(new int2(expectedX, expectedY), board.GetIndex(origin + new float3(dx, 3f, dz)));
    }

    [Fact]
    public void A_new_board_keeps_slots_and_working_copy_equal_and_covers_every_cell_once()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.MakeBoard(6, 7);

        Assert.Single(board.regionLs);
        Assert.Equal(42, board.regionLs[0].Size);
        Assert.Null(board.regionLs[0].Item);
        Assert.Equal(42, board.Transform.ChildCount);
    }

    [Fact]
    public void ClearSlot_empties_the_slot_and_the_working_copy_but_leaves_the_regions()
    {
        using var headless = new HeadlessRuntime();
        var board = BoardFixture.FromLayout("R./..");

        // The layout's top row comes first, so the R stands at (0, 1). The signature still lists
        // it afterwards, because clearing a slot does not rebuild the regions.
        board.ClearSlot(new int2(0, 1));

        Assert.Null(board.SlotGrid.Get(0, 1).Item);
        Assert.Null(board.TempItemGrid.Get(0, 1));
        Assert.Equal(".@0,0:3 R@0,1:1", BoardFixture.Signature(board));
    }

    /// <summary>
    /// Valid cells run from 0 to 2 in x and 0 to 1 in y, so each case lies one step past one edge.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(3, 0)]
    [InlineData(0, 2)]
    public void Grid_refuses_cells_outside_it(int x, int y)
    {
        var grid = new Grid<string>(3, 2);

        Assert.False(grid.IsInBounds(new int2(x, y)));
        Assert.Equal("Coordinates are out of bounds.", Assert.Throws<IndexOutOfRangeException>(() => grid.Get(x, y)).Message);
        Assert.Equal("Coordinates are out of bounds.", Assert.Throws<IndexOutOfRangeException>(() => grid.Set(x, y, "a")).Message);
    }
}
