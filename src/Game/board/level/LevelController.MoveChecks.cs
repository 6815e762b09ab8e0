/// <summary>The board's move checks as the play-on and the lose panel read them.</summary>
public sealed partial class LevelController
{
    // HOOK(matching): Board.GetEmptyPercent() once matching lands.
    /// <summary>Share of the board's cells in empty regions, in percent.</summary>
    public float EmptyPercent()
    {
        var empty = 0;
        foreach (var region in Board.regionLs)
            if (region.Item == null) empty += region.Size;
        return empty * 100f / (Board.Size.x * Board.Size.y);
    }

    // HOOK(matching): Board.HasMove() once matching lands.
    /// <summary>Some dock shape fits some empty region.</summary>
    public bool HasMove()
    {
        foreach (var region in Board.regionLs)
        {
            if (region.Item != null) continue;
            foreach (var bubbles in BubblesSpawner.BubblesLs)
                if (bubbles.IsFitInRegion(region)) return true;
        }
        return false;
    }

    // HOOK(matching): Board.CheckMovableBubble() once matching lands.
    private void RefreshMovableShapes()
    {
        foreach (var bubbles in BubblesSpawner.BubblesLs)
        {
            var fits = false;
            foreach (var region in Board.regionLs)
                if (region.Item == null && bubbles.IsFitInRegion(region)) fits = true;
            bubbles.SetMovable(fits);
        }
    }
}
