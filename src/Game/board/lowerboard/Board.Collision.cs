using Engine.Mathematics;

/// <summary>The collision check between a placed shape and the piece areas around it.</summary>
public sealed partial class Board
{
    private const float MinimumPushLength = 0.00001f;

    private readonly HashSet<Region> _collideRegions = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// Finds the area that holds the shape's pieces (the last one in list order) and every other
    /// piece area touching it. The set is reused by the next call.
    /// </summary>
    public void CheckBubblesCollides(Bubbles bubbles, out Region? bubblesRegion, out HashSet<Region> collideRegions)
    {
        _collideRegions.Clear();
        collideRegions = _collideRegions;
        bubblesRegion = null;
        foreach (var region in _regionLs)
            if (region.Item != null && HoldsPieceOf(region, bubbles)) bubblesRegion = region;
        if (bubblesRegion == null) return;

        foreach (var cell in bubblesRegion.NearIndices)
            foreach (var direction in _fillDirections)
            {
                var neighbour = cell + direction;
                if (!IsValidIndex(neighbour) || bubblesRegion.Contains(neighbour)) continue;
                if (_tempItemGrid.Get(neighbour.x, neighbour.y) is not Piece) continue;
                var other = FirstRegionWithItemAt(neighbour, bubblesRegion);
                if (other != null) _collideRegions.Add(other);
            }
    }

    /// <summary>Shakes every touching area away from the shape's area, and the shape by the mean of those pushes.</summary>
    public void HandleCollideBubbles(Bubbles bubbles)
    {
        CheckBubblesCollides(bubbles, out var bubblesRegion, out var collideRegions);
        if (bubblesRegion == null || collideRegions.Count == 0) return;
        var origin = SlotCenter(bubblesRegion.CenterIndex);
        var sum = float3.Zero;
        foreach (var region in collideRegions)
        {
            var push = Flatten(SlotCenter(region.CenterIndex) - origin);
            foreach (var cell in region.NearIndices)
                (SlotGrid.Get(cell.x, cell.y).Item as Piece)?.OnCollide(push);
            sum += push;
        }
        bubbles.OnCollide(Flatten(sum / collideRegions.Count));
    }

    private bool HoldsPieceOf(Region region, Bubbles bubbles)
    {
        foreach (var cell in region.NearIndices)
            if (_tempItemGrid.Get(cell.x, cell.y) is Piece piece && piece.Bubbles == bubbles) return true;
        return false;
    }

    private Region? FirstRegionWithItemAt(int2 cell, Region except)
    {
        foreach (var region in _regionLs)
            if (region != except && region.Item != null && region.Contains(cell)) return region;
        return null;
    }

    private float3 SlotCenter(int2 cell) => SlotGrid.Get(cell.x, cell.y).Transform.Position;

    /// <summary>Horizontal unit direction, or zero when too short to have one.</summary>
    private static float3 Flatten(float3 v)
    {
        v.Y = 0f;
        return v.Length() <= MinimumPushLength ? float3.Zero : float3.Normalize(v);
    }
}
