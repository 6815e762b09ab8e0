using Engine.Mathematics;

/// <summary>
/// Drag previews: a shape lands in its own form around its centre piece when every cell is free
/// there, or else is poured into the empty area around the cell, nearest cells first. The plan is
/// written into the working copy, and each piece is moved onto its cell as it is laid.
/// </summary>
public sealed class PlacementPlanner
{
    private readonly List<int2> _frontier = new();
    private readonly TwoColorSplit _twoColor = new();
    private bool[,] _occupied = new bool[0, 0];
    private int2[] _sortedDirections = [];
    private BoardCells _cells = null!;
    private IPieceMover _mover = null!;

    /// <summary>Makes the buffers for a board of <paramref name="size"/> with <paramref name="directions"/> fill directions, before play.</summary>
    public void Reserve(int2 size, int directions)
    {
        if (_occupied.GetLength(0) != size.x || _occupied.GetLength(1) != size.y) _occupied = new bool[size.x, size.y];
        _frontier.EnsureCapacity(size.x * size.y);
        if (_sortedDirections.Length != directions) _sortedDirections = new int2[directions];
        _twoColor.Reserve(size.x * size.y);
    }

    /// <summary>
    /// Lays out a preview of the shape at the cell. Anything past the validity and region tests
    /// starts from the slots' items again, so a refused preview leaves no earlier one behind.
    /// </summary>
    public PlacementResult Plan(BoardCells cells, List<Region> regions, Bubbles bubbles, int2 placementIndex, int2 dragDirection, IPieceMover mover)
    {
        _cells = cells;
        _mover = mover;
        if (!cells.IsValidIndex(placementIndex)) return PlacementResult.InvalidIndex;
        if (!FitsRegionAt(regions, bubbles, placementIndex)) return PlacementResult.RegionTooSmall;

        MarkOccupied();
        cells.CopySlotsToItems();
        if (_occupied[placementIndex.x, placementIndex.y]) return PlacementResult.Occupied;
        if (bubbles is MultiColorBubbles multiColorBubbles)
            return _twoColor.Place(this, multiColorBubbles, placementIndex, dragDirection)
                ? PlacementResult.Placed
                : PlacementResult.PourFailed;

        if (FitsInOwnForm(bubbles, placementIndex))
        {
            LayInOwnForm(bubbles, placementIndex);
            return PlacementResult.Placed;
        }
        return Pour(bubbles, placementIndex, dragDirection, enterIntoGrid: true, shapeCells: null)
            ? PlacementResult.Placed
            : PlacementResult.PourFailed;
    }

    internal BoardCells Cells => _cells;

    /// <summary>Enters the piece into the working copy at the cell and moves it there.</summary>
    internal void Lay(Piece piece, int2 cell)
    {
        _cells.Items.Set(cell.x, cell.y, piece);
        _mover.MovePiece(piece, cell);
    }

    private bool FitsRegionAt(List<Region> regions, Bubbles bubbles, int2 cell)
    {
        foreach (var region in regions)
            if (region.Contains(cell)) return bubbles.IsFitInRegion(region);
        return true;
    }

    /// <summary>Occupancy comes from the slots, never from an earlier preview.</summary>
    private void MarkOccupied()
    {
        var size = _cells.Size;
        if (_occupied.GetLength(0) != size.x || _occupied.GetLength(1) != size.y) _occupied = new bool[size.x, size.y];
        for (var x = 0; x < size.x; x++)
            for (var y = 0; y < size.y; y++)
                _occupied[x, y] = _cells.SlotItem(x, y) != null;
    }

    private bool IsFree(int2 cell) => _cells.IsValidIndex(cell) && !_occupied[cell.x, cell.y];

    /// <summary>Target of a shape cell when the shape's centre piece sits on <paramref name="placementIndex"/>.</summary>
    internal static int2 TargetOf(int q, int r, int2 center, int2 placementIndex) =>
        new(q - center.x + placementIndex.x, r - center.y + placementIndex.y);

    internal bool FitsInOwnForm(Bubbles bubbles, int2 placementIndex)
    {
        var grid = bubbles.PieceGrid;
        var center = bubbles.GetCenterPieceIndex();
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
                if (grid.Get(q, r) != null && !IsFree(TargetOf(q, r, center, placementIndex)))
                    return false;
        return true;
    }

    private void LayInOwnForm(Bubbles bubbles, int2 placementIndex)
    {
        var grid = bubbles.PieceGrid;
        var center = bubbles.GetCenterPieceIndex();
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
            {
                var piece = grid.Get(q, r);
                if (piece != null) Lay(piece, TargetOf(q, r, center, placementIndex));
            }
    }

    /// <summary>
    /// Pours the shape's pieces, in their order, onto the nearest free cells around the placement
    /// cell. A one-colour shape enters each piece into the working copy as it goes; a two-colour
    /// shape only moves them and collects the cells. False when free cells ran out first.
    /// </summary>
    internal bool Pour(Bubbles bubbles, int2 placementIndex, int2 dragDirection, bool enterIntoGrid, List<int2>? shapeCells)
    {
        SortDirections(dragDirection);
        _frontier.Clear();
        _frontier.Add(placementIndex);
        _occupied[placementIndex.x, placementIndex.y] = true;
        var laid = 0;
        var pieces = bubbles.PieceLs;
        while (_frontier.Count > 0 && laid < pieces.Count)
        {
            var piece = pieces[laid++];
            var cell = _frontier[0];
            _frontier.RemoveAt(0);
            if (enterIntoGrid) _cells.Items.Set(cell.x, cell.y, piece);
            _mover.MovePiece(piece, cell);
            shapeCells?.Add(cell);
            GrowFrontier(cell);
            SortFrontier(placementIndex);
        }
        return laid == pieces.Count;
    }

    private void GrowFrontier(int2 cell)
    {
        foreach (var direction in _sortedDirections)
        {
            var neighbour = cell + direction;
            if (!IsFree(neighbour)) continue;
            _frontier.Add(neighbour);
            _occupied[neighbour.x, neighbour.y] = true;
        }
    }

    /// <summary>The fill directions nearest the drag direction first; equal ones keep their list order.</summary>
    private void SortDirections(int2 dragDirection)
    {
        var directions = _cells.FillDirections;
        if (_sortedDirections.Length != directions.Length) _sortedDirections = new int2[directions.Length];
        Array.Copy(directions, _sortedDirections, directions.Length);
        for (var i = 1; i < _sortedDirections.Length; i++)
        {
            var item = _sortedDirections[i];
            var key = SquaredDistance(item, dragDirection);
            var j = i - 1;
            while (j >= 0 && SquaredDistance(_sortedDirections[j], dragDirection) > key)
            {
                _sortedDirections[j + 1] = _sortedDirections[j];
                j--;
            }
            _sortedDirections[j + 1] = item;
        }
    }

    /// <summary>
    /// Nearest cells to the placement cell first. The sort is stable, so among equally near cells
    /// the pour prefers those that joined first, which is the drag direction.
    /// </summary>
    private void SortFrontier(int2 placementIndex)
    {
        for (var i = 1; i < _frontier.Count; i++)
        {
            var item = _frontier[i];
            var key = SquaredDistance(item, placementIndex);
            var j = i - 1;
            while (j >= 0 && SquaredDistance(_frontier[j], placementIndex) > key)
            {
                _frontier[j + 1] = _frontier[j];
                j--;
            }
            _frontier[j + 1] = item;
        }
    }

    private static int SquaredDistance(int2 a, int2 b)
    {
        var dx = a.x - b.x;
        var dy = a.y - b.y;
        return dx * dx + dy * dy;
    }

    /// <summary>The fill directions in the order a pour walks them for this drag direction.</summary>
    public ReadOnlySpan<int2> FillDirectionsToward(BoardCells cells, int2 dragDirection)
    {
        _cells = cells;
        SortDirections(dragDirection);
        return _sortedDirections;
    }
}
