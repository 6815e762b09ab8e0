/// <summary>A shape coloured in runs of several colours; it has no second layer.</summary>
public sealed class MultiColorBubbles : Bubbles
{
    private readonly Stack<ColorSO> _colorStack = new();

    public void SetBoardData(BoardData boardData) => _boardData = boardData;

    /// <summary>
    /// Colours runs of equal length from the array's last colour to its first; pieces left over by
    /// the division keep the first colour.
    /// </summary>
    public void SetColors(ColorSO[] colorSOs) => SetColors((IReadOnlyList<ColorSO>)colorSOs);

    /// <summary>As <see cref="SetColors(ColorSO[])"/>, straight from a dock entry's list, so a refill copies nothing.</summary>
    public void SetColors(IReadOnlyList<ColorSO> colorSOs)
    {
        if (colorSOs.Count == 0) return;
        _colorStack.Clear();
        for (var i = 0; i < colorSOs.Count; i++) _colorStack.Push(colorSOs[i]);
        var runLength = PieceLs.Count / colorSOs.Count;
        var remaining = runLength;
        var color = _colorStack.Pop();
        for (var i = 0; i < Size.x; i++)
            for (var j = 0; j < Size.y; j++)
            {
                var piece = PieceGrid.Get(i, j);
                if (piece == null) continue;
                remaining--;
                piece.InitColor(color, null);
                if (remaining == 0 && _colorStack.Count > 0)
                {
                    remaining = runLength;
                    color = _colorStack.Pop();
                }
            }
    }

    /// <summary>The distinct colours of the pieces, in the order first met.</summary>
    public List<ColorSO> GetColors()
    {
        var colors = new List<ColorSO>(ShapeSO.MAX_COLOR_AMOUNT);
        foreach (var piece in PieceLs)
            if (piece.CurrentColorSO != null && !colors.Contains(piece.CurrentColorSO))
                colors.Add(piece.CurrentColorSO);
        return colors;
    }

    /// <summary>Never refused by size; the two-colour placement decides.</summary>
    public override bool IsFitInRegion(Region region) => true;

    public override void ResetShape() => base.ResetShape();
}
