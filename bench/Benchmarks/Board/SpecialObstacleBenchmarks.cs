/*
 * Measures obstacles that hit others when they break, on a grid that Setup fills with plain
 * obstacles except for the special one's cell. The bomb's round is closed: Blast breaks it and
 * steps once, then Restore sends it through the pool, puts it back in its cell and heals the rest.
 * The rocket obstacle is broken once, in SetupRockets; after that its rockets are moved back to
 * their starts whenever they have flown far enough. Both set-ups throw if a neighbour's health
 * shows that the hit did not land, since the timing would then miss the work it is for.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Matching;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Benchmarks.Board;

/// <summary>
/// Special obstacles on a full 6×7 grid. <see cref="BombBlastFrame"/> breaks a pooled bomb, runs the
/// frame whose physics step lets its blast hit the eight neighbours, and parks and restores the bomb
/// for the next round. <see cref="RocketsPhysicsStep"/> is one frame of one physics step with the two
/// rockets of a row rocket flying across the grid, hitting the obstacles they pass.
/// </summary>
[MemoryDiagnoser]
public class SpecialObstacleBenchmarks
{
    private const float Step = 0.02f;

    /// <summary>
    /// Away from the edges of the 6×7 grid, so that all eight neighbours exist: columns 1 to 3,
    /// rows 2 to 4.
    /// </summary>
    private static readonly int2 BombCell = new(2, 3);

    private HeadlessRuntime _headless = null!;
    private ObstacleBoard _board = null!;
    private ObstaclePool _pool = null!;
    private readonly List<Obstacle> _obstacles = new();
    private Obstacle _bomb = null!;
    private TargetSOBomb _bombKind = null!;
    private readonly List<(ObstacleRocketObject rocket, float3 start)> _rockets = new();

    [GlobalSetup(Target = nameof(BombBlastFrame))]
    public void SetupBomb()
    {
        Setup(BombCell);
        _bombKind = DataAsset.Create<TargetSOBomb>("Bomb");
        // A quantity of one, so the single point of damage in Blast is enough to break the bomb.
        _bombKind.quantity = 1;
        _bombKind.obstacleBombObjectStruct = new TargetSOBomb.ObstacleBombObjectStruct { bombObjectHolder = SpecialObstaclePrefabs.BombBlastName, damage = 1 };
        _bomb = _pool.Take(SpecialObstaclePrefabs.Bomb, float3.Zero);
        PlaceBomb();
        Blast();
        // The measured frame must be the one in which the blast lands.
        if (_board.ObstacleGrid.Get(BombCell.x + 1, BombCell.y)!.ObstacleUI.Health != MatchScene.ObstacleHealth - 1)
            throw new InvalidOperationException("The blast did not reach the bomb's neighbour in its frame.");
        // Comes after the check, which needs the neighbour's reduced health; the warm-up then
        // starts from a full grid.
        Restore();
        for (var i = 0; i < 20; i++) BombBlastFrame();
    }

    [GlobalSetup(Target = nameof(RocketsPhysicsStep))]
    public void SetupRockets()
    {
        Setup(new int2(2, 3));
        var config = DataAsset.Create<TargetSORocketConfig>("RocketConfig");
        config.rocketSpeed = 14f;
        var kind = DataAsset.Create<TargetSORocket>("Rocket");
        kind.quantity = 1;
        kind.targetSORocketConfig = config;
        kind.obstacleRocketObjectStruct = new TargetSORocket.ObstacleRocketObjectStruct
        {
            RocketPrefab = SpecialObstaclePrefabs.Rocket.Name,
            damage = 1,
            rocketDirection = TargetSORocket.RocketDirection.Horizontal,
        };
        var rocketObstacle = _pool.Take(SpecialObstaclePrefabs.RocketObstacle, _board.GetPositionByIndex(new int2(2, 3), int2.one));
        rocketObstacle.Init(kind);
        rocketObstacle.Scale(new float2(1f, 1f));
        _board.SetObstacleToGrid(rocketObstacle, new int2(2, 3), int2.one);
        rocketObstacle.OnTakeDamage(1);
        rocketObstacle.UpdateUI(1);
        // Looked up only after the obstacle is broken, and before any step, so that the stored
        // positions are the launch points.
        foreach (var rocket in _board.GetComponentsInChildren<ObstacleRocketObject>()) _rockets.Add((rocket, rocket.Transform.Position));
        // Ten steps make 0.2 s, or 2.8 units at speed 14; the check below needs a rocket to have
        // reached column 3 by then.
        for (var i = 0; i < 10; i++) _headless.Runtime.Step(Step);
        if (_board.ObstacleGrid.Get(3, 3)!.ObstacleUI.Health == MatchScene.ObstacleHealth)
            throw new InvalidOperationException("The rockets did not reach the obstacles of their row.");
        for (var i = 0; i < 200; i++) RocketsPhysicsStep();
    }

    private void Setup(int2 special)
    {
        _headless = new HeadlessRuntime();
        _board = MakeBoard();
        BoardBenchParts.MakeEffects();
        FeedbackManagers.Add(_headless.Runtime);
        _pool = new ObstaclePool(_board.Transform);
        _headless.Step(2);
        for (var x = 0; x < 6; x++)
            for (var y = 0; y < 7; y++)
                if (x != special.x || y != special.y)
                    _obstacles.Add(MatchScene.Place(_board, x, y));
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    [Benchmark]
    public void BombBlastFrame()
    {
        Blast();
        Restore();
    }

    private void Blast()
    {
        _bomb.OnTakeDamage(1);
        _bomb.UpdateUI(1);
        _headless.Runtime.Step(Step);
    }

    private void Restore()
    {
        // PlaceBomb keeps using _bomb and the result of Take is dropped, so the bomb has to be
        // retired first and the pool has to hand that same one back.
        _bomb.Retire();
        _pool.Take(SpecialObstaclePrefabs.Bomb, float3.Zero);
        PlaceBomb();
        foreach (var obstacle in _obstacles) MatchScene.RestoreHealth(obstacle);
    }

    [Benchmark]
    public void RocketsPhysicsStep()
    {
        _headless.Runtime.Step(Step);
        // Sent back once past the grid's edge, so every measured step flies both over the board.
        if (MathF.Abs(_rockets[0].rocket.Transform.Position.X - _rockets[0].start.X) < 6f) return;
        // At speed 14 a step covers 0.28 units, so rocket 0 passes the limit of 6 on step 22 and
        // the whole list goes back together. Health is restored in the same call, so each flight
        // meets full obstacles.
        foreach (var (rocket, start) in _rockets) rocket.Transform.Position = start;
        foreach (var obstacle in _obstacles) MatchScene.RestoreHealth(obstacle);
    }

    private void PlaceBomb()
    {
        _bomb.Transform.Position = _board.GetPositionByIndex(BombCell, int2.one);
        // Init runs on each placement, as the bomb was broken in the round before and needs its
        // kind applied again.
        _bomb.Init(_bombKind);
        _bomb.Scale(new float2(1f, 1f));
        _board.SetObstacleToGrid(_bomb, BombCell, int2.one);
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
}
