using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;

namespace Benchmarks.Placement;

/// <summary>
/// One frame's preview of an active drag over a 12 × 14 board whose lower half holds pieces in
/// blocks of three colours: the placement, the region rebuild from the preview and the count
/// labels. Each call moves the shape to the other of two cells, so every call recomputes.
/// </summary>
[MemoryDiagnoser]
public class DragPreviewBenchmarks
{
    private const int Width = 12;
    private const int Height = 14;

    private HeadlessRuntime _headless = null!;
    private global::Board _board = null!;
    private Bubbles _square = null!;
    private MultiColorBubbles _twoColor = null!;
    private int _flip;

    [GlobalSetup]
    public void Setup()
    {
        _headless = new HeadlessRuntime();
        var colors = new[] { Color("red"), Color("green"), Color("blue") };
        var data = DataAsset.Create<BoardData>("BoardData");
        _board = new SceneObject("Board").AddComponent<global::Board>();
        _board._boardData = data;
        _board._slotPrefab = BoardPrefabs.Slot;
        _board.GenerateBoard(Width, Height);
        for (var x = 0; x < Width; x++)
            for (var y = 0; y < Height / 2; y++)
                _board.SlotGrid.Get(x, y).OnPlace(Piece(colors[(x / 3 + y / 4) % colors.Length]));
        _board.ResetBoard();

        _square = Shape<Bubbles>(BoardPrefabs.Shape(BoardPrefabs.Piece, data), "111/111/111", 1);
        _square.SetColor(colors[0], null);
        _twoColor = Shape<MultiColorBubbles>(BoardPrefabs.MultiColorShape(BoardPrefabs.Piece, data), "111/111", 2);
        _twoColor.SetColors(new[] { colors[1], colors[2] });

        for (var i = 0; i < 200; i++)
        {
            FitPreview();
            PourPreview();
            TwoColorPourPreview();
        }
        // Each measured run starts from the slots, as a drag does after a refused cell.
        _board.ResetBoard();
    }

    [GlobalCleanup]
    public void Cleanup() => _headless.Dispose();

    /// <summary>A 3 × 3 shape in its own form, just above the pieces.</summary>
    [Benchmark]
    public bool FitPreview() => _board.PlaceBubbles(_square, new int2((_flip++ & 1) == 0 ? 4 : 7, 8), new int2(1, 0));

    /// <summary>The same shape against the right edge, poured.</summary>
    [Benchmark]
    public bool PourPreview() => _board.PlaceBubbles(_square, new int2(Width - 1, (_flip++ & 1) == 0 ? 8 : 9), new int2(0, 1));

    /// <summary>A six-piece two-colour shape poured against the pieces, scoring its four cuts.</summary>
    [Benchmark]
    public bool TwoColorPourPreview() => _board.PlaceBubbles(_twoColor, new int2(Width - 1, (_flip++ & 1) == 0 ? 7 : 8), new int2(0, -1));

    private static ColorSO Color(string name) => DataAsset.Create<ColorSO>(name);

    private static Piece Piece(ColorSO color)
    {
        var piece = SceneObject.Instantiate(BoardPrefabs.Piece).GetComponent<Piece>()!;
        piece.InitRegionText();
        piece.Init();
        piece.InitColor(color, null);
        return piece;
    }

    private static T Shape<T>(Prefab prefab, string rows, int colorOfShape) where T : Bubbles
    {
        var lines = rows.Split('/');
        var shape = DataAsset.Create<ShapeSO>("Shape");
        shape.shapeData = new int[lines[0].Length, lines.Length];
        for (var j = 0; j < lines.Length; j++)
            for (var i = 0; i < lines[j].Length; i++)
                shape.shapeData[i, j] = lines[j][i] - '0';
        shape.colorOfShape = colorOfShape;
        var bubbles = SceneObject.Instantiate(prefab).GetComponent<T>()!;
        bubbles.Init();
        bubbles.SetShapeSO(shape);
        bubbles.LoadBubblesData();
        return bubbles;
    }
}
