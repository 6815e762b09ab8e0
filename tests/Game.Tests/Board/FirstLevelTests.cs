/*
 * Builds the first level from the real content and checks the finished scene: board, dock, camera
 * and the refresh key. Each test starts a HeadlessRuntime and calls BuildLevelOne, which seeds the
 * random numbers, loads the level and builds the scene. Tests that depend on the dock shapes being
 * fully grown then step 0.6 seconds before they look.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Board;

public class FirstLevelTests
{
    private static BoardScene BuildLevelOne(HeadlessRuntime headless, out LevelSO level)
    {
        // Seeding comes before the build, because filling the dock draws random numbers and the
        // result should be the same on each run.
        Rng.InitState(1);
        level = Resources.Load<LevelManagerSO>(LevelContent.LevelListPath)!.LevelSOLs[0];
        var scene = BoardSceneBuilder.BuildFirstLevel();
        // The dock must hold the very level object loaded here, so the tests can compare the scene
        // with the level's own data.
        Assert.Same(level, scene.Dock.levelSO);
        return scene;
    }

    [Fact]
    public void Level_one_from_content_builds_its_board_slots_regions_and_a_full_dock()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless, out var level);
        var board = scene.Board;

        Assert.Equal(level.boardSize, board.Size);
        Assert.Equal(level.boardSize.x * level.boardSize.y, board.Transform.ChildCount);
        for (var x = 0; x < board.Size.x; x++)
            for (var y = 0; y < board.Size.y; y++)
            {
                Assert.True(board.IsValidIndex(x, y));
                Assert.Null(board.TempItemGrid.Get(x, y));
            }
        // With no pieces and no locked slots the whole board is one empty region, so its size is
        // width times height.
        var region = Assert.Single(board.regionLs);
        Assert.Null(region.Item);
        Assert.Equal(board.Size.x * board.Size.y, region.Size);

        var dock = scene.Dock;
        Assert.Equal(3, dock.BubblesLs.Count);
        // Building has already filled the dock from pattern 0 and moved the index on to the next
        // one.
        Assert.Equal(1, dock.currentPatternIndex);
        var patternShapes = level.patternDatas[0].bubbleDatas.Select(d => d.shapeSO).ToList();
        for (var i = 0; i < 3; i++)
        {
            var bubbles = dock.BubblesLs[i];
            Assert.Same(dock.BubblesHolders[i], bubbles.Transform.Parent);
            // The shapes start at minus the spacing, at 0 and at plus the spacing for i = 0, 1 and
            // 2.
            Assert.Equal(new float3(BoardSceneValues.DockSpacing * i - BoardSceneValues.DockSpacing, 0f, dock.Transform.Position.Z), bubbles.StartPosition);
            // Only membership in the pattern is checked, so the test does not rely on which holder
            // a shape was given.
            Assert.Contains(bubbles.ShapeSO, patternShapes);
            Assert.Equal(bubbles.ShapeSO.PieceCount, bubbles.PieceLs.Count);
            Assert.Equal(Bubbles.State.OnDock, bubbles.BubblesStateMachine.State);
            Assert.All(bubbles.PieceLs, p => Assert.NotNull(p.CurrentColorSO));
        }
    }

    [Fact]
    public void The_dock_shapes_grow_in_and_become_pickable()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless, out _);
        var bubbles = scene.Dock.BubblesLs[0];
        // The collider stays off while a shape grows in, so it cannot be picked up before it has
        // its full dock scale.
        Assert.False(bubbles.BoxCollider!.Enabled);

        headless.StepSeconds(0.6f);

        Assert.True(bubbles.BoxCollider.Enabled);
        Assert.Equal(new float3(BoardSceneValues.ShapeScaleOnDock), bubbles.PiecesHolder.LocalScale);
    }

    [Fact]
    public void The_camera_shows_the_obstacle_area_the_board_and_the_dock_top_to_bottom()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless, out _);
        headless.StepSeconds(0.6f);
        var camera = scene.Camera;
        var board = scene.Board;

        float3 Screen(float3 world) => camera.WorldToScreenPoint(world);
        void AssertOnScreen(float3 world)
        {
            var s = Screen(world);
            Assert.InRange(s.X, 0f, 540f);
            Assert.InRange(s.Y, 0f, 960f);
        }

        // Slot positions are centres. Half a slot is added or taken away to reach the outer
        // corners of the board, which are the points that must be in view.
        var half = BoardSceneValues.SlotSize.x * 0.5f;
        var corner = board.GetSlotPosition(board.Size.x - 1, board.Size.y - 1) + new float3(half, 0f, half);
        var origin = board.GetSlotPosition(0, 0) - new float3(half, 0f, half);
        AssertOnScreen(origin);
        AssertOnScreen(corner);
        foreach (var bubbles in scene.Dock.BubblesLs)
            foreach (var piece in bubbles.PieceLs)
                AssertOnScreen(piece.Transform.Position);
        // The upper left corner of the obstacle area, taken as large as the board: half its width
        // to the left and half its height up from the centre.
        var obstacleTop = scene.ObstacleBoard.Position + new float3(-board.Size.x * 0.5f, 0f, board.Size.y * 0.5f);
        AssertOnScreen(obstacleTop);

        var dockY = Screen(scene.Dock.Transform.Position).Y;
        // Screen y grows upwards from the bottom edge, so a smaller value means lower on the
        // screen.
        Assert.True(dockY < Screen(origin).Y, "the dock sits below the board");
        Assert.True(Screen(corner).Y < Screen(scene.ObstacleBoard.Position).Y, "the obstacle board sits above the board");
    }

    [Fact]
    public void The_refresh_key_works_only_in_the_game_datas_developer_mode()
    {
        using var headless = new HeadlessRuntime();
        var scene = BuildLevelOne(headless, out _);
        Assert.False(GameDataSO.Instance!.isDevMode);
        var first = scene.Dock.BubblesLs.ToList();

        // With developer mode off the key must do nothing: the same shapes stay in the same order
        // and the index stays at 1. Once the mode is on, the same key refreshes the dock from
        // pattern 1 and the index moves to 2.
        headless.PressKey(Engine.Input.Key.T);
        Assert.Equal(first, scene.Dock.BubblesLs);
        Assert.Equal(1, scene.Dock.currentPatternIndex);

        GameDataSO.Instance.m_IsDevMode = true;
        headless.PressKey(Engine.Input.Key.T);
        Assert.Equal(2, scene.Dock.currentPatternIndex);
        // The old shapes went back to the pool: parked, or already handed out again for the new pattern.
        Assert.All(first, b => Assert.True(!b.SceneObject.ActiveSelf || scene.Dock.BubblesLs.Contains(b)));
        Assert.Equal(3, scene.Dock.BubblesLs.Count);
    }
}
