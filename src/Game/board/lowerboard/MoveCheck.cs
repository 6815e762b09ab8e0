using Engine.Mathematics;

/// <summary>The move checks over the regions: does a dock shape fit some empty area, and how empty is the board.</summary>
public static class MoveCheck
{
    /// <summary>True when some empty area has at least as many cells as some dock shape has pieces.</summary>
    public static bool HasMove(List<Region> regions, List<Bubbles> dock)
    {
        foreach (var region in regions)
        {
            if (region.Item != null) continue;
            foreach (var bubbles in dock)
                if (region.Size >= bubbles.PieceLs.Count) return true;
        }
        return false;
    }

    /// <summary>True when some empty area can hold <paramref name="pieceCount"/> pieces.</summary>
    public static bool FitsSomeEmptyArea(List<Region> regions, int pieceCount)
    {
        foreach (var region in regions)
            if (region.Item == null && region.Size >= pieceCount) return true;
        return false;
    }

    /// <summary>The cells of the empty areas as a percentage of the board's cells.</summary>
    public static float EmptyPercent(List<Region> regions, int2 size)
    {
        var empty = 0;
        foreach (var region in regions)
            if (region.Item == null) empty += region.Size;
        return (float)empty / (size.x * size.y) * 100f;
    }
}
