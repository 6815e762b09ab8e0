using Engine.Core;
using Engine.Mathematics;

/// <summary>
/// Plans a matched region's shots at the moment of the match. Each obstacle column covers
/// <c>k</c> board columns; its cells fire highest row first, the board columns interleaved, at
/// the column's obstacles nearest first, taking each obstacle's health as the shot is planned so
/// that later plans in the same turn see what is left. Cells beyond every obstacle column, or
/// left over once the column's health is spent, fly past the obstacle board.
/// </summary>
public sealed class ShotPlanner
{
    private List<int2>[] _cellsByColumn = [];

    private readonly List<List<int2>> _group = new();

    private readonly List<int2> _firingOrder = new();

    private Grid<Slot> _slots = null!;

    private HashSet<Bubbles> _matchBubbles = null!;

    /// <summary>Makes the buffers for a board of <paramref name="size"/> before play.</summary>
    public void Reserve(int2 size)
    {
        _cellsByColumn = new List<int2>[size.x];
        for (var x = 0; x < size.x; x++) _cellsByColumn[x] = new List<int2>(size.y);
        _group.EnsureCapacity(size.x);
        _firingOrder.EnsureCapacity(size.x * size.y);
    }

    /// <summary>
    /// Appends one volley per obstacle column with cells to <paramref name="plan"/>, in ascending
    /// column order, and adds every shape that loses a piece to <paramref name="matchBubbles"/>.
    /// </summary>
    public void Plan(Region region, Grid<Slot> slots, int k, Grid<Obstacle>? obstacles,
        HashSet<Bubbles> matchBubbles, ShotVolleys volleys, List<ShotVolley> plan)
    {
        _slots = slots;
        _matchBubbles = matchBubbles;
        k = Math.Max(1, k);
        GroupByColumn(region, slots.Width);
        var obstacleColumns = (slots.Width + k - 1) / k;
        for (var c = 0; c < obstacleColumns; c++)
        {
            if (!BuildFiringOrder(c, k)) continue;
            var volley = volleys.Rent(c);
            var next = obstacles != null && c < obstacles.Width ? AssignTargets(obstacles, c, volley) : 0;
            for (; next < _firingOrder.Count; next++) Add(volley, _firingOrder[next], null);
            if (volley.Pairs.Count > 0) plan.Add(volley);
            else volleys.Return(volley);
        }
        _slots = null!;
        _matchBubbles = null!;
    }

    private void GroupByColumn(Region region, int width)
    {
        if (_cellsByColumn.Length != width)
        {
            _cellsByColumn = new List<int2>[width];
            for (var x = 0; x < width; x++) _cellsByColumn[x] = new List<int2>();
        }
        foreach (var cells in _cellsByColumn) cells.Clear();
        foreach (var cell in region.NearIndices)
            if ((uint)cell.x < (uint)width) _cellsByColumn[cell.x].Add(cell);
    }

    /// <summary>The firing order of obstacle column <paramref name="c"/>; false when it has no cells.</summary>
    private bool BuildFiringOrder(int c, int k)
    {
        _group.Clear();
        var end = Math.Min(c * k + k, _cellsByColumn.Length);
        for (var x = c * k; x < end; x++)
        {
            var cells = _cellsByColumn[x];
            if (cells.Count == 0) continue;
            SortHighestRowFirst(cells);
            _group.Add(cells);
        }
        _firingOrder.Clear();
        Interleave(_group, _firingOrder);
        return _firingOrder.Count > 0;
    }

    /// <summary>Nearest row first, each obstacle takes cells while it has health; returns how many cells were taken.</summary>
    private int AssignTargets(Grid<Obstacle> obstacles, int c, ShotVolley volley)
    {
        var next = 0;
        for (var row = obstacles.Height - 1; row >= 0 && next < _firingOrder.Count; row--)
        {
            var obstacle = obstacles.Matrix[c, row];
            if (!SceneObject.Exists(obstacle)) continue;
            // Cells run out even when the damage is ignored (the level has ended), so this ends.
            while (obstacle.Health >= 1 && next < _firingOrder.Count)
            {
                var cell = _firingOrder[next++];
                obstacle.OnTakeDamage(1);
                Add(volley, cell, obstacle);
            }
        }
        return next;
    }

    private void Add(ShotVolley volley, int2 cell, Obstacle? target)
    {
        if (_slots.Get(cell.x, cell.y).Item is not Piece piece) return;
        var shape = piece.Bubbles;
        if (SceneObject.Exists(shape))
        {
            _matchBubbles.Add(shape);
            shape.ShootingPieceLs.Add(piece);
        }
        volley.Pairs.Add(new ShotPair(piece, target));
    }

    /// <summary>Round-robin: the first of each list, then the second of each, and so on; a list that runs out is skipped.</summary>
    public static void Interleave(List<List<int2>> lists, List<int2> into)
    {
        var longest = 0;
        foreach (var list in lists) longest = Math.Max(longest, list.Count);
        for (var i = 0; i < longest; i++)
            foreach (var list in lists)
                if (i < list.Count) into.Add(list[i]);
    }

    private static void SortHighestRowFirst(List<int2> cells)
    {
        for (var i = 1; i < cells.Count; i++)
        {
            var item = cells[i];
            var j = i - 1;
            while (j >= 0 && cells[j].y < item.y)
            {
                cells[j + 1] = cells[j];
                j--;
            }
            cells[j + 1] = item;
        }
    }
}
