using Engine.Mathematics;

/// <summary>Region building and clamping: breadth-first searches over reused buffers.</summary>
public sealed partial class Board
{
    private readonly Stack<Region> _regionPool = new();
    private readonly Queue<int2> _searchQueue = new();
    private readonly HashSet<int2> _searchVisited = new();
    private bool[,] _visited = new bool[0, 0];

    private void AllocateSearchState() => _visited = new bool[Size.x, Size.y];

    /// <summary>Rebuilds the regions from the slots' items.</summary>
    public void BuildRegions() => BuildRegions(null);

    /// <summary>Rebuilds the regions from the given items (a preview); validity always comes from the slots.</summary>
    public void BuildRegions(Grid<BaseItem>? tempSlotGrid)
    {
        RecycleRegions();
        Array.Clear(_visited);
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                if (IsValidIndex(x, y) && !_visited[x, y])
                    StartRegion(new int2(x, y), tempSlotGrid);
    }

    private void StartRegion(int2 start, Grid<BaseItem>? items)
    {
        _visited[start.x, start.y] = true;
        var item = ItemAt(start, items);
        if (item != null && item is not Piece) return;

        var region = RentRegion(item);
        region.NearIndices.Add(start);
        _searchQueue.Clear();
        _searchQueue.Enqueue(start);
        while (_searchQueue.TryDequeue(out var cell))
            foreach (var direction in _fillDirections)
                TryJoin(region, cell + direction, items);
        _regionLs.Add(region);
    }

    private void TryJoin(Region region, int2 neighbour, Grid<BaseItem>? items)
    {
        if (!IsValidIndex(neighbour) || _visited[neighbour.x, neighbour.y]) return;
        var item = ItemAt(neighbour, items);
        var joins = region.Item == null ? item == null : Piece.IsSameColor(region.Item, item);
        if (!joins) return;
        _visited[neighbour.x, neighbour.y] = true;
        region.NearIndices.Add(neighbour);
        _searchQueue.Enqueue(neighbour);
    }

    private BaseItem? ItemAt(int2 cell, Grid<BaseItem>? items) =>
        items != null ? items.Get(cell.x, cell.y) : SlotGrid.Get(cell.x, cell.y).Item;

    private Region RentRegion(BaseItem? item)
    {
        var region = _regionPool.Count > 0 ? _regionPool.Pop() : new Region(Size.x * Size.y);
        region.Reset(item);
        return region;
    }

    private void RecycleRegions()
    {
        foreach (var region in _regionLs) _regionPool.Push(region);
        _regionLs.Clear();
    }

    /// <summary>
    /// Moves an index that is not a valid empty cell to the nearest valid empty cell, breadth-first
    /// in fill-direction order. Indices with a negative row stay as they are, and so does every
    /// index when the board has no valid empty cell.
    /// </summary>
    public void ClampIndex(ref int2 index)
    {
        if (index.y < 0 || IsValidEmpty(index)) return;

        // Only the board, one ring around it and the way in from the start can lead to a cell,
        // so the search stays inside their bounding box and ends on a full board.
        var min = new int2(Math.Min(-1, index.x), Math.Min(-1, index.y));
        var max = new int2(Math.Max(Size.x, index.x), Math.Max(Size.y, index.y));
        _searchQueue.Clear();
        _searchVisited.Clear();
        _searchQueue.Enqueue(index);
        _searchVisited.Add(index);
        while (_searchQueue.TryDequeue(out var cell))
        {
            foreach (var direction in _fillDirections)
            {
                var neighbour = cell + direction;
                if (IsValidEmpty(neighbour))
                {
                    index = neighbour;
                    return;
                }
                if (InBox(neighbour, min, max) && _searchVisited.Add(neighbour))
                    _searchQueue.Enqueue(neighbour);
            }
        }
    }

    private bool IsValidEmpty(int2 cell) => IsValidIndex(cell) && SlotGrid.Get(cell.x, cell.y).Item == null;

    private static bool InBox(int2 cell, int2 min, int2 max) =>
        cell.x >= min.x && cell.x <= max.x && cell.y >= min.y && cell.y <= max.y;
}
