/*
 * Plays the first level through simulated pointer input and checks one whole matching turn. Build
 * assembles the board scene, colour mapper, pools and obstacle board, and places the level's
 * initial obstacles. The test drags dock shapes with Drop until the start event fires, steps until
 * the drag controller unlocks, and then compares labels, broken obstacles, bullets and events. The
 * LevelOne object links the two halves: Placed holds the obstacles whose state is checked, and
 * Broken counts the board's break callbacks.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Matching;

/// <summary>Level one end to end: shapes dragged from the dock until a region matches, its bullets fly and break obstacles.</summary>
public class LevelOneTurnTests
{
    private sealed class LevelOne
    {
        public required BoardScene Scene;
        public required ObstacleBoard Obstacles;
        public required PieceBulletObjectPool Pool;
        public readonly List<Obstacle> Placed = new();
        public int Broken;
    }

    private static LevelOne Build(HeadlessRuntime headless)
    {
        // Seeding comes before the scene is built, so whatever is drawn from Rng during setup and
        // play repeats from run to run.
        Rng.InitState(1);
        var scene = BoardSceneBuilder.BuildFirstLevel();
        var level = scene.Dock.levelSO;
        new SceneObject("ColorMapper").AddComponent<ColorMapper>().colorMappingSO =
            Resources.Load<ColorMappingSO>(LevelContent.ColorMappingPath)!;
        var effects = new SceneObject("FXPooling");
        // Kept inactive while the prefab list is filled, so the component is first activated with
        // its prefabs present. The bullet pool below follows the same order.
        effects.SetActive(false);
        effects.AddComponent<FXPooling>().fxPrefabs.AddRange(EffectPrefabs.All);
        effects.SetActive(true);
        var poolObject = new SceneObject("BulletPool");
        poolObject.SetActive(false);
        var pool = poolObject.AddComponent<PieceBulletObjectPool>();
        pool.bulletPrefab = BulletPrefabs.Bullet;
        poolObject.SetActive(true);

        var obstacles = scene.ObstacleBoard.SceneObject.AddComponent<ObstacleBoard>();
        obstacles._obstacleSlotPrefab = ObstaclePrefabs.Slot;
        obstacles._boardData = scene.BoardData;
        LevelOne? built = null;
        // The callback captures the variable, not its present null value. The variable is assigned
        // two statements later, so no obstacle may break before then.
        obstacles.SetupLevel(level, scene.Board, static () => false, () => built!.Broken++);
        obstacles.GenerateBoard(level.boardSize.x, level.boardSize.y);
        built = new LevelOne { Scene = scene, Obstacles = obstacles, Pool = pool };
        PlaceInitialObstacles(built, level);
        obstacles.EnableObstacleCanvasAllBoard();
        scene.Board.SetupMatching(obstacles, scene.DragController, scene.Dock);
        headless.StepSeconds(0.6f);
        return built;
    }

    private static void PlaceInitialObstacles(LevelOne level, LevelSO levelSO)
    {
        var grid = levelSO.initialTargets!;
        var board = level.Obstacles;
        for (var x = 0; x < grid.GetLength(0); x++)
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                var target = grid[x, y];
                if (target == null) continue;
                var anchor = new int2(x, y);
                var obstacle = SceneObject.Instantiate(ObstaclePrefabs.Obstacle, board.GetPositionByIndex(anchor, target.size),
                    quaternion.Identity, board.Transform).GetComponent<Obstacle>()!;
                obstacle.Init(target);
                obstacle.Scale(new float2(board.ObstacleSize.x, board.ObstacleSize.y));
                board.SetObstacleToGrid(obstacle, anchor, target.size);
                level.Placed.Add(obstacle);
            }
    }

    private static float2 Screen(BoardScene scene, float3 world)
    {
        var s = scene.Camera.WorldToScreenPoint(world);
        return new float2(s.X, s.Y);
    }

    private static float2 ScreenForCell(BoardScene scene, int2 cell)
    {
        // The drag offset is subtracted because the pointer and the carried shape are that far
        // apart: it is the shape, not the pointer, that has to arrive over the cell.
        var aim = scene.Board.GetSlotPosition(cell.x, cell.y) + new float3(0.5f, 0f, 0.5f) - scene.DragController.OffsetPosition;
        return Screen(scene, aim);
    }

    /// <summary>Drags the shape from the dock toward the cell and lets go; the board clamps the cell to free space.</summary>
    private static void Drop(HeadlessRuntime headless, BoardScene scene, Bubbles bubbles, int2 cell)
    {
        var from = Screen(scene, bubbles.Transform.Position);
        var to = ScreenForCell(scene, cell);
        headless.PointerDown(from.X, from.Y);
        headless.Step();
        // Moves an eighth of the way per frame, with i / 8 running from 0.125 to 1, so the last
        // move lands on the target itself before the release.
        for (var i = 1; i <= 8; i++)
        {
            var p = float2.Lerp(from, to, i / 8f);
            headless.PointerMove(p.X, p.Y);
            headless.Step();
        }
        headless.PointerUp();
        headless.Step();
    }

    [Fact]
    public void Shapes_dropped_until_a_region_matches_fly_as_bullets_that_lower_labels_and_break_obstacles()
    {
        using var headless = new HeadlessRuntime();
        var level = Build(headless);
        var scene = level.Scene;
        var board = scene.Board;
        var strawberry = Resources.Load<ColorSO>("Board/Colors/Strawberry");
        var starts = 0;
        var ends = 0;
        void OnStart() => starts++;
        void OnEnd() => ends++;
        // These events are static and outlive the scene, so the finally block must remove the
        // handlers even when an assertion throws.
        global::Board.OnStartMatch += OnStart;
        global::Board.OnEndMatch += OnEnd;
        try
        {
            // Strawberry shapes gather at the bottom left, the others at the top right, until strawberry matches.
            for (var drop = 0; drop < 20 && starts == 0; drop++)
            {
                // First throws when no dock shape is movable, so a stuck board fails here instead
                // of idling through the remaining drops.
                var bubbles = scene.Dock.BubblesLs.First(b => b.isMovable);
                var isStrawberry = ReferenceEquals(bubbles.PieceLs[0].CurrentColorSO, strawberry);
                Drop(headless, scene, bubbles, isStrawberry ? new int2(1, 1) : new int2(board.Size.x - 2, board.Size.y - 2));
                Assert.Equal(Bubbles.State.OnBoard, bubbles.BubblesStateMachine.State);
                // A drop without a match locks dragging only for a short wait. The loop leaves
                // early once a match has started, since that lock is followed frame by frame
                // further down.
                for (var i = 0; i < 120 && scene.DragController.IsLocked && starts == 0; i++) headless.Step();
                headless.StepSeconds(0.6f);
            }
            Assert.Equal(1, starts);
            Assert.True(scene.DragController.IsLocked);
            // Drops that match nothing raise the end event too, so the matching turn is measured
            // as one more than this value.
            var endsBefore = ends;

            var labelsBefore = level.Placed.Sum(o => o.ObstacleUI.Health);
            var mostInFlight = 0;
            for (var frame = 0; frame < 600 && scene.DragController.IsLocked; frame++)
            {
                headless.Step();
                // Bullets leave the active list again and it is empty once the turn is over, so
                // the peak has to be recorded frame by frame.
                mostInFlight = Math.Max(mostInFlight, level.Pool.activeBullet.Count(b => b.isShooting));
            }

            Assert.True(mostInFlight > 0, "bullets flew");
            Assert.True(level.Placed.Sum(o => o.ObstacleUI.Health) < labelsBefore, "labels dropped");
            Assert.True(level.Broken >= 1, "an obstacle broke");
            Assert.All(level.Placed.Where(o => o.IsBroken), o => Assert.Equal(0, o.ObstacleUI.Health));
            // Compares two separate counts, callbacks received and obstacles whose own state is
            // broken; a missed or doubled callback makes them differ.
            Assert.Equal(level.Broken, level.Placed.Count(o => o.IsBroken));
            Assert.False(scene.DragController.IsLocked);
            Assert.Equal(endsBefore + 1, ends);
            Assert.Empty(level.Pool.activeBullet);
            Assert.DoesNotContain(board.regionLs, r => r.Item != null && r.Size >= board.MatchingCount);
        }
        finally
        {
            global::Board.OnStartMatch -= OnStart;
            global::Board.OnEndMatch -= OnEnd;
        }
    }
}
