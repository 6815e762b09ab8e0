using Engine.Core;
using Engine.Mathematics;

/// <summary>One cell of the lower board. Holds at most one item and a marker for cells too small for the dragged shape.</summary>
public sealed class Slot : Component
{
    public BaseItem? Item { get; private set; }

    public int2 Index;

    public bool IsActive;

    public bool IsLock;

    public bool IsCleared { get; private set; }

    /// <summary>Marks the cell as part of an empty area too small for the dragged shape.</summary>
    public SceneObject? InvalidGO;

    public void Init()
    {
        IsCleared = false;
        IsActive = true;
        IsLock = false;
    }

    public void SetActive(bool isActive) => IsActive = isActive;

    public void OnPlace(BaseItem? item) => Item = item;

    public void SetInvalidActive(bool isActive) => InvalidGO?.SetActive(isActive);
}
