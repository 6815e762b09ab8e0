using Engine.Mathematics;

/// <summary>
/// Two-colour previews. In its own form the shape lays its colours in bands along the drag;
/// poured, the cells it takes are cut in two halves, by rows or by columns, and each half gets
/// one colour, choosing the cut and order whose cells touch most board pieces of their own colour.
/// </summary>
public sealed class TwoColorSplit
{
    private const int CandidateCount = 4;

    // Row and column keys are packed into one int; boards are far smaller than this.
    private const int KeyStride = 1 << 16;

    private enum CellOrder { AsListed, RowDescending, RowAscending, ColumnAscending, ColumnDescending }

    private readonly List<ColorSO> _shapeColors = new(ShapeSO.MAX_COLOR_AMOUNT);
    private readonly List<int2> _shapeCells = new();
    private readonly List<int2> _rowOrderedCells = new();
    private readonly List<int2> _rowsFirst = new();
    private readonly List<int2> _rowsSecond = new();
    private readonly List<int2> _columnsFirst = new();
    private readonly List<int2> _columnsSecond = new();
    private readonly List<Piece> _layQueue = new();
    private readonly int[] _firstPoints = new int[CandidateCount];
    private readonly int[] _secondPoints = new int[CandidateCount];

    private PlacementPlanner _planner = null!;

    /// <summary>Room for a shape as large as the board in every list, made before play.</summary>
    internal void Reserve(int cells)
    {
        _shapeCells.EnsureCapacity(cells);
        _rowOrderedCells.EnsureCapacity(cells);
        _rowsFirst.EnsureCapacity(cells);
        _rowsSecond.EnsureCapacity(cells);
        _columnsFirst.EnsureCapacity(cells);
        _columnsSecond.EnsureCapacity(cells);
        _layQueue.EnsureCapacity(cells);
    }

    /// <summary>Called only by the planner, after its validity, region and occupancy tests; false when the pour ran out of cells.</summary>
    internal bool Place(PlacementPlanner planner, MultiColorBubbles multiColorBubbles, int2 placementIndex, int2 dragDirection)
    {
        _planner = planner;
        CollectColors(multiColorBubbles);
        if (planner.FitsInOwnForm(multiColorBubbles, placementIndex))
        {
            LayColorsInBands(multiColorBubbles, placementIndex, dragDirection);
        }
        else
        {
            _shapeCells.Clear();
            if (!planner.Pour(multiColorBubbles, placementIndex, dragDirection, enterIntoGrid: false, _shapeCells)) return false;
            if (_shapeColors.Count == 2) LayColorsInHalves(multiColorBubbles);
            else EnterPouredPieces(multiColorBubbles);
        }
        return true;
    }

    /// <summary>The distinct colours of the shape's pieces in the order first met, without allocating.</summary>
    private void CollectColors(Bubbles bubbles)
    {
        _shapeColors.Clear();
        foreach (var piece in bubbles.PieceLs)
            if (piece.CurrentColorSO != null && !_shapeColors.Contains(piece.CurrentColorSO))
                _shapeColors.Add(piece.CurrentColorSO);
    }

    private void LayColorsInBands(Bubbles bubbles, int2 placementIndex, int2 dragDirection)
    {
        _shapeCells.Clear();
        var grid = bubbles.PieceGrid;
        var center = bubbles.GetCenterPieceIndex();
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
                if (grid.Get(q, r) != null) _shapeCells.Add(PlacementPlanner.TargetOf(q, r, center, placementIndex));
        SortCells(_shapeCells, BandOrder(dragDirection));

        QueueByColor(bubbles, null);
        for (var i = 0; i < _layQueue.Count; i++) Lay(_layQueue[i], _shapeCells[i]);
    }

    /// <summary>The colour laid first takes the cells that lead in the drag direction.</summary>
    private static CellOrder BandOrder(int2 dragDirection) => dragDirection switch
    {
        (0, 1) => CellOrder.RowDescending,
        (0, -1) => CellOrder.RowAscending,
        (-1, 0) => CellOrder.ColumnAscending,
        (1, 0) => CellOrder.ColumnDescending,
        _ => CellOrder.AsListed,
    };

    /// <summary>
    /// Pieces grouped by colour: <paramref name="first"/>'s pieces (when given), then every other
    /// colour in the shape's colour order, then pieces with no colour, each group in piece order.
    /// </summary>
    private void QueueByColor(Bubbles bubbles, ColorSO? first)
    {
        _layQueue.Clear();
        if (first != null) QueueColor(bubbles, first);
        foreach (var color in _shapeColors)
            if (!ReferenceEquals(color, first)) QueueColor(bubbles, color);
        QueueColor(bubbles, null);
    }

    private void QueueColor(Bubbles bubbles, ColorSO? color)
    {
        foreach (var piece in bubbles.PieceLs)
            if (ReferenceEquals(piece.CurrentColorSO, color)) _layQueue.Add(piece);
    }

    private void Lay(Piece piece, int2 cell) => _planner.Lay(piece, cell);

    /// <summary>A shape that is not of exactly two colours keeps the cells it was poured onto, so no piece is left off the board.</summary>
    private void EnterPouredPieces(Bubbles bubbles)
    {
        var pieces = bubbles.PieceLs;
        var items = _planner.Cells.Items;
        for (var i = 0; i < pieces.Count; i++) items.Set(_shapeCells[i].x, _shapeCells[i].y, pieces[i]);
    }

    private void LayColorsInHalves(Bubbles bubbles)
    {
        var c1 = _shapeColors[0];
        var c2 = _shapeColors[1];
        SplitHorizontal(c1, c2);
        SplitVertical(c1, c2);
        switch (PickCandidate())
        {
            case 0: FillColorsHorizontal(bubbles, _rowsFirst, _rowsSecond, c1); break;
            case 1: FillColorsHorizontal(bubbles, _rowsFirst, _rowsSecond, c2); break;
            case 2: FillColorsHorizontal(bubbles, _columnsFirst, _columnsSecond, c1); break;
            default: FillColorsHorizontal(bubbles, _columnsFirst, _columnsSecond, c2); break;
        }
    }

    /// <summary>Cut by rows; scores candidates 0 (C1, C2) and 1 (C2, C1).</summary>
    private void SplitHorizontal(ColorSO c1, ColorSO c2)
    {
        _rowOrderedCells.Clear();
        _rowOrderedCells.AddRange(_shapeCells);
        SortCells(_rowOrderedCells, CellOrder.RowAscending);
        Deal(_rowOrderedCells, _rowsFirst, _rowsSecond);
        Score(0, _rowsFirst, _rowsSecond, c1, c2);
        Score(1, _rowsFirst, _rowsSecond, c2, c1);
    }

    /// <summary>Cut by columns; scores candidates 2 (C1, C2) and 3 (C2, C1). Its order is the shape cells' final order.</summary>
    private void SplitVertical(ColorSO c1, ColorSO c2)
    {
        SortCells(_shapeCells, CellOrder.ColumnAscending);
        Deal(_shapeCells, _columnsFirst, _columnsSecond);
        Score(2, _columnsFirst, _columnsSecond, c1, c2);
        Score(3, _columnsFirst, _columnsSecond, c2, c1);
    }

    /// <summary>Half of the pieces, ties to even; the first half takes one cell more than that.</summary>
    public static int HalfOf(int pieceCount) => (int)Math.Round(pieceCount / 2.0, MidpointRounding.ToEven);

    private static void Deal(List<int2> ordered, List<int2> first, List<int2> second)
    {
        first.Clear();
        second.Clear();
        var half = HalfOf(ordered.Count);
        var counter = 0;
        var toSecond = false;
        foreach (var cell in ordered)
        {
            (toSecond ? second : first).Add(cell);
            if (toSecond) continue;
            if (counter == half) toSecond = true;
            else counter++;
        }
    }

    private void Score(int candidate, List<int2> first, List<int2> second, ColorSO firstColor, ColorSO secondColor)
    {
        _firstPoints[candidate] = SortColors(first, firstColor);
        _secondPoints[candidate] = SortColors(second, secondColor);
    }

    /// <summary>
    /// Points of one half: one per pair of a half cell and a fill direction whose neighbour, off
    /// the shape, holds a board piece of the half's colour.
    /// </summary>
    private int SortColors(List<int2> half, ColorSO color)
    {
        var cells = _planner.Cells;
        var points = 0;
        foreach (var cell in half)
            foreach (var direction in cells.FillDirections)
            {
                var neighbour = cell + direction;
                if (!cells.IsValidIndex(neighbour) || _shapeCells.Contains(neighbour)) continue;
                if (cells.SlotItem(neighbour.x, neighbour.y) is Piece piece && ReferenceEquals(piece.CurrentColorSO, color))
                    points++;
            }
        return points;
    }

    /// <summary>
    /// Most colours scoring wins; among those, the largest product when both score, else the
    /// largest sum. Ties go to the earliest candidate.
    /// </summary>
    private int PickCandidate()
    {
        var most = 0;
        for (var i = 0; i < CandidateCount; i++) most = Math.Max(most, ScoringColors(i));
        var best = -1;
        var bestValue = -1;
        for (var i = 0; i < CandidateCount; i++)
        {
            if (ScoringColors(i) != most) continue;
            var value = most == 2 ? _firstPoints[i] * _secondPoints[i] : _firstPoints[i] + _secondPoints[i];
            if (value <= bestValue) continue;
            best = i;
            bestValue = value;
        }
        return best;
    }

    private int ScoringColors(int candidate) => (_firstPoints[candidate] > 0 ? 1 : 0) + (_secondPoints[candidate] > 0 ? 1 : 0);

    /// <summary>
    /// Colour <paramref name="first"/> fills the first half, then the second, while it has pieces;
    /// every cell still empty, in the shape cells' final order, takes the remaining pieces, C1's before C2's.
    /// </summary>
    private void FillColorsHorizontal(Bubbles bubbles, List<int2> firstHalf, List<int2> secondHalf, ColorSO first)
    {
        QueueByColor(bubbles, first);
        var firstCount = 0;
        while (firstCount < _layQueue.Count && ReferenceEquals(_layQueue[firstCount].CurrentColorSO, first)) firstCount++;

        var next = 0;
        foreach (var cell in firstHalf)
        {
            if (next >= firstCount) break;
            Lay(_layQueue[next++], cell);
        }
        foreach (var cell in secondHalf)
        {
            if (next >= firstCount) break;
            Lay(_layQueue[next++], cell);
        }
        foreach (var cell in _shapeCells)
        {
            if (next >= _layQueue.Count) break;
            if (_planner.Cells.Items.Get(cell.x, cell.y) == null) Lay(_layQueue[next++], cell);
        }
    }

    private static void SortCells(List<int2> cells, CellOrder order)
    {
        if (order == CellOrder.AsListed) return;
        for (var i = 1; i < cells.Count; i++)
        {
            var item = cells[i];
            var key = OrderKey(item, order);
            var j = i - 1;
            while (j >= 0 && OrderKey(cells[j], order) > key)
            {
                cells[j + 1] = cells[j];
                j--;
            }
            cells[j + 1] = item;
        }
    }

    private static int OrderKey(int2 cell, CellOrder order) => order switch
    {
        CellOrder.RowDescending => -cell.y * KeyStride + cell.x,
        CellOrder.RowAscending => cell.y * KeyStride + cell.x,
        CellOrder.ColumnAscending => cell.x * KeyStride + cell.y,
        CellOrder.ColumnDescending => -cell.x * KeyStride + cell.y,
        _ => 0,
    };
}
