using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.LevelFlow;

/// <summary>
/// A greedy player that uses only the pointer, as a person would: it looks at the board and the dock,
/// chooses the placement that grows a colour area the most (a seeded draw breaks ties), presses on the
/// dock shape, drags it over the cell and lets go. Planning allocates nothing once warm.
/// </summary>
public sealed class PointerBot
{
    public enum Outcome { Playing, Won, Lost, NoMove, OutOfTurns }

    private const int DragFrames = 8;
    private const int SettleFrames = 240;

    private readonly HeadlessRuntime _headless;
    private readonly XorShiftRandom _random;
    private int[,] _regionOf = new int[0, 0];
    private readonly List<int> _regionSizes = new();
    private readonly List<ColorSO?> _regionColors = new();
    private readonly List<int> _regionMinX = new();
    private readonly List<int> _regionMaxX = new();
    private int[] _columnHealth = [];
    private int[] _columnUrgency = [];
    private int _cellsPerObstacleColumn = 1;
    private int _matchingCount;
    private readonly HashSet<int> _touched = new();

    public PointerBot(HeadlessRuntime headless, int seed)
    {
        _headless = headless;
        _random = new XorShiftRandom(seed);
    }

    /// <summary>Starts a new game's count with the draw sequence of <paramref name="seed"/>.</summary>
    public void Reset(int seed)
    {
        _random.Reseed(seed);
        Turns = 0;
        RefusedDrops = 0;
    }

    public int Turns { get; private set; }

    public int RefusedDrops { get; private set; }

    private static LevelController? Level => LevelController.Instance;

    /// <summary>Plays until the level ends, no shape fits, or <paramref name="maxTurns"/> placements were made.</summary>
    public Outcome Play(int maxTurns)
    {
        while (Turns < maxTurns)
        {
            var state = State();
            if (state != Outcome.Playing) return state;
            if (!PlayTurn()) return State() is var after && after != Outcome.Playing ? after : Outcome.NoMove;
        }
        return Outcome.OutOfTurns;
    }

    public Outcome State()
    {
        var level = Level;
        if (level == null || !level.IsEndLevel) return Outcome.Playing;
        return level.ObstacleSpawner.MaxObstacleCount > 0 && BrokenAll(level) ? Outcome.Won : Outcome.Lost;
    }

    /// <summary>Waits until the player may move, then makes the best placement; false when none could be made.</summary>
    public bool PlayTurn()
    {
        if (!WaitUntilReady()) return false;
        var level = Level!;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (!Choose(level, out var bubbles, out var cell)) return false;
            var turnsBefore = level.ObstacleSpawner.TurnCount;
            var docked = level.BubblesSpawner.BubblesLs.Count;
            Drag(level, bubbles!, cell);
            if (!level.BubblesSpawner.BubblesLs.Contains(bubbles!) || level.BubblesSpawner.BubblesLs.Count != docked
                || level.ObstacleSpawner.TurnCount != turnsBefore || level.IsEndLevel)
            {
                Turns++;
                return true;
            }
            RefusedDrops++;
            if (!WaitUntilReady()) return false;
        }
        return false;
    }

    private static bool BrokenAll(LevelController level)
    {
        var checker = level.ObstacleBoard.ObstacleBreakChecker;
        return checker != null && checker.brokenObstacleCount >= level.ObstacleSpawner.MaxObstacleCount;
    }

    private static readonly Func<bool> Ready = IsReady;

    private bool WaitUntilReady() => _headless.StepUntil(Ready, SettleFrames);

    private static bool IsReady()
    {
        var level = Level;
        if (level == null || !level.IsStarted) return false;
        if (level.IsEndLevel) return true;
        if (level.DragController.IsLocked || level.DragController.SelectedBubbles != null) return false;
        foreach (var bubbles in level.BubblesSpawner.BubblesLs)
            if (bubbles.BoxCollider == null || !bubbles.BoxCollider.IsActiveAndEnabled) return false;
        return level.BubblesSpawner.BubblesLs.Count > 0;
    }

    private void Drag(LevelController level, Bubbles bubbles, int2 cell)
    {
        var camera = Camera.Main!;
        var from = Screen(camera, bubbles.Transform.Position);
        // A cell reaches from its slot's centre to the next slot's centre: aim at the middle of that span.
        var slot = level.Board.BoardData.SlotSize;
        var target = level.Board.GetSlotPosition(cell.x, cell.y) + new float3(slot.x * 0.5f, 0f, slot.y * 0.5f)
            - level.DragController.OffsetPosition;
        var to = Screen(camera, target);
        _headless.PointerDown(from.X, from.Y);
        _headless.Step();
        for (var i = 1; i <= DragFrames; i++)
        {
            var p = float2.Lerp(from, to, i / (float)DragFrames);
            _headless.PointerMove(p.X, p.Y);
            _headless.Step();
        }
        _headless.PointerUp();
        _headless.Step();
    }

    private static float2 Screen(Camera camera, float3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new float2(p.X, p.Y);
    }

    /// <summary>The movable dock shape and cell whose placement in its own form joins the most pieces of its colour.</summary>
    private bool Choose(LevelController level, out Bubbles? best, out int2 bestCell)
    {
        var board = level.Board;
        LabelRegions(board);
        ReadObstacles(level);
        best = null;
        bestCell = default;
        var bestScore = int.MinValue;
        foreach (var bubbles in level.BubblesSpawner.BubblesLs)
        {
            if (!bubbles.isMovable) continue;
            for (var x = 0; x < board.Size.x; x++)
                for (var y = 0; y < board.Size.y; y++)
                {
                    var score = Score(board, bubbles, new int2(x, y));
                    if (score == int.MinValue) continue;
                    // Ties go to a seeded draw, so a run is the same every time.
                    score = score * 64 + _random.Range(0, 64);
                    if (score <= bestScore) continue;
                    bestScore = score;
                    best = bubbles;
                    bestCell = new int2(x, y);
                }
        }
        return best != null || ChoosePour(level, out best, out bestCell);
    }

    /// <summary>No shape fits in its own form: one that an empty area can hold is poured into it.</summary>
    private static bool ChoosePour(LevelController level, out Bubbles? best, out int2 bestCell)
    {
        foreach (var bubbles in level.BubblesSpawner.BubblesLs)
        {
            if (!bubbles.isMovable) continue;
            foreach (var region in level.Board.regionLs)
            {
                if (region.Item != null || !bubbles.IsFitInRegion(region)) continue;
                foreach (var cell in region.NearIndices)
                {
                    best = bubbles;
                    bestCell = cell;
                    return true;
                }
            }
        }
        best = null;
        bestCell = default;
        return false;
    }

    /// <summary>
    /// How good a placement in the shape's own form is; none when it does not fit. A placement that
    /// completes a match scores by the obstacle health its shots can reach, any other by how many
    /// pieces of its colour it joins, low rows first.
    /// </summary>
    private int Score(global::Board board, Bubbles bubbles, int2 index)
    {
        var grid = bubbles.PieceGrid;
        var center = bubbles.GetCenterPieceIndex();
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
            {
                if (grid.Get(q, r) == null) continue;
                var cell = new int2(q - center.x + index.x, r - center.y + index.y);
                if (!board.IsValidIndex(cell) || board.SlotGrid.Get(cell.x, cell.y).Item != null) return int.MinValue;
            }
        var best = 0;
        var bestMin = index.x;
        var bestMax = index.x;
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
            {
                var piece = grid.Get(q, r);
                if (piece == null) continue;
                var joined = Joined(board, bubbles, piece.CurrentColorSO, index, out var minX, out var maxX);
                if (joined <= best) continue;
                best = joined;
                bestMin = minX;
                bestMax = maxX;
            }
        if (best >= _matchingCount) return 100000 + Math.Min(best, ReachableHealth(bestMin, bestMax)) * 10 * Urgency(bestMin, bestMax) + best;
        return best * 100 + Urgency(bestMin, bestMax) * 4 - index.y;
    }

    /// <summary>The shape's pieces of <paramref name="color"/> placed at <paramref name="origin"/> and the pieces of that colour they touch.</summary>
    private int Joined(global::Board board, Bubbles bubbles, ColorSO? color, int2 origin, out int minX, out int maxX)
    {
        var grid = bubbles.PieceGrid;
        var center = bubbles.GetCenterPieceIndex();
        _touched.Clear();
        var joined = 0;
        minX = maxX = origin.x;
        var directions = board.FillDirections;
        for (var r = 0; r < grid.Height; r++)
            for (var q = 0; q < grid.Width; q++)
            {
                var piece = grid.Get(q, r);
                if (piece == null || !ReferenceEquals(piece.CurrentColorSO, color)) continue;
                joined++;
                var cell = new int2(q - center.x + origin.x, r - center.y + origin.y);
                minX = Math.Min(minX, cell.x);
                maxX = Math.Max(maxX, cell.x);
                for (var d = 0; d < directions.Count; d++)
                {
                    var n = cell + directions[d];
                    if (!board.SlotGrid.IsInBounds(n.x, n.y)) continue;
                    var region = _regionOf[n.x, n.y];
                    if (region < 0 || !ReferenceEquals(_regionColors[region], color) || !_touched.Add(region)) continue;
                    joined += _regionSizes[region];
                    minX = Math.Min(minX, _regionMinX[region]);
                    maxX = Math.Max(maxX, _regionMaxX[region]);
                }
            }
        return joined;
    }

    /// <summary>How close the nearest obstacle over board columns <paramref name="minX"/> to <paramref name="maxX"/> stands.</summary>
    private int Urgency(int minX, int maxX)
    {
        var urgency = 0;
        var first = Math.Max(0, minX) / _cellsPerObstacleColumn;
        var last = Math.Min(_columnUrgency.Length - 1, maxX / _cellsPerObstacleColumn);
        for (var c = first; c <= last; c++) urgency = Math.Max(urgency, _columnUrgency[c]);
        return urgency;
    }

    /// <summary>Obstacle health standing over board columns <paramref name="minX"/> to <paramref name="maxX"/>.</summary>
    private int ReachableHealth(int minX, int maxX)
    {
        var health = 0;
        var first = Math.Max(0, minX) / _cellsPerObstacleColumn;
        var last = Math.Min(_columnHealth.Length - 1, maxX / _cellsPerObstacleColumn);
        for (var c = first; c <= last; c++) health += _columnHealth[c];
        return health;
    }

    /// <summary>Numbers the piece regions of the board as it stands.</summary>
    private void LabelRegions(global::Board board)
    {
        if (_regionOf.GetLength(0) != board.Size.x || _regionOf.GetLength(1) != board.Size.y)
            _regionOf = new int[board.Size.x, board.Size.y];
        for (var x = 0; x < board.Size.x; x++)
            for (var y = 0; y < board.Size.y; y++)
                _regionOf[x, y] = -1;
        _regionSizes.Clear();
        _regionColors.Clear();
        _regionMinX.Clear();
        _regionMaxX.Clear();
        foreach (var region in board.regionLs)
        {
            if (region.Item is not Piece piece) continue;
            var id = _regionSizes.Count;
            _regionSizes.Add(region.Size);
            _regionColors.Add(piece.CurrentColorSO);
            var minX = int.MaxValue;
            var maxX = int.MinValue;
            foreach (var cell in region.NearIndices)
            {
                _regionOf[cell.x, cell.y] = id;
                minX = Math.Min(minX, cell.x);
                maxX = Math.Max(maxX, cell.x);
            }
            _regionMinX.Add(minX);
            _regionMaxX.Add(maxX);
        }
    }

    /// <summary>The live health over each obstacle column, and the level's match size.</summary>
    private void ReadObstacles(LevelController level)
    {
        var obstacles = level.ObstacleBoard.ObstacleGrid;
        _cellsPerObstacleColumn = Math.Max(1, level.ObstacleBoard.ObstacleSize.x);
        _matchingCount = level.matchingCount;
        if (_columnHealth.Length != obstacles.Width)
        {
            _columnHealth = new int[obstacles.Width];
            _columnUrgency = new int[obstacles.Width];
        }
        for (var x = 0; x < obstacles.Width; x++)
        {
            var health = 0;
            var urgency = 0;
            Obstacle? previous = null;
            for (var y = 0; y < obstacles.Height; y++)
            {
                var obstacle = obstacles.Matrix[x, y];
                if (!SceneObject.Exists(obstacle) || ReferenceEquals(obstacle, previous) || obstacle.Health <= 0) continue;
                previous = obstacle;
                health += obstacle.Health;
                // The nearer an obstacle stands to the bottom row, the sooner it ends the level.
                urgency = y + 1;
            }
            _columnHealth[x] = health;
            _columnUrgency[x] = urgency * urgency;
        }
    }
}
