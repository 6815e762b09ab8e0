/*
 * Assembles the object tree of one level and hands its parts to the LevelController at the root.
 * Template wraps Build in a prefab, and Build works in order of need: board, obstacle area, dock,
 * then the camera that frames them, followed by pools, dressing, gates and HUD. Parts that the
 * scene builders have already placed in the world go through Adopt, while plain helper objects
 * come from Child. The controller gets its references only in the closing Assemble call, so each
 * part passed there must exist by then.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

/// <summary>
/// The object template of one level: the level controller at the root and, below it, every component
/// that plays the level, configured for the level's size and handed to each other. Nothing is
/// generated here; the controller builds the boards and the dock on its first frame.
/// </summary>
public static class LevelObjectBuilder
{
    public const string ColorMapPath = "Board/Obstacles/ColorMapping";

    /// <summary>
    /// The lambda captures the level, so its settings are read when the template is built and not
    /// when this method is called.
    /// </summary>
    public static Prefab Template(LevelSO level) => new(LevelTemplates.DefaultName, root => Build(root, level));

    private static void Build(SceneObject root, LevelSO level)
    {
        var controller = root.AddComponent<LevelController>();
        // One instance per build, shared by the board, the obstacle board and the dock, so all
        // three use the same slot size.
        var boardData = DataAsset.Create<BoardData>("BoardData");
        boardData.SlotSize = BoardSceneValues.SlotSize;
        var size = level.boardSize;

        BoardSceneBuilder.BuildLight(root.Transform);
        var board = Adopt(root, BoardSceneBuilder.ConfigureBoard(boardData, size));
        var cell = BoardSceneBuilder.ObstacleCell(level);
        // Reads the lower board's world position, so the board must be configured and adopted
        // first.
        var obstacleArea = Adopt(root, BoardSceneBuilder.BuildObstacleArea(board, size, cell));
        var obstacleBoard = obstacleArea.SceneObject.AddComponent<ObstacleBoard>();
        obstacleBoard._obstacleSlotPrefab = ObstaclePrefabs.Slot;
        obstacleBoard._boardData = boardData;
        var breakChecker = obstacleArea.SceneObject.AddComponent<ObstacleBreakChecker>();
        obstacleBoard.ObstacleBreakChecker = breakChecker;
        // The dock is placed from the board's first slot and takes the obstacle area as parent for
        // placed shapes, so it comes after both.
        var dock = Adopt(root, BoardSceneBuilder.ConfigureDock(level, boardData, board, obstacleArea));
        // Framed from the dock's near edge to the rows a play-on lifts obstacles into, so both
        // must be in place before the camera is computed.
        var camera = BoardSceneBuilder.BuildCamera(
            dock.Transform.Position.Z - BoardSceneValues.DockReach, BoardSceneBuilder.FramedFarEdge(obstacleArea, size, cell));
        Adopt(root, camera);
        board.levelSO = level;
        var drag = Adopt(root, BoardSceneBuilder.ConfigureDragController(board, dock));

        var spawner = Child<ObstacleSpawner>(root, "ObstacleSpawner");
        // The asset must exist at this path; a failed load is not caught here.
        Child<ColorMapper>(root, "ColorMapper").colorMappingSO = Resources.Load<ColorMappingSO>(ColorMapPath)!;
        var effects = Child<FXPooling>(root, "FXPooling");
        effects.fxPrefabs.AddRange(EffectPrefabs.All);
        // Only ever raises the preset amount: a small level keeps the default and a large one gets
        // the room it needs.
        effects.warmPerEffect = Math.Max(effects.warmPerEffect, PieceBulletObjectPool.RoomFor(level));
        var bullets = Child<PieceBulletObjectPool>(root, "PieceBulletObjectPool");
        bullets.bulletPrefab = BulletPrefabs.Bullet;
        bullets.bulletContainer = bullets.Transform;
        bullets.defaultCapacity = Math.Max(bullets.defaultCapacity, PieceBulletObjectPool.RoomFor(level));
        // Must follow the line above, as it uses the raised capacity. With a capacity of 50, a
        // maximum of 60 and room needed for 80, both end at 80, so the maximum never falls below
        // the capacity.
        bullets.maxSize = Math.Max(bullets.maxSize, bullets.defaultCapacity);
        bullets.cloneRunRoom = Math.Max(bullets.cloneRunRoom, PieceBulletObjectPool.CloneRunsFor(level));
        // The board model takes the place of the lower board's plate.
        var visual = DressingPrefabs.BuildBoardVisual(root.Transform, board, obstacleArea, size, cell, level);
        var counts = DressingPrefabs.BuildMatchedCount(root.Transform, board, obstacleArea, size, level);
        DressingPrefabs.BuildWarning(root.Transform, obstacleBoard, visual);
        var gates = GatePrefabs.BuildController(root.Transform, board, obstacleArea, size, level);
        // The level's spring simulator: nothing in play registers with it, so it steps an empty list.
        Child<JellySimulator>(root, "JellySimulator");
        // The counter, the panel and the screen effects are made before AddButtons, which needs
        // all three along with the spawner.
        var counter = CounterHudBuilder.CounterController(root.Transform);
        var boosterPanel = LevelHudBuilder.BoosterPanel(root.Transform);
        boosterPanel.boosterBuyPopup = BoosterBuyPopupBuilder.Build(root.Transform);
        var screenFX = LevelHudBuilder.ScreenFXController(root.Transform);
        BoosterButtonBuilder.AddButtons(boosterPanel, controller, spawner, counter, screenFX);
        controller.Assemble(
            board, dock, drag, obstacleBoard, spawner, breakChecker, counts, gates, counter,
            LevelHudBuilder.ComboUI(root.Transform), boosterPanel, screenFX, visual);
    }

    /// <summary>
    /// Keeps the part's world position when it is moved under the root, because the builders placed
    /// it in world space and later steps measure from there.
    /// </summary>
    private static T Adopt<T>(SceneObject root, T part) where T : Component
    {
        part.Transform.SetParent(root.Transform, true);
        return part;
    }

    /// <summary>
    /// The new object takes the root's own position, as nothing has placed it before.
    /// </summary>
    private static T Child<T>(SceneObject root, string name) where T : Component, new()
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(root.Transform, false);
        return child.AddComponent<T>();
    }
}
