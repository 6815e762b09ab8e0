/// <summary>The commit of a dropped shape, and the call point of the turn's matching.</summary>
public sealed partial class Board
{
    /// <summary>Copies the preview into the slots, column by column, and records the shape as dropped on this board.</summary>
    public void UpdateBoard(Bubbles bubbles)
    {
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                SlotGrid.Get(x, y).OnPlace(_tempItemGrid.Get(x, y));
        _bubbleLs.Add(bubbles);
    }

    /// <summary>The turn's matching after a drop; the drag input calls it once the dock has taken its notice.</summary>
    public void MatchAfterDrop() => OnMatchAfterDrop();

    /// <summary>Matching implements it as <c>MatchBubbles(false)</c>; without it the drop only commits.</summary>
    partial void OnMatchAfterDrop();
}
