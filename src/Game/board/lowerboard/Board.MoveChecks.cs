/// <summary>The move checks: does some dock shape still fit an empty area, and how empty is the board.</summary>
public sealed partial class Board
{
    /// <summary>True when some empty area has at least as many cells as some dock shape has pieces.</summary>
    public bool HasMove()
    {
        if (bubblesSpawner == null) return false;
        foreach (var region in _regionLs)
        {
            if (region.Item != null) continue;
            foreach (var bubbles in bubblesSpawner.BubblesLs)
                if (region.Size >= bubbles.PieceLs.Count) return true;
        }
        return false;
    }

    /// <summary>A dock with no shape that fits any empty area loses the level.</summary>
    public void CheckHasEmptySpace()
    {
        if (!HasMove()) LoseLevel();
    }

    /// <summary>Every dock shape is movable exactly when some empty area can hold it; the others show dark.</summary>
    public void CheckMovableBubble()
    {
        if (bubblesSpawner == null) return;
        foreach (var bubbles in bubblesSpawner.BubblesLs)
        {
            var fits = FitsSomeEmptyArea(bubbles.PieceLs.Count);
            // Re-dressing every piece of an unchanged shape would only repeat its look.
            if (bubbles.isMovable != fits) bubbles.SetMovable(fits);
        }
    }

    /// <summary>The cells of the empty areas as a percentage of the board's cells.</summary>
    public float GetEmptyPercent()
    {
        var empty = 0;
        foreach (var region in _regionLs)
            if (region.Item == null) empty += region.Size;
        return (float)empty / (Size.x * Size.y) * 100f;
    }

    private bool FitsSomeEmptyArea(int pieceCount)
    {
        foreach (var region in _regionLs)
            if (region.Item == null && region.Size >= pieceCount) return true;
        return false;
    }
}
