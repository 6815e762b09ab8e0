/*
 * Turns short text layouts into boards for tests, and boards back into text. FromLayout has
 * MakeBoard generate the slots, fills them through Put, then calls ResetBoard; Signature
 * afterwards describes the board's regions as one string to compare. Colours are kept per letter
 * and shared by all boards, so equal letters mean the same ColorSO object.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Board;

/// <summary>Builds small boards in the current runtime from text layouts (top row first, '.' empty, '#' locked, a letter a colour).</summary>
internal static class BoardFixture
{
    /// <summary>
    /// Left, right, up, down; up is +1 in y, as the top row of a layout has the highest y.
    /// </summary>
    public static readonly int2[] FourDirections = { new(-1, 0), new(1, 0), new(0, 1), new(0, -1) };

    private static readonly Dictionary<char, ColorSO> Colors = new();

    public static Prefab SlotPrefab { get; } = new("Slot", root =>
    {
        var slot = root.AddComponent<Slot>();
        // The marker starts inactive and is handed to the slot as its InvalidGO.
        var marker = new SceneObject("Invalid");
        marker.Transform.SetParent(root.Transform, false);
        marker.SetActive(false);
        slot.InvalidGO = marker;
    });

    public static BoardData MakeBoardData(int slotX = 1, int slotY = 1)
    {
        var data = DataAsset.Create<BoardData>("BoardData");
        data.SlotSize = new int2(slotX, slotY);
        return data;
    }

    public static global::Board MakeBoard(int width, int height, int2[]? directions = null, BoardData? data = null, float3 offset = default)
    {
        var board = new SceneObject("Board").AddComponent<global::Board>();
        board._boardData = data ?? MakeBoardData();
        board._slotPrefab = SlotPrefab;
        board.positionOffset = offset;
        // Without directions the board keeps the ones it already has.
        if (directions != null) board._fillDirections = directions;
        board.GenerateBoard(width, height);
        return board;
    }

    /// <summary>A board laid out from rows written top row first.</summary>
    public static global::Board FromLayout(string layout, int2[]? directions = null)
    {
        // The first row sets the width, so no later row may be longer. In "ab/.#" the board is
        // 2×2, with a at (0, 1), b at (1, 1) and the locked slot at (1, 0).
        var rows = layout.Split('/');
        var board = MakeBoard(rows[0].Length, rows.Length, directions);
        for (var r = 0; r < rows.Length; r++)
        {
            var y = rows.Length - 1 - r;
            for (var x = 0; x < rows[r].Length; x++)
            {
                var c = rows[r][x];
                // A locked slot gets no piece.
                if (c == '#') board.SlotGrid.Get(x, y).IsLock = true;
                else if (c != '.') Put(board, new int2(x, y), MakePiece(ColorOf(c)));
            }
        }
        // Called once all pieces and locks are in place, so it works on the finished layout.
        board.ResetBoard();
        return board;
    }

    public static ColorSO ColorOf(char key)
    {
        if (!Colors.TryGetValue(key, out var color))
        {
            color = DataAsset.Create<ColorSO>(key.ToString());
            Colors[key] = color;
        }
        return color;
    }

    /// <summary>
    /// The first letter of the name is the layout key because ColorOf names each colour after it.
    /// Null, other items and pieces without a colour give '.'.
    /// </summary>
    public static char KeyOf(BaseItem? item) =>
        item is Piece piece && piece.CurrentColorSO != null ? piece.CurrentColorSO.Name[0] : '.';

    public static Piece MakePiece(ColorSO color)
    {
        var piece = new SceneObject("Piece").AddComponent<Piece>();
        piece.Init();
        piece.InitColor(color, null);
        return piece;
    }

    public static void Put(global::Board board, int2 cell, BaseItem item)
    {
        // The slot and TempItemGrid must hold the same item, so both are written together.
        board.SlotGrid.Get(cell.x, cell.y).OnPlace(item);
        board.TempItemGrid.Set(cell.x, cell.y, item);
    }

    /// <summary>"C@x,y:n" per region in list order, C the colour key or '.' for an empty area.</summary>
    public static string Signature(global::Board board) =>
        string.Join(" ", board.regionLs.Select(r =>
        {
            // Taking the lowest x, then the lowest y, makes the text independent of the order of
            // the indices: cells (1,0), (0,1) and (0,0) of colour a give "a@0,0:3". A region with
            // no cells would throw here.
            var first = r.NearIndices.OrderBy(i => i.x).ThenBy(i => i.y).First();
            return $"{KeyOf(r.Item)}@{first.x},{first.y}:{r.Size}";
        }));
}
