/*
 * Answers whether a position stands on walkable ground and finds corner paths across it. Adding or
 * clearing areas only marks the grid dirty; the next query rebuilds it through IsOnMesh.
 * CalculatePath then runs Search, which leaves the cell path in a shared buffer, and Corners thins
 * that to the points where the route must bend. Cells are numbered row by row, z * width + x, and
 * every per-cell array uses that index. The scratch arrays are shared by all queries, so one must
 * finish before the next starts.
 */
using Engine.Core;

namespace Engine.Navigation;

/// <summary>
/// The walkable ground of one runtime: rectangles at a height, minus carved-out rectangles, rasterised on a
/// grid of <see cref="CellSize"/> cells. Paths are searched by A* over the cells (eight neighbours, no cutting
/// past a closed corner) and reduced to corners by line of sight. Queries allocate nothing once the grid exists.
/// </summary>
public sealed class NavigationWorld : RuntimeSystem
{
    public const float CellSize = 0.25f;

    private const float Diagonal = 1.41421356f;

    private readonly List<WalkableArea> _walkable = new();
    private readonly List<WalkableArea> _blocked = new();
    private bool _dirty = true;
    private float _originX;
    private float _originZ;
    private int _width;
    private int _depth;
    private bool[] _open = [];
    private float[] _height = [];
    /// <summary>
    /// Cost from the start in cell steps (1 straight, Diagonal across), not in world units; valid
    /// only where _seen holds the current search number.
    /// </summary>
    private float[] _g = [];
    private int[] _from = [];
    /// <summary>
    /// _seen and _closed store the number of the search that last touched a cell, so raising
    /// _search resets both without clearing them.
    /// </summary>
    private int[] _seen = [];
    private int[] _closed = [];
    /// <summary>
    /// A binary min-heap in two parallel arrays, cell and key; every move must change both.
    /// </summary>
    private int[] _heap = [];
    private float[] _heapKey = [];
    private int[] _cells = [];
    private int _heapCount;
    private int _search;

    /// <summary>How far above or below the ground a position may be and still stand on it.</summary>
    public float HeightTolerance { get; set; } = 0.6f;

    public void AddWalkable(WalkableArea area)
    {
        _walkable.Add(area);
        _dirty = true;
    }

    public void AddBlocked(WalkableArea area)
    {
        _blocked.Add(area);
        _dirty = true;
    }

    public void Clear()
    {
        _walkable.Clear();
        _blocked.Clear();
        _dirty = true;
    }

    public bool IsOnMesh(float3 position)
    {
        // This must come before CellOf, which reads the origin and size that a rebuild replaces.
        Build();
        var cell = CellOf(position.X, position.Z);
        return cell >= 0 && _open[cell] && MathF.Abs(position.Y - _height[cell]) <= HeightTolerance;
    }

    /// <summary>Start and end on the mesh and connected: the corners from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool CalculatePath(float3 from, float3 to, NavMeshPath path)
    {
        path.ClearCorners();
        // These checks also build the grid and ensure that both cells exist and are open, which
        // Search relies on. On failure the path stays empty.
        if (!IsOnMesh(from) || !IsOnMesh(to)) return false;
        var start = CellOf(from.X, from.Z);
        var goal = CellOf(to.X, to.Z);
        var count = Search(start, goal);
        if (count == 0) return false;
        Corners(from, to, count, path);
        return true;
    }

    // ---- grid -------------------------------------------------------------------------------

    private void Build()
    {
        if (!_dirty) return;
        _dirty = false;
        if (_walkable.Count == 0)
        {
            // Zero width makes CellOf return -1 for every position, so nothing is on the mesh and
            // the old arrays are not read.
            _width = _depth = 0;
            return;
        }
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        foreach (var a in _walkable)
        {
            minX = MathF.Min(minX, a.MinX);
            minZ = MathF.Min(minZ, a.MinZ);
            maxX = MathF.Max(maxX, a.MaxX);
            maxZ = MathF.Max(maxZ, a.MaxZ);
        }
        _originX = minX;
        _originZ = minZ;
        // Rounding up covers a partial last cell: an extent of 1.1 gives 4.4, so 5 cells. The
        // minimum of 1 keeps a zero-size area from giving an empty grid.
        _width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / CellSize));
        _depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / CellSize));
        var n = _width * _depth;
        _open = new bool[n];
        _height = new float[n];
        _g = new float[n];
        _from = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        // Each cell is closed once and pushes at most its eight neighbours, so n * 8 plus the
        // start entry fits.
        _heap = new int[n * 8 + 8];
        _heapKey = new float[_heap.Length];
        _cells = new int[n];
        // The new stamp arrays hold 0, and Search increments before use, so 0 means untouched.
        _search = 0;
        for (var z = 0; z < _depth; z++)
            for (var x = 0; x < _width; x++)
            {
                // A cell is judged by its centre alone, so an area that covers only its edge
                // neither opens nor blocks it.
                var cx = _originX + (x + 0.5f) * CellSize;
                var cz = _originZ + (z + 0.5f) * CellSize;
                var i = z * _width + x;
                // The first area added that contains the centre sets the height; later overlapping
                // ones are ignored. Blocked areas apply whatever their height.
                foreach (var a in _walkable)
                {
                    if (!a.Contains(cx, cz)) continue;
                    _open[i] = true;
                    _height[i] = a.Height;
                    break;
                }
                if (!_open[i]) continue;
                foreach (var b in _blocked)
                    if (b.Contains(cx, cz)) { _open[i] = false; break; }
            }
    }

    private int CellOf(float x, float z)
    {
        if (_width == 0) return -1;
        // Floor, not a plain cast, sends positions just below the origin to -1 rather than 0. With
        // origin 0 and width 4, (0.6, 0.3) is column 2, row 1, cell 6.
        var cx = (int)MathF.Floor((x - _originX) / CellSize);
        var cz = (int)MathF.Floor((z - _originZ) / CellSize);
        if (cx < 0 || cz < 0 || cx >= _width || cz >= _depth) return -1;
        return cz * _width + cx;
    }

    private bool Open(int x, int z) => x >= 0 && z >= 0 && x < _width && z < _depth && _open[z * _width + x];

    private float3 Centre(int cell) =>
        new(_originX + (cell % _width + 0.5f) * CellSize, _height[cell], _originZ + (cell / _width + 0.5f) * CellSize);

    // ---- search -----------------------------------------------------------------------------

    /// <summary>A* from start to goal; the cells of the path, start first, in <see cref="_cells"/>; 0 when none.</summary>
    private int Search(int start, int goal)
    {
        _search++;
        _heapCount = 0;
        _g[start] = 0f;
        _from[start] = -1;
        _seen[start] = _search;
        Push(start, Heuristic(start, goal));
        while (_heapCount > 0)
        {
            var cell = Pop();
            // A cheaper route pushes a cell again instead of updating its old entry, so stale
            // entries surface later and are dropped here.
            if (_closed[cell] == _search) continue;
            _closed[cell] = _search;
            if (cell == goal) return Trace(goal);
            var x = cell % _width;
            var z = cell / _width;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    if (dx == 0 && dz == 0) continue;
                    if (!Open(x + dx, z + dz)) continue;
                    // A diagonal step needs both cells beside it open, or the path would clip a
                    // blocked corner.
                    if (dx != 0 && dz != 0 && (!Open(x + dx, z) || !Open(x, z + dz))) continue;
                    var next = (z + dz) * _width + x + dx;
                    if (_closed[next] == _search) continue;
                    var g = _g[cell] + (dx != 0 && dz != 0 ? Diagonal : 1f);
                    if (_seen[next] == _search && g >= _g[next]) continue;
                    _seen[next] = _search;
                    _g[next] = g;
                    _from[next] = cell;
                    Push(next, g + Heuristic(next, goal));
                }
        }
        return 0;
    }

    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % _width - b % _width);
        var dz = Math.Abs(a / _width - b / _width);
        // The cost of the trip on an open grid: 3 across and 1 up is 3 + 0.414 = 3.414. It does
        // not exceed the real cost, so the goal's first pop ends the search with a shortest path.
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private int Trace(int goal)
    {
        var count = 0;
        // Follows _from back to the start, whose -1 ends the loop, then reverses the result. No
        // cell repeats, so _cells has room.
        for (var c = goal; c >= 0; c = _from[c]) _cells[count++] = c;
        Array.Reverse(_cells, 0, count);
        return count;
    }

    private void Push(int cell, float key)
    {
        if (_heapCount == _heap.Length) return; // every cell is pushed at most eight times
        // Larger parents slide down until the new key's place is found; the entry is written once,
        // at the end.
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_heapKey[parent] <= key) break;
            _heap[i] = _heap[parent];
            _heapKey[i] = _heapKey[parent];
            i = parent;
        }
        _heap[i] = cell;
        _heapKey[i] = key;
    }

    private int Pop()
    {
        var top = _heap[0];
        // The last entry fills the hole at the root and sinks below smaller children. The caller
        // must ensure the heap is not empty.
        var lastCell = _heap[--_heapCount];
        var lastKey = _heapKey[_heapCount];
        var i = 0;
        while (true)
        {
            var child = i * 2 + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= lastKey) break;
            _heap[i] = _heap[child];
            _heapKey[i] = _heapKey[child];
            i = child;
        }
        _heap[i] = lastCell;
        _heapKey[i] = lastKey;
        return top;
    }

    // ---- corners ----------------------------------------------------------------------------

    /// <summary>From each corner, the farthest cell of the path still in sight becomes the next corner.</summary>
    private void Corners(float3 from, float3 to, int count, NavMeshPath path)
    {
        path.AddCorner(from);
        var anchor = from;
        var index = 0;
        while (!InSight(anchor, to) && index < count - 1)
        {
            // The next cell is taken without a sight test, so the loop advances on every pass and
            // ends by the goal cell at the latest.
            var best = index + 1;
            for (var k = index + 2; k < count; k++)
            {
                // The scan stops at the first hidden cell, even if a later one would be visible
                // again.
                if (!InSight(anchor, Centre(_cells[k]))) break;
                best = k;
            }
            anchor = Centre(_cells[best]);
            index = best;
            path.AddCorner(anchor);
        }
        path.AddCorner(to);
    }

    /// <summary>Every point of the segment, sampled at under half a cell, lies on an open cell.</summary>
    private bool InSight(float3 a, float3 b)
    {
        var dx = b.X - a.X;
        var dz = b.Z - a.Z;
        // Samples are at most 0.1 apart: a 0.5 segment takes 5 steps, so 6 points with both ends.
        // Only x and z count; height is ignored.
        var steps = (int)MathF.Ceiling(MathF.Sqrt(dx * dx + dz * dz) / (CellSize * 0.4f));
        for (var i = 0; i <= steps; i++)
        {
            // Points that coincide in x and z give zero steps; the single sample uses t = 0 and
            // avoids 0 / 0.
            var t = steps == 0 ? 0f : i / (float)steps;
            var cell = CellOf(a.X + dx * t, a.Z + dz * t);
            if (cell < 0 || !_open[cell]) return false;
        }
        return true;
    }
}
