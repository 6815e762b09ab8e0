using Engine.Mathematics;

/// <summary>
/// The collision check between a placed shape and the piece areas around it, and the direction
/// each side is shaken in.
/// </summary>
public sealed class CollisionShake
{
    private const float MinimumPushLength = 0.00001f;

    private readonly HashSet<Region> _collideRegions = new(ReferenceEqualityComparer.Instance);

    /// <summary>Room for every region of a board of <paramref name="cells"/> cells, made before play.</summary>
    public void Reserve(int cells) => _collideRegions.EnsureCapacity(cells);

    /// <summary>
    /// Finds the area that holds the shape's pieces (the last one in list order) and every other
    /// piece area touching it. The set is reused by the next call.
    /// </summary>
    public void Find(BoardCells cells, List<Region> regions, Bubbles bubbles, out Region? bubblesRegion, out HashSet<Region> collideRegions)
    {
        _collideRegions.Clear();
        collideRegions = _collideRegions;
        bubblesRegion = null;
        foreach (var region in regions)
            if (region.Item != null && HoldsPieceOf(cells, region, bubbles)) bubblesRegion = region;
        if (bubblesRegion == null) return;

        foreach (var cell in bubblesRegion.NearIndices)
            foreach (var direction in cells.FillDirections)
            {
                var neighbour = cell + direction;
                if (!cells.IsValidIndex(neighbour) || bubblesRegion.Contains(neighbour)) continue;
                if (cells.Items.Get(neighbour.x, neighbour.y) is not Piece) continue;
                var other = FirstRegionWithItemAt(regions, neighbour, bubblesRegion);
                if (other != null) _collideRegions.Add(other);
            }
    }

    /// <summary>Horizontal unit direction from <paramref name="from"/> to <paramref name="to"/>, or zero when too short to have one.</summary>
    public static float3 Push(float3 from, float3 to) => Flatten(to - from);

    /// <summary>The shape's own push: the mean of the pushes it gave, flattened the same way.</summary>
    public static float3 MeanPush(float3 sum, int count) => Flatten(sum / count);

    private static bool HoldsPieceOf(BoardCells cells, Region region, Bubbles bubbles)
    {
        foreach (var cell in region.NearIndices)
            if (cells.Items.Get(cell.x, cell.y) is Piece piece && piece.Bubbles == bubbles) return true;
        return false;
    }

    private static Region? FirstRegionWithItemAt(List<Region> regions, int2 cell, Region except)
    {
        foreach (var region in regions)
            if (region != except && region.Item != null && region.Contains(cell)) return region;
        return null;
    }

    private static float3 Flatten(float3 v)
    {
        v.Y = 0f;
        return v.Length() <= MinimumPushLength ? float3.Zero : float3.Normalize(v);
    }
}
