/// <summary>
/// The hits each obstacle column would take from the regions large enough to match: every cell of a
/// piece region of at least the match size counts once in the column it stands under.
/// </summary>
public static class MatchedCounts
{
    public static void Count(List<Region> regions, int matchingCount, int oneTargetSizeX, Span<int> counts)
    {
        counts.Clear();
        if (oneTargetSizeX <= 0) return;
        foreach (var region in regions)
        {
            if (region.Item == null || region.Size < matchingCount) continue;
            foreach (var cell in region.NearIndices)
            {
                var column = (int)MathF.Floor(cell.x / (float)oneTargetSizeX);
                if (column >= 0 && column < counts.Length) counts[column]++;
            }
        }
    }
}
