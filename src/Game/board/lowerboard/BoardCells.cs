using Engine.Mathematics;

/// <summary>
/// The lower board's cells as its plain logic sees them: the slots (validity and committed items),
/// the working copy of the items, and the neighbourhood every search walks.
/// </summary>
public sealed class BoardCells
{
    public BoardCells(Grid<Slot> slots, Grid<BaseItem> items, int2[] fillDirections)
    {
        Slots = slots;
        Items = items;
        FillDirections = fillDirections;
        Size = new int2(slots.Width, slots.Height);
    }

    public Grid<Slot> Slots { get; }

    /// <summary>The working copy: equals the slots between turns and holds the preview during a drag.</summary>
    public Grid<BaseItem> Items { get; }

    /// <summary>Neighbourhood walked by region building, clamping, pours and the collision check, in this order.</summary>
    public int2[] FillDirections { get; }

    public int2 Size { get; }

    public bool IsValidIndex(int2 index) => IsValidIndex(index.x, index.y);

    /// <summary>A cell on the board that is active and not locked.</summary>
    public bool IsValidIndex(int x, int y)
    {
        if (!Slots.IsInBounds(x, y)) return false;
        var slot = Slots.Get(x, y);
        return slot.IsActive && !slot.IsLock;
    }

    /// <summary>The committed item of the cell.</summary>
    public BaseItem? SlotItem(int x, int y) => Slots.Get(x, y).Item;

    /// <summary>A valid cell with no committed item.</summary>
    public bool IsValidEmpty(int2 cell) => IsValidIndex(cell) && Slots.Get(cell.x, cell.y).Item == null;

    /// <summary>Drops any preview: the working copy takes the slots' items again.</summary>
    public void CopySlotsToItems()
    {
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                Items.Set(x, y, Slots.Get(x, y).Item!);
    }
}
