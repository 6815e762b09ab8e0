using Engine.Mathematics;

/// <summary>
/// Where a region's count label goes: the middle of the largest rectangle of valid cells inside the
/// region, found column by column with the histogram stack method over reused buffers.
/// </summary>
public sealed class RegionLabels
{
    private int[] _rowRuns = [];
    private int[] _histogramStack = [];

    /// <summary>Makes the buffers for a board of <paramref name="size"/> before play.</summary>
    public void Reserve(int2 size)
    {
        if (_rowRuns.Length != size.y) _rowRuns = new int[size.y];
        if (_histogramStack.Length < size.y + 1) _histogramStack = new int[size.y + 1];
    }

    /// <summary>The largest rectangle of valid region cells, (x1, y1, x2, y2); all −1 when there is none. The first found wins ties.</summary>
    public (int x1, int y1, int x2, int y2) LargestArea(BoardCells cells, Region region)
    {
        var size = cells.Size;
        if (_rowRuns.Length != size.y) _rowRuns = new int[size.y];
        Array.Clear(_rowRuns);
        var best = 0;
        var rectangle = (-1, -1, -1, -1);
        for (var x = 0; x < size.x; x++)
        {
            for (var row = 0; row < size.y; row++)
                _rowRuns[row] = cells.IsValidIndex(x, row) && region.Contains(new int2(x, row)) ? _rowRuns[row] + 1 : 0;
            var (area, first, last, height) = LargestRectangleHistogram(_rowRuns);
            if (area <= best) continue;
            best = area;
            rectangle = (x - height + 1, first, x, last);
        }
        return rectangle;
    }

    /// <summary>Largest rectangle under a histogram by the stack method: (area, first bar, last bar, height). The first found wins ties.</summary>
    public (int area, int first, int last, int height) LargestRectangleHistogram(int[] heights)
    {
        var n = heights.Length;
        if (_histogramStack.Length < n + 1) _histogramStack = new int[n + 1];
        var stack = _histogramStack;
        var top = 0;
        var best = (area: 0, first: 0, last: 0, height: 0);
        for (var i = 0; i <= n; i++)
        {
            var h = i == n ? 0 : heights[i];
            while (top > 0 && h < heights[stack[top - 1]])
            {
                var t = heights[stack[--top]];
                var first = top == 0 ? 0 : stack[top - 1] + 1;
                var width = top == 0 ? i : i - stack[top - 1] - 1;
                if (t * width > best.area) best = (t * width, first, i - 1, t);
            }
            stack[top++] = i;
        }
        return best;
    }
}
