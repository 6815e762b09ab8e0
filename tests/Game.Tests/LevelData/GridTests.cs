/*
 * Pins down the rules of Grid: which cells exist, what an empty one holds and who owns the matrix.
 * Get and Set throw outside the bounds, while IsInBounds answers without throwing. CopyMatrix
 * takes over the caller's array if its size matches and throws otherwise.
 */
using Engine.Mathematics;

namespace Game.Tests.LevelData;

public class GridTests
{
    /// <summary>
    /// A grid of 4 by 2 has x from 0 to 3 and y from 0 to 1, so (3, 1) is the last cell and (4, 0)
    /// and (0, 2) are the first ones beyond.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(3, 1, true)]
    [InlineData(-1, 0, false)]
    [InlineData(4, 0, false)]
    [InlineData(0, 2, false)]
    [InlineData(0, -1, false)]
    public void Cells_outside_the_grid_fail_with_the_bounds_message(int x, int y, bool inside)
    {
        var grid = new Grid<string>(4, 2);
        Assert.Equal(inside, grid.IsInBounds(x, y));
        Assert.Equal(inside, grid.IsInBounds(new int2(x, y)));
        if (inside)
        {
            grid.Set(x, y, "a");
            Assert.Equal("a", grid.Get(x, y));
            Assert.Equal("a", grid.Matrix[x, y]);
            return;
        }
        Assert.Equal("Coordinates are out of bounds.", Assert.Throws<IndexOutOfRangeException>(() => grid.Get(x, y)).Message);
        Assert.Equal("Coordinates are out of bounds.", Assert.Throws<IndexOutOfRangeException>(() => grid.Set(x, y, "a")).Message);
    }

    [Fact]
    public void A_new_or_cleared_grid_is_empty()
    {
        var grid = new Grid<string>(3, 2);
        Assert.Equal((3, 2), (grid.Width, grid.Height));
        Assert.All(grid.Matrix.Cast<string?>(), Assert.Null);
        grid.Set(2, 1, "a");
        grid.Clear();
        Assert.Null(grid.Get(2, 1));
    }

    [Fact]
    public void An_adopted_matrix_is_shared_not_copied()
    {
        var grid = new Grid<int>(2, 2);
        var cells = new int[2, 2];
        // Despite its name, CopyMatrix keeps a reference, so writes show on both sides: the 5 set
        // through the grid appears in cells, and the 7 put into cells is read back through Get.
        grid.CopyMatrix(cells);
        grid.Set(1, 0, 5);
        Assert.Equal(5, cells[1, 0]);
        cells[0, 1] = 7;
        Assert.Equal(7, grid.Get(0, 1));
    }

    [Fact]
    public void A_matrix_of_another_size_is_refused()
    {
        var grid = new Grid<int>(2, 2);
        Assert.Throws<ArgumentException>(() => grid.CopyMatrix(new int[3, 2]));
        Assert.Equal((2, 2), (grid.Matrix.GetLength(0), grid.Matrix.GetLength(1)));
    }
}
