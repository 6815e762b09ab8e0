/*
 * Builds the shapes, pools, levels and docks that the board and booster tests work on. Shape turns
 * text into an asset; SpawnShape makes one loose shape from it, while MakePool and MakeDock give
 * pooled ones. Entry, Pattern and Level nest into each other to describe what a dock offers. Scene
 * objects are created here, so the calling test needs its runtime running first.
 */
using Engine.Assets;
using Engine.Core;

namespace Game.Tests.Board;

/// <summary>Shape assets from rows written top row first ('1' a piece, '0' a hole), levels and a dock built with the game's templates.</summary>
internal static class ShapeFixture
{
    public static ShapeSO Shape(string rows, int colorOfShape = 1, int layerAmount = 1, string name = "Shape")
    {
        var lines = rows.Split('/');
        var shape = DataAsset.Create<ShapeSO>(name);
        // Indexed column first, then row, with row 0 at the top: "111/100" becomes a 3 by 2 array
        // where [0, 1] is 1 and [1, 1] is 0. The first row sets the width; a longer later row
        // throws, and a shorter one leaves holes.
        shape.shapeData = new int[lines[0].Length, lines.Length];
        for (var j = 0; j < lines.Length; j++)
            for (var i = 0; i < lines[j].Length; i++)
                shape.shapeData[i, j] = lines[j][i] - '0';
        shape.colorOfShape = colorOfShape;
        shape.layerAmount = layerAmount;
        return shape;
    }

    public static Bubbles SpawnShape(ShapeSO shape, bool multiColor = false)
    {
        var data = BoardFixture.MakeBoardData();
        var prefab = multiColor
            ? BoardPrefabs.MultiColorShape(BoardPrefabs.Piece, data)
            : BoardPrefabs.Shape(BoardPrefabs.Piece, data);
        // Made without a pool, so the shape destroys itself once its last piece leaves. Colours
        // are not set here; callers use SetColor, or cast to MultiColorBubbles and use SetColors.
        var bubbles = SceneObject.Instantiate(prefab).GetComponent<Bubbles>()!;
        bubbles.Init();
        // The asset has to be in place before LoadBubblesData lays out the pieces from it.
        bubbles.SetShapeSO(shape);
        bubbles.LoadBubblesData();
        return bubbles;
    }

    /// <summary>A shape pool as the level's builder makes one, parked under its own object.</summary>
    public static ShapePool MakePool(Action<Bubbles>? onReturned = null)
    {
        var data = BoardFixture.MakeBoardData();
        var piece = BoardPrefabs.Piece;
        return BoardPrefabs.ShapePool(new SceneObject("Pools").Transform, piece,
            BoardPrefabs.Shape(piece, data), BoardPrefabs.MultiColorShape(piece, data), onReturned);
    }

    /// <summary>
    /// One colour for each letter, in the order given; no letters give an empty list.
    /// </summary>
    public static BubbleData Entry(ShapeSO shape, params char[] colors) =>
        new() { shapeSO = shape, colorSOs = colors.Select(BoardFixture.ColorOf).ToList() };

    public static PatternData Pattern(params BubbleData[] entries) => new() { bubbleDatas = entries.ToList() };

    public static LevelSO Level(params PatternData[] patterns)
    {
        var level = DataAsset.Create<LevelSO>("Level");
        level.patternDatas = patterns.ToList();
        return level;
    }

    public static BubblesSpawner MakeDock(LevelSO level, float dockX = 0f)
    {
        var data = BoardFixture.MakeBoardData();
        var dockObject = new SceneObject("BubblesSpawner");
        dockObject.Transform.Position = new float3(dockX, 0f, -9f);
        var dock = dockObject.AddComponent<BubblesSpawner>();
        // The dock and its pool are given the same two templates, so shapes from either look
        // alike.
        dock._bubblesPrefab = BoardPrefabs.Shape(BoardPrefabs.Piece, data);
        dock._multiColorPrefab = BoardPrefabs.MultiColorShape(BoardPrefabs.Piece, data);
        dock.shapePool = BoardPrefabs.ShapePool(dock.Transform, BoardPrefabs.Piece, dock._bubblesPrefab, dock._multiColorPrefab);
        dock.levelSO = level;
        dock.placedShapesParent = new SceneObject("ObstacleBoard").Transform;
        // Comes last, so that Init finds the templates, pool, level and parent already set.
        dock.Init();
        return dock;
    }
}
