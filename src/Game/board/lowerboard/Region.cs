using Engine.Mathematics;

/// <summary>
/// A connected area of the lower board: empty cells, or pieces of one colour. The board reuses
/// region objects between rebuilds, so a region is only meaningful until the next rebuild.
/// </summary>
public sealed class Region
{
    /// <summary>The item of the cell that started the region; none for an empty area.</summary>
    public BaseItem? Item;

    public readonly HashSet<int2> NearIndices;

    /// <summary>The cell that carries the region's count label.</summary>
    public int2 CenterIndex;

    public Region() : this(0) { }

    /// <summary>A region with room for <paramref name="capacity"/> cells, so that rebuilds never grow it.</summary>
    public Region(int capacity) => NearIndices = new HashSet<int2>(capacity);

    public int Size => NearIndices.Count;

    public bool Contains(int2 index) => NearIndices.Contains(index);

    internal void Reset(BaseItem? item)
    {
        Item = item;
        NearIndices.Clear();
        CenterIndex = default;
    }
}
