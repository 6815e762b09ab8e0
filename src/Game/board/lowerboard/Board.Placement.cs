using Engine.Logging;
using Engine.Mathematics;

/// <summary>
/// Drag previews: a shape lands in its own form around its centre piece when every cell is free
/// there, or else is poured into the empty area around the cell, nearest cells first. The
/// preview lives in the working copy and the regions; the slots change only at the commit.
/// </summary>
public sealed partial class Board
{
    public const string InvalidIndexMessage = "Invalid index";
    public const string HasOtherBubblesMessage = "Has other bubbles";
    public const string PourFailedMessage = "Whyyy";

    private bool[,] _occupied = new bool[0, 0];
    private int2[] _sortedDirections = [];
    private readonly List<int2> _frontier = new();

    /// <summary>Lays out a preview of the shape at the cell; true when it was laid out.</summary>
    public bool PlaceBubbles(Bubbles bubbles, int2 placementIndex, int2 dragDirection)
    {
        if (!IsValidIndex(placementIndex))
        {
            Log.Info(InvalidIndexMessage);
            return false;
        }
        if (!FitsRegionAt(bubbles, placementIndex)) return false;

        MarkOccupied();
        CopySlotsToTempGrid();
        if (_occupied[placementIndex.x, placementIndex.y])
        {
            Log.Info(HasOtherBubblesMessage);
            return false;
        }
        if (bubbles is MultiColorBubbles multiColorBubbles)
            return PlaceBubbles(multiColorBubbles, placementIndex, dragDirection);

        if (FitsInOwnForm(bubbles, placementIndex))
        {
            LayInOwnForm(bubbles, placementIndex);
            RefreshPreview();
            return true;
        }
        if (!Pour(bubbles, placementIndex, dragDirection, enterIntoGrid: true, shapeCells: null))
        {
            Log.Info(PourFailedMessage);
            return false;
        }
        RefreshPreview();
        return true;
    }

    /// <summary>Moves the piece onto the slot of <paramref name="idx"/> and records that cell as its board cell.</summary>
    public void SetPiecePos(int2 idx, Piece piece)
    {
        piece.Transform.Position = SlotGrid.Get(idx.x, idx.y).Transform.Position;
        piece.BoardIndex = idx;
    }

    /// <summary>Rebuilds the preview with the shape's pieces on the cells they already hold.</summary>
    public bool PlaceBubblesAtCurrentPosition(Bubbles bubbles)
    {
        CopySlotsToTempGrid();
        var grid = bubbles.PieceGrid;
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
            {
                var piece = grid.Get(q, r);
                if (piece != null) _tempItemGrid.Set(piece.BoardIndex.x, piece.BoardIndex.y, piece);
            }
        RefreshPreview();
        return true;
    }

    private bool FitsRegionAt(Bubbles bubbles, int2 cell)
    {
        foreach (var region in _regionLs)
            if (region.Contains(cell)) return bubbles.IsFitInRegion(region);
        return true;
    }

    /// <summary>Occupancy comes from the slots, never from an earlier preview.</summary>
    private void MarkOccupied()
    {
        if (_occupied.GetLength(0) != Size.x || _occupied.GetLength(1) != Size.y) _occupied = new bool[Size.x, Size.y];
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                _occupied[x, y] = SlotGrid.Get(x, y).Item != null;
    }

    private void CopySlotsToTempGrid()
    {
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                _tempItemGrid.Set(x, y, SlotGrid.Get(x, y).Item!);
    }

    private bool IsFree(int2 cell) => IsValidIndex(cell) && !_occupied[cell.x, cell.y];

    /// <summary>Target of a shape cell when the shape's centre piece sits on <paramref name="placementIndex"/>.</summary>
    private static int2 TargetOf(int q, int r, int2 center, int2 placementIndex) =>
        new(q - center.x + placementIndex.x, r - center.y + placementIndex.y);

    private bool FitsInOwnForm(Bubbles bubbles, int2 placementIndex)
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
                if (piece == null) continue;
                var target = TargetOf(q, r, center, placementIndex);
                _tempItemGrid.Set(target.x, target.y, piece);
                SetPiecePos(target, piece);
            }
    }

    /// <summary>
    /// Pours the shape's pieces, in their order, onto the nearest free cells around the placement
    /// cell. A one-colour shape enters each piece into the working copy as it goes; a two-colour
    /// shape only moves them and collects the cells. False when free cells ran out first.
    /// </summary>
    private bool Pour(Bubbles bubbles, int2 placementIndex, int2 dragDirection, bool enterIntoGrid, List<int2>? shapeCells)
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
            if (enterIntoGrid) _tempItemGrid.Set(cell.x, cell.y, piece);
            SetPiecePos(cell, piece);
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
        if (_sortedDirections.Length != _fillDirections.Length) _sortedDirections = new int2[_fillDirections.Length];
        Array.Copy(_fillDirections, _sortedDirections, _fillDirections.Length);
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
    internal ReadOnlySpan<int2> FillDirectionsToward(int2 dragDirection)
    {
        SortDirections(dragDirection);
        return _sortedDirections;
    }

    private void RefreshPreview()
    {
        BuildRegions(_tempItemGrid);
        SetTextAtCenterPosition(_tempItemGrid, _regionLs);
    }
}
