using Engine.Mathematics;

/// <summary>
/// Partitions the valid cells into regions (empty areas, and pieces of one colour) and clamps an
/// index to the nearest valid empty cell: breadth-first searches over reused buffers, so a rebuild
/// allocates nothing once warm.
/// </summary>
public sealed class RegionBuilder
{
    private readonly Stack<Region> _regionPool = new();
    private readonly Queue<int2> _searchQueue = new();
    private readonly HashSet<int2> _searchVisited = new();
    private bool[,] _visited = new bool[0, 0];

    /// <summary>
    /// Rebuilds <paramref name="regions"/> from <paramref name="items"/> (a preview), or from the
    /// slots' items without one; validity always comes from the slots. Regions of the last build
    /// are reused, so a region is only meaningful until the next build.
    /// </summary>
    public void Build(BoardCells cells, Grid<BaseItem>? items, List<Region> regions)
    {
        foreach (var region in regions) _regionPool.Push(region);
        regions.Clear();
        var size = cells.Size;
        if (_visited.GetLength(0) != size.x || _visited.GetLength(1) != size.y) _visited = new bool[size.x, size.y];
        else Array.Clear(_visited);
        for (var x = 0; x < size.x; x++)
            for (var y = 0; y < size.y; y++)
                if (cells.IsValidIndex(x, y) && !_visited[x, y])
                    StartRegion(cells, new int2(x, y), items, regions);
    }

    private void StartRegion(BoardCells cells, int2 start, Grid<BaseItem>? items, List<Region> regions)
    {
        _visited[start.x, start.y] = true;
        var item = ItemAt(cells, start, items);
        if (item != null && item is not Piece) return;

        var region = RentRegion(item, cells.Size);
        region.NearIndices.Add(start);
        _searchQueue.Clear();
        _searchQueue.Enqueue(start);
        var directions = cells.FillDirections;
        while (_searchQueue.TryDequeue(out var cell))
            foreach (var direction in directions)
                TryJoin(cells, region, cell + direction, items);
        regions.Add(region);
    }

    private void TryJoin(BoardCells cells, Region region, int2 neighbour, Grid<BaseItem>? items)
    {
        if (!cells.IsValidIndex(neighbour) || _visited[neighbour.x, neighbour.y]) return;
        var item = ItemAt(cells, neighbour, items);
        var joins = region.Item == null ? item == null : Piece.IsSameColor(region.Item, item);
        if (!joins) return;
        _visited[neighbour.x, neighbour.y] = true;
        region.NearIndices.Add(neighbour);
        _searchQueue.Enqueue(neighbour);
    }

    private static BaseItem? ItemAt(BoardCells cells, int2 cell, Grid<BaseItem>? items) =>
        items != null ? items.Get(cell.x, cell.y) : cells.SlotItem(cell.x, cell.y);

    /// <summary>
    /// Makes the buffers and <paramref name="regions"/> idle regions for a board of <paramref name="size"/>
    /// before play, so that the first rebuilds of a level allocate nothing either.
    /// </summary>
    public void Reserve(int2 size, int regions)
    {
        var cells = size.x * size.y;
        if (_visited.GetLength(0) != size.x || _visited.GetLength(1) != size.y) _visited = new bool[size.x, size.y];
        // The clamp search may also walk the ring around the board.
        _searchQueue.EnsureCapacity((size.x + 2) * (size.y + 2));
        _searchVisited.EnsureCapacity((size.x + 2) * (size.y + 2));
        while (_regionPool.Count < regions) _regionPool.Push(new Region(cells));
    }

    private Region RentRegion(BaseItem? item, int2 size)
    {
        var region = _regionPool.Count > 0 ? _regionPool.Pop() : new Region(size.x * size.y);
        region.Reset(item);
        return region;
    }

    /// <summary>
    /// Moves an index that is not a valid empty cell to the nearest valid empty cell, breadth-first
    /// in fill-direction order. Indices with a negative row stay as they are, and so does every
    /// index when the board has no valid empty cell.
    /// </summary>
    public void ClampIndex(BoardCells cells, ref int2 index)
    {
        if (index.y < 0 || cells.IsValidEmpty(index)) return;

        // Only the board, one ring around it and the way in from the start can lead to a cell,
        // so the search stays inside their bounding box and ends on a full board.
        var size = cells.Size;
        var min = new int2(Math.Min(-1, index.x), Math.Min(-1, index.y));
        var max = new int2(Math.Max(size.x, index.x), Math.Max(size.y, index.y));
        _searchQueue.Clear();
        _searchVisited.Clear();
        _searchQueue.Enqueue(index);
        _searchVisited.Add(index);
        var directions = cells.FillDirections;
        while (_searchQueue.TryDequeue(out var cell))
        {
            foreach (var direction in directions)
            {
                var neighbour = cell + direction;
                if (cells.IsValidEmpty(neighbour))
                {
                    index = neighbour;
                    return;
                }
                if (InBox(neighbour, min, max) && _searchVisited.Add(neighbour))
                    _searchQueue.Enqueue(neighbour);
            }
        }
    }

    private static bool InBox(int2 cell, int2 min, int2 max) =>
        cell.x >= min.x && cell.x <= max.x && cell.y >= min.y && cell.y <= max.y;
}
