/// <summary>How a drag preview went.</summary>
public enum PlacementResult
{
    Placed,
    /// <summary>The cell is off the board, inactive or locked.</summary>
    InvalidIndex,
    /// <summary>The region under the cell cannot hold the shape.</summary>
    RegionTooSmall,
    /// <summary>The cell already holds an item.</summary>
    Occupied,
    /// <summary>Free cells ran out before every piece was poured.</summary>
    PourFailed,
}
