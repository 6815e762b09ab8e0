/*
 * Sets up what a matching turn touches, without a full game, and records what the turn does. The
 * constructor builds the obstacle side first, because ObstacleFixture supplies the headless
 * runtime, then effects, bullets, level, board, dock and drag input; it fills the board from the
 * layout and subscribes last. Tests call the board directly, step frames, often through
 * StepUntilUnlocked, and read Signals and the counters filled by the hooks and event handlers.
 * Dispose must run, since the board's events are static and would keep calling a finished fixture.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Game.Tests.Board;
using Game.Tests.Obstacles;
using Game.Tests.Placement;

namespace Game.Tests.Matching;

/// <summary>
/// A lower board laid out from text (top row first, '.' empty, a letter a colour; all pieces of a
/// letter belong to one placed shape), an obstacle board of the same width behind it, a bullet pool,
/// the effect pools, a drag input, a dock and recorders for the board's signals and level hooks.
/// </summary>
internal sealed class MatchFixture : IDisposable
{
    public readonly ObstacleFixture Obstacles;

    public readonly global::Board Board;

    public readonly DragController Drag;

    public readonly BubblesSpawner Dock;

    public readonly PieceBulletObjectPool Pool;

    public readonly LevelSO Level;

    public readonly Dictionary<char, Bubbles> Shapes = new();

    /// <summary>
    /// Entries are appended as they happen (start, match, held, spawner, end), so a test can
    /// compare the order of a whole turn as one joined string.
    /// </summary>
    public readonly List<string> Signals = new();

    public readonly List<int> CombosAtMatch = new();

    public readonly List<Region> HeldRegions = new();

    public int SpawnerAsks;

    /// <summary>
    /// The reply the board gets each time it asks whether new obstacles can spawn; it is read at
    /// that moment, so a test can set it after construction.
    /// </summary>
    public bool PushAnswer;

    public int Losses;

    /// <param name="layout">Rows top first.</param>
    /// <param name="obstacleRows">Rows of obstacle cells.</param>
    /// <param name="cell">Board columns (and slot rows) per obstacle cell.</param>
    /// <param name="twoLayer">Pairs "first:second" of colour keys: that letter's shape is two-layer with the second colour.</param>
    public MatchFixture(string layout, int matchingCount = 50, int obstacleRows = 5, int cell = 1, bool isMoveDown = true, params string[] twoLayer)
    {
        var rows = layout.Split('/');
        var width = rows[0].Length;
        Obstacles = new ObstacleFixture(width, obstacleRows * cell, cell);
        // The depth depends on both boards: two layout rows and five obstacle rows of cell 1 give
        // z = 2 + 2.5 + 1 = 5.5.
        Obstacles.Board.Transform.Position = new float3(0f, 0f, rows.Length + obstacleRows * cell * 0.5f + 1f);
        MakeEffects();
        Pool = MakePool();
        Level = MakeLevel(width, rows.Length, cell, matchingCount, isMoveDown);

        Board = BoardFixture.MakeBoard(width, rows.Length);
        Board.levelSO = Level;
        Dock = ShapeFixture.MakeDock(Level);
        Drag = new SceneObject("DragController").AddComponent<DragController>();
        Drag._board = Board;
        Drag._bubblesSpawner = Dock;
        Drag.Init();
        Board.SetupMatching(Obstacles.Board, Drag, Dock);
        Board.canSpawnNewObstacles = () =>
        {
            SpawnerAsks++;
            Signals.Add("spawner");
            return PushAnswer;
        };
        Board.onLoseLevel = () => Losses++;
        Fill(rows, twoLayer);
        // Subscribing after Fill keeps anything raised during the setup out of the record.
        Subscribe();
        Headless.Step();
    }

    public Engine.Testing.HeadlessRuntime Headless => Obstacles.Headless;

    public ObstacleBoard ObstacleBoard => Obstacles.Board;

    public Obstacle PlaceObstacle(int column, int row, int health) => Obstacles.Place(column, row, health);

    public Piece PieceAt(int x, int y) => (Piece)Board.SlotGrid.Get(x, y).Item!;

    /// <summary>A dock shape of <paramref name="pieces"/> pieces in a row.</summary>
    public Bubbles AddDockShape(int pieces)
    {
        var bubbles = PlacementFixture.Shape(new string('1', pieces));
        Dock.BubblesLs.Add(bubbles);
        return bubbles;
    }

    /// <summary>Steps frames until the turn's wait has ended (or the frame budget runs out); returns the frames stepped.</summary>
    public int StepUntilUnlocked(int maxFrames = 600)
    {
        var frames = 0;
        // The board's wait and the drag lock are separate flags, and both must clear. A result of
        // 0 means the turn was already over; a result equal to maxFrames can mean that it did not
        // end.
        while ((Board.IsWaitingForAnimation || Drag.IsLocked) && frames < maxFrames)
        {
            Headless.Step();
            frames++;
        }
        return frames;
    }

    public void Dispose()
    {
        Unsubscribe();
        Obstacles.Dispose();
    }

    private void Fill(string[] rows, string[] twoLayer)
    {
        // Reads characters 0 and 2 of each pair, so "r:g" maps r to g. Keys must be single
        // characters, and a repeated first letter makes ToDictionary throw.
        var seconds = twoLayer.ToDictionary(p => p[0], p => p[2]);
        for (var r = 0; r < rows.Length; r++)
        {
            // Text runs from the top down while board y grows upwards: with two rows, row 0 lands
            // at y = 1 and row 1 at y = 0.
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var key = rows[r][x];
                if (key == '.') continue;
                if (!Shapes.TryGetValue(key, out var shape))
                    Shapes[key] = shape = MakePlacedShape(seconds.TryGetValue(key, out var second) ? BoardFixture.ColorOf(second) : null);
                AddPiece(shape, new int2(x, y), BoardFixture.ColorOf(key));
            }
        }
        // Runs once all pieces are in their slots, so whatever the board derives from them is
        // based on the finished layout.
        Board.ResetBoard();
    }

    private Bubbles MakePlacedShape(ColorSO? second)
    {
        var bubbles = SceneObject.Instantiate(BoardPrefabs.Shape(BoardPrefabs.Piece, Board.BoardData)).GetComponent<Bubbles>()!;
        bubbles.Init();
        // No pointer input puts these shapes on the board, so the state machine is walked through
        // Drag and then Place by hand.
        bubbles.BubblesStateMachine.Fire(Bubbles.Trigger.Drag);
        bubbles.BubblesStateMachine.Fire(Bubbles.Trigger.Place);
        bubbles.Size = Board.Size;
        // Spans the whole board instead of the shape's own outline, so a piece's Index serves both
        // as its board cell and as its place in the shape.
        bubbles.PieceGrid = new Grid<Piece>(Board.Size.x, Board.Size.y);
        bubbles.secondColorSO = second;
        return bubbles;
    }

    private void AddPiece(Bubbles shape, int2 cell, ColorSO color)
    {
        var piece = SceneObject.Instantiate(BoardPrefabs.Piece, shape.PiecesHolder).GetComponent<Piece>()!;
        piece.Bubbles = shape;
        piece.Index = cell;
        piece.InitRegionText();
        piece.Init();
        // Relies on MakePlacedShape having set the shape's second colour already; null means the
        // shape has one layer.
        piece.InitColor(color, shape.secondColorSO);
        piece.SetTextActive(false);
        shape.PieceGrid.Set(cell.x, cell.y, piece);
        shape.PieceLs.Add(piece);
        Board.SetPiecePos(cell, piece);
        BoardFixture.Put(Board, cell, piece);
    }

    private void OnStartMatch() => Signals.Add("start");

    private void OnMatch()
    {
        Signals.Add("match");
        // Taken at the moment of the event, because the count moves on during a chain: two matches
        // followed by two chained ones record 0, 0, 1, 2.
        CombosAtMatch.Add(Board.comboCount);
    }

    private void OnEndMatch() => Signals.Add("end");

    private void OnMatchFTUE(Region region)
    {
        Signals.Add("held");
        HeldRegions.Add(region);
    }

    private void Subscribe()
    {
        global::Board.OnStartMatch += OnStartMatch;
        global::Board.OnMatch += OnMatch;
        global::Board.OnEndMatch += OnEndMatch;
        global::Board.OnMatchFTUE += OnMatchFTUE;
    }

    private void Unsubscribe()
    {
        global::Board.OnStartMatch -= OnStartMatch;
        global::Board.OnMatch -= OnMatch;
        global::Board.OnEndMatch -= OnEndMatch;
        global::Board.OnMatchFTUE -= OnMatchFTUE;
    }

    private static LevelSO MakeLevel(int width, int height, int cell, int matchingCount, bool isMoveDown)
    {
        var size = DataAsset.Create<BoardSizeSO>("BoardSize");
        size.boardSize = new int2(width, height);
        size.oneTargetSize = new int2(cell, cell);
        var level = DataAsset.Create<LevelSO>("Level");
        level.boardSizeSO = size;
        level.matchingCount = matchingCount;
        level.isMoveDown = isMoveDown;
        return level;
    }

    private static void MakeEffects()
    {
        var effects = new SceneObject("FXPooling");
        effects.SetActive(false);
        effects.AddComponent<FXPooling>().fxPrefabs.AddRange(EffectPrefabs.All);
        effects.SetActive(true);
    }

    private static PieceBulletObjectPool MakePool()
    {
        var host = new SceneObject("BulletPool");
        // The prefab is assigned before the object is activated, so the pool has its bullet when
        // it first becomes active.
        host.SetActive(false);
        var pool = host.AddComponent<PieceBulletObjectPool>();
        pool.bulletPrefab = new Prefab("TestBullet", root =>
        {
            root.AddComponent<PieceBullet>().Speed = 30f;
            root.AddComponent<SphereCollider>().Radius = 0.1f;
            root.AddComponent<Rigidbody>().IsKinematic = true;
        });
        host.SetActive(true);
        return pool;
    }
}
