/*
 * Holds three separate benchmarks, each with its own set-up that makes a new runtime and the
 * objects it needs. GatePass sends a pooled bullet through a trigger box towards the last obstacle
 * of column 0, then heals the column. JellyStep moves plain objects by hand and steps the
 * simulator directly, without a runtime frame. DragFrameWithBoxes holds a dock shape with the
 * pointer and moves it between two cells. Each set-up warms its own benchmark method by calling
 * it, and Cleanup disposes whichever runtime was made.
 */
using BenchmarkDotNet.Attributes;
using Benchmarks.Matching;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;
using MockLogic;

namespace Benchmarks.Board;

/// <summary>
/// The board's dressing and gates: <see cref="GatePass"/> fires one bullet through an x3 gate and runs
/// until it and its two clones have landed; <see cref="JellyStep"/> is one spring step of 100 moving
/// objects; <see cref="DragFrameWithBoxes"/> is a frame of level one's drag preview with the count boxes listening.
/// </summary>
[MemoryDiagnoser]
public class DressingBenchmarks
{
    private const float Step = 0.02f;

    private HeadlessRuntime _headless = null!;
    private PieceBulletObjectPool _pool = null!;
    private Piece _piece = null!;
    private Obstacle _target = null!;
    private float3 _start;
    private readonly List<Obstacle> _obstacles = new();

    private JellySimulator _jelly = null!;
    private readonly List<MovingJelly> _jellies = new();

    private float2 _first;
    private float2 _second;
    private int _flip;

    private sealed class MovingJelly : IJelly
    {
        public float3 position { get; set; }

        public float4 Last;

        public void UpdateJellyMaterial(float4 jellyMove) => Last = jellyMove;

        public void ResetMaterial() => Last = default;
    }

    [GlobalSetup(Target = nameof(GatePass))]
    public void SetupGate()
    {
        _headless = new HeadlessRuntime();
        var board = MakeBoard();
        BoardBenchParts.MakeEffects();
        FeedbackManagers.Add(_headless.Runtime);
        _pool = BoardBenchParts.MakePool(10);
        _headless.Step(2);
        for (var y = 0; y < 7; y++) _obstacles.Add(MatchScene.Place(board, 0, y));
        _target = board.ObstacleGrid.Get(0, 6);
        _piece = MakePiece();
        // Along Z the bullet starts 6 units short of the target and the gate stands 2 units on,
        // leaving 4 for the bullet and its clones after the gate.
        _start = _target.Transform.Position - new float3(0f, 0f, 6f);
        var gate = new SceneObject("Gate") { Tag = PieceBullet.MultiplierGateTag };
        gate.Transform.Position = _start + new float3(0f, 0f, 2f);
        var box = gate.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new float3(3f, 2f, 0.5f);
        gate.AddComponent<BenchGate>();
        for (var i = 0; i < 5; i++) GatePass();
    }

    private sealed class BenchGate : Component, IMultiplierGate
    {
        /// <summary>
        /// Counts the entering bullet: 3 means the bullet itself and two clones.
        /// </summary>
        public int Multiplier => 3;

        public void PlayJellyAnimation() { }
    }

    /// <summary>
    /// A pass ends only when no bullet is active and no clone work is running; waiting for the
    /// first alone could let clones spill into the next pass.
    /// </summary>
    [Benchmark]
    public void GatePass()
    {
        _piece.Bubbles.PieceLs.Add(_piece);
        _piece.Bubbles.ShootingPieceLs.Add(_piece);
        var bullet = _pool.GetBullet();
        bullet.Transform.Position = _start;
        _piece.bullets.Add(bullet);
        bullet.Shoot(_target, _piece);
        while (_pool.activeBullet.Count > 0 || _pool.Clones.Running > 0) _headless.Runtime.Step(Step);
        foreach (var obstacle in _obstacles) MatchScene.RestoreHealth(obstacle);
    }

    [GlobalSetup(Target = nameof(JellyStep))]
    public void SetupJelly()
    {
        _headless = new HeadlessRuntime();
        _jelly = new SceneObject("JellySimulator").AddComponent<JellySimulator>();
        for (var i = 0; i < 100; i++)
        {
            var jelly = new MovingJelly { position = new float3(i, 0f, 0f) };
            _jellies.Add(jelly);
            _jelly.AddSpringSimulation(jelly);
        }
        for (var i = 0; i < 10; i++) JellyStep();
    }

    /// <summary>
    /// The counter grows by 100 a step, an even number, so even-indexed jellies get +0.2 and odd
    /// ones -0.2 on each step. Over 0.02 s that is a speed of 10 units per second.
    /// </summary>
    [Benchmark]
    public void JellyStep()
    {
        // Every object moves a little faster than the slowest counted speed, so every spring is plucked.
        foreach (var jelly in _jellies) jelly.position += new float3(0f, 0f, ((_flip++ & 1) == 0 ? 0.2f : -0.2f));
        _jelly.Step(Step);
    }

    [GlobalSetup(Target = nameof(DragFrameWithBoxes))]
    public void SetupDrag()
    {
        _headless = new HeadlessRuntime();
        // Seeded before the scene is built, so that whatever it draws from Rng is the same on each
        // run.
        Rng.InitState(1);
        var scene = BoardSceneBuilder.BuildFirstLevel();
        var level = scene.Board.levelSO!;
        var counts = DressingPrefabs.BuildMatchedCount(new SceneObject("Level").Transform, scene.Board, scene.ObstacleBoard, level.boardSize, level);
        counts.Setup(level.boardSize.x);
        _headless.StepSeconds(0.6f);
        var camera = scene.Camera;
        float2 Screen(float3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new float2(s.X, s.Y);
        }
        // Screen point at which to hold the pointer for a cell: the slot position moved by half a
        // unit on X and Z, less the controller's drag offset, so that the shape rather than the
        // pointer comes over the cell.
        float2 Cell(int x, int y) => Screen(scene.Board.GetSlotPosition(x, y) + new float3(0.5f, 0f, 0.5f) - scene.DragController.OffsetPosition);
        var start = Screen(scene.Dock.BubblesLs[0].Transform.Position);
        // The pointer goes down on the first dock shape and is not released, so each later move is
        // a drag.
        _headless.PointerDown(start.X, start.Y);
        _headless.Step();
        _first = Cell(2, 4);
        _second = Cell(5, 4);
        for (var i = 0; i < 200; i++) DragFrameWithBoxes();
        // The 200 warm-up frames end on the second cell, so this checks the preview at (5, 4);
        // without it the benchmark could time a drag that shows nothing.
        if (!scene.DragController.IsPlacable) throw new InvalidOperationException("the drag shows no preview");
    }

    [Benchmark]
    public void DragFrameWithBoxes()
    {
        var p = (_flip++ & 1) == 0 ? _first : _second;
        _headless.PointerMove(p.X, p.Y);
        _headless.Runtime.Step(HeadlessRuntime.FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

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

    private static Piece MakePiece()
    {
        var shapeObject = new SceneObject("Shape");
        var shape = shapeObject.AddComponent<Bubbles>();
        shape.Enabled = false;
        shape.PiecesHolder = shapeObject.Transform;
        var piece = new SceneObject("Piece").AddComponent<Piece>();
        piece.Transform.SetParent(shapeObject.Transform, false);
        piece.Bubbles = shape;
        piece.BoardIndex = new int2(0, 0);
        return piece;
    }
}
