using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

/// <summary>
/// Builds the board play area of a level in the current scene: camera and light, the lower
/// board with its slots, the (still empty) obstacle board's area and a full dock.
/// </summary>
public static class BoardSceneBuilder
{
    /// <summary>The first level of the shipped level list.</summary>
    public static BoardScene BuildFirstLevel()
    {
        var list = Resources.Load<LevelManagerSO>(LevelContent.LevelListPath)
            ?? throw new InvalidOperationException($"No level list at '{LevelContent.LevelListPath}'.");
        return Build(list.LevelSOLs[0]);
    }

    public static BoardScene Build(LevelSO level)
    {
        var boardData = DataAsset.Create<BoardData>("BoardData");
        boardData.SlotSize = BoardSceneValues.SlotSize;
        var size = level.boardSize;

        BuildLight(null);
        var board = BuildBoard(boardData, size);
        BoardFloors.BuildBoardPlate(board.Transform, size);
        var obstacleBoard = BuildObstacleArea(board, size, ObstacleCell(level));
        var dock = BuildDock(level, boardData, board, obstacleBoard);
        var camera = BuildCamera(dock.Transform.Position.Z - BoardSceneValues.DockReach, FramedFarEdge(obstacleBoard, size, ObstacleCell(level)));
        board.levelSO = level;
        var drag = BuildDragController(board, dock);
        dock.SpawnNewTurn();
        return new BoardScene { Camera = camera, Board = board, Dock = dock, ObstacleBoard = obstacleBoard, BoardData = boardData, DragController = drag };
    }

    /// <summary>The obstacle cell of a level, in slots.</summary>
    internal static int2 ObstacleCell(LevelSO level) => level.boardSizeSO?.oneTargetSize ?? int2.one;

    /// <summary>World z of the obstacle board's far edge.</summary>
    internal static float FarEdge(Transform obstacleArea, int2 size) =>
        obstacleArea.Position.Z + BoardSceneValues.ObstacleSlotsCentreZ + size.y * BoardSceneValues.SlotSize.y * 0.5f;

    /// <summary>
    /// World z of the farthest ground the camera shows: the rows a play-on lifts obstacles into, beyond
    /// the obstacle board's far edge, so lifted obstacles stay in view below the top bar.
    /// </summary>
    internal static float FramedFarEdge(Transform obstacleArea, int2 size, int2 cell) =>
        FarEdge(obstacleArea, size) + LevelController.PlayOnMoveUpRows * Math.Max(1, cell.y) * BoardSceneValues.SlotSize.y;

    /// <summary>
    /// A camera at the set pitch that shows the table's near edge (<paramref name="nearZ"/>) and far
    /// edge (<paramref name="farZ"/>) at the set screen heights, whatever the board's size.
    /// </summary>
    internal static Camera BuildCamera(float nearZ, float farZ)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = BoardSceneValues.CameraFieldOfView;
        camera.BackgroundColor = BoardSceneValues.Background;
        var rotation = Mathf.Euler(BoardSceneValues.CameraPitch, 0f, 0f);
        cameraObject.Transform.SetPositionAndRotation(CameraPosition(nearZ, farZ), rotation);
        return camera;
    }

    /// <summary>
    /// A ground point ahead of the camera by dz at height h appears at screen height
    /// s = (dz sin p − h cos p) / ((dz cos p + h sin p) tan(fov/2)), so dz = h k(s): two edges fix h and the camera's z.
    /// </summary>
    internal static float3 CameraPosition(float nearZ, float farZ)
    {
        var pitch = BoardSceneValues.CameraPitch * Mathf.Deg2Rad;
        var tan = MathF.Tan(BoardSceneValues.CameraFieldOfView * 0.5f * Mathf.Deg2Rad);
        var (sin, cos) = MathF.SinCos(pitch);
        float K(float s) => (cos + s * tan * sin) / (sin - s * tan * cos);
        var kNear = K(BoardSceneValues.ScreenNear);
        var height = (farZ - nearZ) / (K(BoardSceneValues.ScreenFar) - kNear);
        return new float3(0f, height, nearZ - height * kNear);
    }

    internal static Light BuildLight(Transform? parent)
    {
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.SetParent(parent, false);
        light.Transform.Rotation = Mathf.Euler(55f, -30f, 0f);
        light.Intensity = 1.1f;
        return light;
    }

    private static Board BuildBoard(BoardData boardData, int2 size)
    {
        var board = ConfigureBoard(boardData, size);
        board.Init();
        board.GenerateBoard(size.x, size.y);
        return board;
    }

    /// <summary>The lower board with its templates, sized but with no slots yet.</summary>
    internal static Board ConfigureBoard(BoardData boardData, int2 size)
    {
        var board = new SceneObject("Board").AddComponent<Board>();
        board._boardData = boardData;
        board._slotPrefab = BoardPrefabs.Slot;
        board.positionOffset = BoardSceneValues.BoardOffset;
        board.Size = size;
        return board;
    }

    internal static Transform BuildObstacleArea(Board board, int2 size, int2 cell)
    {
        var area = new SceneObject("ObstacleBoard").Transform;
        area.Position = board.Transform.Position + new float3(0f, 0f, BoardSceneValues.ObstacleBoardZ(size.y, size.y));
        BoardFloors.BuildObstacleFloor(area, size, cell);
        return area;
    }

    /// <summary>The dragged shape floats this far beyond the finger, so the finger does not hide it.</summary>
    private static readonly float3 DragOffset = new(0f, 0f, 2f);

    private static DragController BuildDragController(Board board, BubblesSpawner dock)
    {
        var drag = ConfigureDragController(board, dock);
        drag.Init();
        return drag;
    }

    /// <summary>The drag input over the board and the dock; it finds the camera when initialised.</summary>
    internal static DragController ConfigureDragController(Board board, BubblesSpawner dock)
    {
        var drag = new SceneObject("DragController").AddComponent<DragController>();
        drag._board = board;
        drag._bubblesSpawner = dock;
        drag.OffsetPosition = DragOffset;
        return drag;
    }

    private static BubblesSpawner BuildDock(LevelSO level, BoardData boardData, Board board, Transform obstacleBoard)
    {
        var dock = ConfigureDock(level, boardData, board, obstacleBoard);
        dock.Init();
        return dock;
    }

    /// <summary>The dock below the board, its templates set; its holders are not made yet.</summary>
    internal static BubblesSpawner ConfigureDock(LevelSO level, BoardData boardData, Board board, Transform obstacleBoard)
    {
        var dockObject = new SceneObject("BubblesSpawner");
        var boardBottom = board.GetSlotPosition(0, 0).Z - board.BoardData.SlotSize.y * 0.5f;
        dockObject.Transform.Position = new float3(0f, 0f, boardBottom - BoardSceneValues.DockGap);
        var dock = dockObject.AddComponent<BubblesSpawner>();
        var piece = BoardPrefabs.Piece;
        dock._bubblesPrefab = BoardPrefabs.Shape(piece, boardData);
        dock._multiColorPrefab = BoardPrefabs.MultiColorShape(piece, boardData);
        dock.shapePool = BoardPrefabs.ShapePool(dock.Transform, piece, dock._bubblesPrefab, dock._multiColorPrefab, board.ForgetBubbles);
        dock._spacing = BoardSceneValues.DockSpacing;
        dock.levelSO = level;
        dock.board = board;
        dock.placedShapesParent = obstacleBoard;
        return dock;
    }
}
