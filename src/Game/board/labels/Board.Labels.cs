using Engine.Mathematics;

/// <summary>
/// Count labels: every area of one colour with <see cref="LabelMinimumSize"/> or more cells shows
/// its count on the piece at the middle of the largest rectangle inside it, pulsing once the
/// area is large enough to match.
/// </summary>
public sealed partial class Board
{
    public const int LabelMinimumSize = 8;

    /// <summary>The whole region list after each label refresh; the matched-count display listens.</summary>
    public static event Action<List<Region>>? OnSetBubbleAmountText;

    /// <summary>The running level, given by the level controller.</summary>
    public LevelSO? levelSO { get; set; }

    /// <summary>The level's match size; the asset default without a level.</summary>
    public int MatchingCount => levelSO?.matchingCount ?? DefaultMatchingCount;

    private const int DefaultMatchingCount = 50;

    private int[] _rowRuns = [];
    private int[] _histogramStack = [];

    partial void RefreshRegionLabels() => SetTextAtCenterPosition(_tempItemGrid, _regionLs);

    /// <summary>Refreshes every label from the given items and regions, then hands the regions to listeners.</summary>
    public void SetTextAtCenterPosition(Grid<BaseItem> tempSlotGrid, List<Region> regionLs)
    {
        foreach (var region in regionLs)
            if (region.Item != null) RefreshLabel(tempSlotGrid, region);
        OnSetBubbleAmountText?.Invoke(regionLs);
    }

    private void RefreshLabel(Grid<BaseItem> items, Region region)
    {
        var (x1, y1, x2, y2) = GetLargestAreaInRegion(region);
        if (x1 < 0) return;
        region.CenterIndex = new int2((x1 + x2) / 2, (y1 + y2) / 2);
        var piece = region.Size >= LabelMinimumSize ? items.Get(region.CenterIndex.x, region.CenterIndex.y) as Piece : null;
        // The carrier is not hidden on the way: switching an object off and on again costs a hierarchy walk.
        foreach (var index in region.NearIndices)
            if (items.Get(index.x, index.y) is Piece other && other != piece) other.SetTextActive(false);
        if (piece == null) return;

        piece.SetTextActive(true);
        var label = piece.RegionText;
        if (label == null) return;
        label.SetText(CountText.Of(region.Size));
        label.SetTextAnimation(region.Size >= MatchingCount);
        // The label adds half a cell; an even span's middle lies half a cell up, an odd one's on the slot.
        var position = SlotGrid.Get(region.CenterIndex.x, region.CenterIndex.y).Transform.Position;
        if ((x1 + x2) % 2 == 0) position.X -= 0.5f;
        if ((y1 + y2) % 2 == 0) position.Z -= 0.5f;
        label.SetCanvasPosition(position);
    }

    /// <summary>The largest rectangle of valid region cells, (x1, y1, x2, y2); all −1 when there is none. The first found wins ties.</summary>
    public (int x1, int y1, int x2, int y2) GetLargestAreaInRegion(Region region)
    {
        if (_rowRuns.Length != Size.y) _rowRuns = new int[Size.y];
        Array.Clear(_rowRuns);
        var best = 0;
        var rectangle = (-1, -1, -1, -1);
        for (var x = 0; x < Size.x; x++)
        {
            for (var row = 0; row < Size.y; row++)
                _rowRuns[row] = IsValidIndex(x, row) && region.Contains(new int2(x, row)) ? _rowRuns[row] + 1 : 0;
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
