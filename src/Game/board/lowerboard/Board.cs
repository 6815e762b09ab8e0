using Engine.Core;
using Engine.Mathematics;

/// <summary>
/// The lower board: a grid of slots the player fills, a working copy of the items for drag
/// previews, and the partition of the usable cells into regions.
/// </summary>
public sealed partial class Board : Component
{
    /// <summary>Eight neighbours, the four straight ones first.</summary>
    public static readonly int2[] DefaultFillDirections =
    {
        new(-1, 0), new(1, 0), new(0, 1), new(0, -1),
        new(-1, -1), new(-1, 1), new(1, 1), new(1, -1),
    };

    public Grid<Slot> SlotGrid = null!;

    public int2 Size;

    /// <summary>World offset added to every slot position.</summary>
    public float3 positionOffset;

    internal BoardData _boardData = null!;

    internal Prefab _slotPrefab = null!;

    /// <summary>Neighbourhood walked by region building, clamping and the collision check, in this order.</summary>
    internal int2[] _fillDirections = (int2[])DefaultFillDirections.Clone();

    private readonly List<Bubbles> _bubbleLs = new();

    private readonly List<Region> _regionLs = new();

    private Grid<BaseItem> _tempItemGrid = null!;

    public List<Bubbles> BubblesLs => _bubbleLs;

    public List<Region> regionLs => _regionLs;

    /// <summary>The working copy of the items; equals the slots between turns and holds the preview during a drag.</summary>
    public Grid<BaseItem> TempItemGrid => _tempItemGrid;

    public IReadOnlyList<int2> FillDirections => _fillDirections;

    public BoardData BoardData => _boardData;

    /// <summary>Called while the level controller initialises.</summary>
    public void Init()
    {
        OnInit();
    }

    partial void OnInit();

    public void GenerateBoard(int width, int height)
    {
        Size = new int2(width, height);
        SlotGrid = new Grid<Slot>(width, height);
        _tempItemGrid = new Grid<BaseItem>(width, height);
        AllocateSearchState();
        for (var i = 0; i < width; i++)
            for (var j = 0; j < height; j++)
                SpawnSlot(i, j);
        BuildRegions();
    }

    /// <summary>World position of the centre of cell (i, j).</summary>
    public float3 GetSlotPosition(int i, int j)
    {
        var slotSize = _boardData.SlotSize;
        // The offset subtracts the slot size, not one cell, from the board size.
        return new float3(
            slotSize.x * i - (Size.x - slotSize.x) * 0.5f + positionOffset.X,
            positionOffset.Y,
            slotSize.y * j - (Size.y - slotSize.y) * 0.5f + positionOffset.Z);
    }

    private void SpawnSlot(int i, int j)
    {
        var slotObject = SceneObject.Instantiate(_slotPrefab, GetSlotPosition(i, j), quaternion.Identity);
        var slot = slotObject.GetComponent<Slot>()
            ?? throw new InvalidOperationException($"The slot template '{_slotPrefab.Name}' has no Slot.");
        SlotGrid.Set(i, j, slot);
        slot.Init();
        slotObject.Transform.SetParent(Transform, true);
        slot.Index = new int2(i, j);
        slotObject.Name = $"({i}, {j})";
    }

    public bool IsValidIndex(int2 index) => IsValidIndex(index.x, index.y);

    public bool IsValidIndex(int x, int y)
    {
        if (!SlotGrid.IsInBounds(x, y)) return false;
        var slot = SlotGrid.Get(x, y);
        return slot.IsActive && !slot.IsLock;
    }

    /// <summary>The cell under a world point; may lie outside the board.</summary>
    public int2 GetIndex(float3 worldPosition)
    {
        var origin = SlotGrid.Get(0, 0).Transform.Position;
        var slotSize = _boardData.SlotSize;
        return new int2(
            (int)MathF.Floor((worldPosition.X - origin.X) / slotSize.x),
            (int)MathF.Floor((worldPosition.Z - origin.Z) / slotSize.y));
    }

    /// <summary>Empties the cell in the slots and in the working copy; the caller rebuilds the regions.</summary>
    public void ClearSlot(int2 index)
    {
        SlotGrid.Get(index.x, index.y).OnPlace(null);
        _tempItemGrid.Set(index.x, index.y, null!);
    }

    /// <summary>Drops any preview: the working copy takes the slots' items again.</summary>
    public void ResetBoard()
    {
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                _tempItemGrid.Set(x, y, SlotGrid.Get(x, y).Item!);
        BuildRegions();
        RefreshRegionLabels();
    }

    /// <summary>Refreshes the count labels from the working copy and the regions.</summary>
    partial void RefreshRegionLabels();

    /// <summary>Marks every cell of every empty region smaller than the dragged shape.</summary>
    public void ShowInvalidQuad(int currentBubblesCapacity)
    {
        foreach (var region in _regionLs)
        {
            if (region.Item != null || region.Size >= currentBubblesCapacity) continue;
            foreach (var index in region.NearIndices)
                SlotGrid.Get(index.x, index.y).SetInvalidActive(true);
        }
    }

    public void ClearInvalidQuad()
    {
        for (var x = 0; x < Size.x; x++)
            for (var y = 0; y < Size.y; y++)
                SlotGrid.Get(x, y).SetInvalidActive(false);
    }
}
