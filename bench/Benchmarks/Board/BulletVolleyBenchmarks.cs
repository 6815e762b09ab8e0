/*
 * Fires 50 bullets on a headless runtime, with two set-ups that share Setup but leave different
 * states. SetupFlight launches the bullets once, and PhysicsStep then keeps moving those same
 * ones, putting them back at their starts before they can land. VolleyToLanding launches a new
 * volley from the pool on each call and steps until none is active. Piece, target and start share
 * an index from 0 to 49, which Fire uses to put a shot together.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Matching;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Benchmarks.Board;

/// <summary>
/// 50 pooled bullets flying at a 6×7 obstacle grid. <see cref="PhysicsStep"/> is one frame holding one
/// physics step with every bullet in flight; <see cref="VolleyToLanding"/> fires all 50 and runs until
/// every one has landed (label hits, splashes from the effect pools, pool returns).
/// </summary>
[MemoryDiagnoser]
public class BulletVolleyBenchmarks
{
    private const int BulletCount = 50;

    private const float Step = 0.02f;

    private HeadlessRuntime _headless = null!;
    private PieceBulletObjectPool _pool = null!;
    private readonly List<(PieceBullet bullet, float3 start)> _flying = new();
    private readonly Piece[] _pieces = new Piece[BulletCount];
    private readonly Obstacle[] _targets = new Obstacle[BulletCount];
    private readonly float3[] _starts = new float3[BulletCount];
    private readonly List<Obstacle> _obstacles = new();

    [GlobalSetup(Target = nameof(PhysicsStep))]
    public void SetupFlight()
    {
        Setup();
        // PhysicsStep reads _flying[0], so the list has to be filled before the first warm-up step
        // below.
        for (var i = 0; i < BulletCount; i++) _flying.Add((Fire(i), _starts[i]));
        for (var i = 0; i < 20; i++) PhysicsStep();
    }

    [GlobalSetup(Target = nameof(VolleyToLanding))]
    public void SetupVolley()
    {
        Setup();
        for (var i = 0; i < 5; i++) VolleyToLanding();
    }

    private void Setup()
    {
        _headless = new HeadlessRuntime();
        var board = MakeBoard();
        BoardBenchParts.MakeEffects();
        FeedbackManagers.Add(_headless.Runtime);
        _pool = BoardBenchParts.MakePool(BulletCount);
        _headless.Step(2);
        for (var x = 0; x < 6; x++)
            for (var y = 0; y < 7; y++)
                _obstacles.Add(MatchScene.Place(board, x, y));
        for (var i = 0; i < BulletCount; i++)
        {
            // Fifty shots over six columns: columns 0 and 1 get nine each, the others eight.
            var column = i % 6;
            _targets[i] = board.ObstacleGrid.Get(column, 6);
            _pieces[i] = MakePiece(column);
            // Each start lies 0.05 further back than the one before, from 12 units for shot 0 to
            // 14.45 for shot 49, so bullets sharing a column do not start on the same spot.
            _starts[i] = _targets[i].Transform.Position - new float3(0f, 0f, 12f + i * 0.05f);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void PhysicsStep()
    {
        _headless.Runtime.Step(Step);
        // Sent back before they arrive, so every measured step flies all 50.
        if (_flying[0].bullet.desPos.Z - _flying[0].bullet.Transform.Position.Z > 1f) return;
        // Shot 0 has the shortest way to go, so its distance decides for the whole list, which
        // goes back at once and regains its spacing.
        foreach (var (bullet, start) in _flying) bullet.Transform.Position = start;
    }

    [Benchmark]
    public void VolleyToLanding()
    {
        for (var i = 0; i < BulletCount; i++) Fire(i);
        while (_pool.activeBullet.Count > 0) _headless.Runtime.Step(Step);
        // Health is put back after each volley so that the next one meets the same grid.
        foreach (var obstacle in _obstacles) MatchScene.RestoreHealth(obstacle);
    }

    private PieceBullet Fire(int i)
    {
        var piece = _pieces[i];
        // The shape's lists, the bullet's position and the piece's bullet list are all filled in
        // before Shoot is called.
        piece.Bubbles.PieceLs.Add(piece);
        piece.Bubbles.ShootingPieceLs.Add(piece);
        var bullet = _pool.GetBullet();
        bullet.Transform.Position = _starts[i];
        piece.bullets.Add(bullet);
        bullet.Shoot(_targets[i], piece);
        return bullet;
    }

    private static ObstacleBoard MakeBoard()
    {
        var size = DataAsset.Create<BoardSizeSO>("BoardSize");
        size.boardSize = new int2(6, 7);
        size.oneTargetSize = int2.one;
        var level = DataAsset.Create<LevelSO>("Level");
        level.boardSizeSO = size;
        BoardBenchParts.MakeColorMapper();
        var board = new SceneObject("ObstacleBoard").AddComponent<ObstacleBoard>();
        board._obstacleSlotPrefab = ObstaclePrefabs.Slot;
        board._boardData = DataAsset.Create<BoardData>("BoardData");
        board.SetupLevel(level, null, static () => false, static () => { });
        board.GenerateBoard(6, 7);
        return board;
    }

    private static Piece MakePiece(int column)
    {
        var shapeObject = new SceneObject("Shape");
        var shape = shapeObject.AddComponent<Bubbles>();
        shape.Enabled = false;
        shape.PiecesHolder = shapeObject.Transform;
        var piece = new SceneObject("Piece").AddComponent<Piece>();
        piece.Transform.SetParent(shapeObject.Transform, false);
        piece.Bubbles = shape;
        piece.BoardIndex = new int2(column, 0);
        return piece;
    }
}
