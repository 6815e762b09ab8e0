/*
 * Builds a level asset, a configured board and an obstacle area in a headless runtime, so a test
 * can attach only the dressing it needs. The constructor makes everything that is shared; Visual,
 * Counts and Gates then each build one component under Root from that same board, area and level.
 * Dispose ends the runtime only when the fixture made it.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.Dressing;

/// <summary>A level's board dressing and gates built as the level's builder builds them, without the rest of the level.</summary>
internal sealed class DressingFixture : IDisposable
{
    public readonly HeadlessRuntime Headless;

    private readonly bool _ownsRuntime;

    public readonly LevelSO Level;

    public readonly global::Board Board;

    public readonly Transform ObstacleArea;

    public readonly Transform Root;

    public DressingFixture(int width = 12, int height = 10, int cell = 3, int[]? gates = null, HeadlessRuntime? headless = null)
    {
        // Records ownership: a runtime passed in stays the caller's to dispose, so several
        // fixtures can share one.
        _ownsRuntime = headless == null;
        Headless = headless ?? new HeadlessRuntime();
        gates ??= [];
        var size = DataAsset.Create<BoardSizeSO>("BoardSize");
        size.boardSize = new int2(width, height);
        // Integer division: the defaults give 12 / 3 = 4 targets across in one row, and a width
        // that is no multiple of cell loses its remainder.
        size.targetSize = new int2(width / cell, 1);
        size.oneTargetSize = new int2(cell, cell);
        Level = DataAsset.Create<LevelSO>("Level");
        Level.boardSizeSO = size;
        Level.matchingCount = 50;
        Level.multiplierGates.AddRange(gates);
        Root = new SceneObject("Level").Transform;
        var boardData = DataAsset.Create<BoardData>("BoardData");
        boardData.SlotSize = BoardSceneValues.SlotSize;
        Board = BoardSceneBuilder.ConfigureBoard(boardData, size.boardSize);
        ObstacleArea = BoardSceneBuilder.BuildObstacleArea(Board, size.boardSize, size.oneTargetSize);
    }

    public int2 Size => Level.boardSize;

    public BoardVisual Visual() =>
        DressingPrefabs.BuildBoardVisual(Root, Board, ObstacleArea, Size, Level.boardSizeSO!.oneTargetSize, Level);

    public BoardMatchedCount Counts() => DressingPrefabs.BuildMatchedCount(Root, Board, ObstacleArea, Size, Level);

    public MultiplierGateController Gates() => GatePrefabs.BuildController(Root, Board, ObstacleArea, Size, Level);

    public void Dispose()
    {
        if (_ownsRuntime) Headless.Dispose();
    }
}
