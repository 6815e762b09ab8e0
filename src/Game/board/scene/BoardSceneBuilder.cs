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
    public static BoardScene BuildFirstLevel(bool isDeveloperMode = false)
    {
        var list = Resources.Load<LevelManagerSO>(LevelContent.LevelListPath)
            ?? throw new InvalidOperationException($"No level list at '{LevelContent.LevelListPath}'.");
        return Build(list.LevelSOLs[0], isDeveloperMode);
    }

    public static BoardScene Build(LevelSO level, bool isDeveloperMode = false)
    {
        var boardData = DataAsset.Create<BoardData>("BoardData");
        boardData.SlotSize = BoardSceneValues.SlotSize;
        var size = level.boardSize;

        BuildLight();
        var board = BuildBoard(boardData, size);
        var obstacleBoard = BuildObstacleArea(board, size);
        var dock = BuildDock(level, boardData, board, obstacleBoard, isDeveloperMode);
        var camera = BuildCamera(
            dock.Transform.Position.Z - BoardSceneValues.DockReach,
            obstacleBoard.Position.Z + size.y * BoardSceneValues.SlotSize.y * 0.5f);
        board.levelSO = level;
        var drag = BuildDragController(board, dock);
        dock.SpawnNewTurn();
        return new BoardScene { Camera = camera, Board = board, Dock = dock, ObstacleBoard = obstacleBoard, BoardData = boardData, DragController = drag };
    }

    private static Camera BuildCamera(float nearZ, float farZ)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = RenderWorld.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = BoardSceneValues.CameraFieldOfView;
        camera.BackgroundColor = BoardSceneValues.Background;
        var rotation = Mathf.Euler(BoardSceneValues.CameraPitch, 0f, 0f);
        var forward = float3.Transform(float3.UnitZ, rotation);
        var focus = new float3(0f, 0f, (nearZ + farZ) * 0.5f + BoardSceneValues.CameraFocusBias);
        var distance = (farZ - nearZ) * BoardSceneValues.CameraDistancePerDepth;
        cameraObject.Transform.SetPositionAndRotation(focus - forward * distance, rotation);
        return camera;
    }

    private static void BuildLight()
    {
        var light = new SceneObject("Directional Light").AddComponent<Light>();
        light.Transform.Rotation = Mathf.Euler(55f, -30f, 0f);
        light.Intensity = 1.1f;
    }

    private static Board BuildBoard(BoardData boardData, int2 size)
    {
        var board = new SceneObject("Board").AddComponent<Board>();
        board._boardData = boardData;
        board._slotPrefab = BoardPrefabs.Slot;
        board.positionOffset = BoardSceneValues.BoardOffset;
        board.Init();
        board.GenerateBoard(size.x, size.y);
        return board;
    }

    private static Transform BuildObstacleArea(Board board, int2 size)
    {
        var area = new SceneObject("ObstacleBoard").Transform;
        area.Position = board.Transform.Position + new float3(0f, 0f, BoardSceneValues.ObstacleBoardZ(size.y, size.y));
        var floor = new SceneObject("Floor");
        floor.Transform.SetParent(area, false);
        floor.Transform.LocalPosition = new float3(0f, -BoardSceneValues.PieceHeight * 0.5f - 0.1f, 0f);
        floor.Transform.LocalScale = new float3(size.x * BoardSceneValues.SlotSize.x, 1f, size.y * BoardSceneValues.SlotSize.y);
        var renderer = floor.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.Plane;
        renderer.SharedMaterial = new Material(name: "ObstacleArea") { Color = BoardSceneValues.ObstacleAreaColor };
        return area;
    }

    /// <summary>The dragged shape floats this far beyond the finger, so the finger does not hide it.</summary>
    private static readonly float3 DragOffset = new(0f, 0f, 2f);

    private static DragController BuildDragController(Board board, BubblesSpawner dock)
    {
        var drag = new SceneObject("DragController").AddComponent<DragController>();
        drag._board = board;
        drag._bubblesSpawner = dock;
        drag.OffsetPosition = DragOffset;
        drag.Init();
        return drag;
    }

    private static BubblesSpawner BuildDock(LevelSO level, BoardData boardData, Board board, Transform obstacleBoard, bool isDeveloperMode)
    {
        var dockObject = new SceneObject("BubblesSpawner");
        var boardBottom = board.GetSlotPosition(0, 0).Z - board.BoardData.SlotSize.y * 0.5f;
        dockObject.Transform.Position = new float3(0f, 0f, boardBottom - BoardSceneValues.DockGap);
        var dock = dockObject.AddComponent<BubblesSpawner>();
        var piece = BoardPrefabs.Piece;
        dock._bubblesPrefab = BoardPrefabs.Shape(piece, boardData);
        dock._multiColorPrefab = BoardPrefabs.MultiColorShape(piece, boardData);
        dock._spacing = BoardSceneValues.DockSpacing;
        dock.levelSO = level;
        dock.placedShapesParent = obstacleBoard;
        dock.isDeveloperMode = isDeveloperMode;
        dock.Init();
        return dock;
    }
}
